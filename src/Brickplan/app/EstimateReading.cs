namespace Brickplan.App;

/// <summary>
/// What the settings fields read as: the values, or the first bad field, the rule it broke and
/// why its text broke it (what is wrong with a text that is no number, else the rule).
/// </summary>
public sealed record EstimateReading(EstimateValues? Values, int Field, string Rule, string Reason);
