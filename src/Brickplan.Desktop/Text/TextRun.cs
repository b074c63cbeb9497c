using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>A stretch of one line set in one typeface and one direction.</summary>
public sealed record TextRun(int Start, int Length, SKTypeface Typeface, bool RightToLeft);
