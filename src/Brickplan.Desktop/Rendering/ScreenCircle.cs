/*
 * Describes one circle to paint, as an immutable shape in a frame's screen list.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

public sealed record ScreenCircle(Vector2 Center, float Radius, Color Color) : ScreenShape;
