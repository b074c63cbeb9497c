namespace Brickplan.App;

/// <summary>What a typed number text gave: its value, or, in English, why it is no number.</summary>
public readonly record struct NumberReading(float? Value, string Problem)
{
    public static NumberReading Of(float value) => new(value, "");

    public static NumberReading Refused(string problem) => new(null, problem);
}
