namespace Brickplan.Reports;

/// <summary>Money and time for a number of bricks: 0.9 a brick, 250 bricks an hour, 25 an hour of labour.</summary>
public readonly record struct BrickCosts(float Bricks, float Cost, float Labour, float Hours)
{
    public const float CostPerBrick = 0.9f;
    public const float BricksPerHour = 250f;
    public const float LabourPerHour = 25f;

    public static BrickCosts For(float bricks) =>
        new(bricks, bricks * CostPerBrick, bricks / BricksPerHour * LabourPerHour, bricks / BricksPerHour);
}
