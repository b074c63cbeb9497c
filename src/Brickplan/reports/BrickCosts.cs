namespace Brickplan.Reports;

/// <summary>What a number of bricks costs to buy and to lay, and how long laying them takes.</summary>
public static class BrickCosts
{
    public const float PricePerBrick = 0.9f;
    public const float BricksPerHour = 250f;
    public const float LabourPerHour = 25f;

    public static float BrickCost(float bricks) => bricks * PricePerBrick;

    public static float LabourCost(float bricks) => bricks / BricksPerHour * LabourPerHour;

    public static float WorkingHours(float bricks) => bricks / BricksPerHour;
}
