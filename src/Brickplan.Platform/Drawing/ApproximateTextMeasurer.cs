using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>Headless text metrics: a fixed advance per character, one line height per line.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private const float Advance = 0.55f;
    private const float LineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        string[] lines = text.Split('\n');
        int longest = lines.Max(l => l.Length);
        return new Vector2(longest * Advance * fontSize, lines.Length * LineHeight * fontSize);
    }
}
