using System.Globalization;

namespace Brickplan.Scripting;

/// <summary>A command argument as written: an int, a float, or else the text.</summary>
public static class ScriptArgument
{
    public static object Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole))
            return whole;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number))
            return number;
        return text;
    }

    public static float Float(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : throw new ScriptException($"'{text}' is not a number");

    public static int Int(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ScriptException($"'{text}' is not a whole number");
}
