using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>The glyphs of a run after shaping, positioned from the run's own left edge.</summary>
public sealed record ShapedRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions, float Width);
