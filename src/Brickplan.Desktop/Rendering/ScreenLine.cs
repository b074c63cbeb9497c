using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

/// <summary>A straight line with square-cut ends.</summary>
public sealed record ScreenLine(Vector2 From, Vector2 To, float Width, Color Color) : ScreenShape;
