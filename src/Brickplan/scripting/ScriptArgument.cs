using System.Globalization;
using Brickplan.History;

namespace Brickplan.Scripting;

/// <summary>
/// A command argument as written: an int, a float, or else the text. A number is finite, and a
/// plan coordinate is within what a plan holds: NaN, an infinity or a point far out is a slip in
/// the script that would only reach the plan, the store and the reports.
/// </summary>
public static class ScriptArgument
{
    public const float MaxCoordinate = PlanLimits.MaxCoordinate;
    public const int MaxFrames = 1_000_000;
    public const float MaxWaitSeconds = 86_400f;

    public static object Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
            return number;
        return text;
    }

    public static float Float(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            throw new ScriptException($"'{text}' is not a number");
        return float.IsFinite(value) ? value : throw new ScriptException($"'{text}' is not a finite number");
    }

    /// <summary>A plan coordinate, a view size or a wheel step: finite and at most a million either way.</summary>
    public static float Coordinate(string text)
    {
        float value = Float(text);
        return MathF.Abs(value) <= MaxCoordinate ? value : throw new ScriptException($"{text} is beyond {MaxCoordinate:0} either way");
    }

    public static int Frames(string text)
    {
        int count = Int(text);
        return count is >= 0 and <= MaxFrames ? count : throw new ScriptException($"{text} frames: give 0 to {MaxFrames}");
    }

    public static float WaitSeconds(string text)
    {
        float seconds = Float(text);
        return seconds is >= 0f and <= MaxWaitSeconds ? seconds : throw new ScriptException($"{text} seconds: give 0 to {MaxWaitSeconds:0}");
    }

    public static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ScriptException($"'{text}' is not a whole number");
}
