namespace Brickplan.App;

/// <summary>What the settings fields read as: the values, or the first bad field and the rule it broke.</summary>
public sealed record EstimateReading(EstimateValues? Values, int Field, string Rule);
