using Brickplan.App;

namespace Brickplan.Reports;

/// <summary>
/// What materials cost to buy and bricks to lay, and how long laying them takes, at the current
/// estimate values (0.9 a brick, 25 an hour at 250 bricks an hour unless the user set others).
/// </summary>
public static class BrickCosts
{
    public const float HoursPerWorkingDay = 8f;

    public static float BrickCost(float bricks) => bricks * EstimateValues.Current.BrickPrice;

    public static float LabourCost(float bricks) => bricks / EstimateValues.Current.BricksPerHour * EstimateValues.Current.LabourPerHour;

    public static float WorkingHours(float bricks) => bricks / EstimateValues.Current.BricksPerHour;

    public static float CementCost(float bags) => bags * EstimateValues.Current.CementBagPrice;

    public static float SandCost(float sandCubicFeet) => sandCubicFeet * EstimateValues.Current.SandPricePerCubicFoot;

    /// <summary>The currency sign written after every sum of money.</summary>
    public static string Currency => EstimateValues.Current.Currency;
}
