using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

/// <summary>A text set in a style, its laid-out box's top-left corner at the point.</summary>
public sealed record ScreenText(Vector2 TopLeft, string Text, TextStyle Style, Color Color) : ScreenShape;
