namespace Brickplan.Reports;

/// <summary>
/// How wide the report's font sets a line, for figures set flush right. The report's face has
/// Arial's widths (its stand-in Liberation Sans shares them): every digit 0.556 of the size, ","
/// and "." 0.278. Letters are taken at a typical width; only the short signs and units beside a
/// figure ever need them.
/// </summary>
public static class PdfTextWidth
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
