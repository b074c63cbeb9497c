namespace Brickplan.Tests.Support;

/// <summary>
/// How wide the report's font sets a line, as the recording composer answers: Arial's widths
/// (its stand-in Liberation Sans shares them), every digit 0.556 of the size, "," and "." 0.278;
/// letters at a typical width.
/// </summary>
public static class ArialWidths
{
    public static float Of(string text, float size) => text.Sum(Advance) * size;

    private static float Advance(char c) => c switch
    {
        >= '0' and <= '9' => 0.556f,
        ',' or '.' or ' ' or ':' or ';' or '!' or 'i' or 'j' or 'l' or 'I' => 0.278f,
        '-' or '(' or ')' or 'f' or 't' or 'r' => 0.333f,
        >= 'A' and <= 'Z' => 0.667f,
        >= 'a' and <= 'z' => 0.5f,
        _ => 0.556f,
    };
}
