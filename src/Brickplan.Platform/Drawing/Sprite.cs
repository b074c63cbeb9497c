using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>A picture drawn centred on its object, Size plan units across before scaling.</summary>
public sealed class Sprite : Component
{
    public string? Picture;
    public Color Tint = Color.White;
    public Vector2 Size = Vector2.One;
}
