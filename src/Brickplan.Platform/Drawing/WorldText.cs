using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>Text drawn on the plan at its object, FontSize plan units tall, turned with the object.</summary>
public sealed class WorldText : Component
{
    public string Text = "";
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    public Color Color = Color.Black;
    public float FontSize = 0.25f;
    public bool Bold;

    /// <summary>Width and height of the rendered text in plan units, before the object's scale.</summary>
    public Vector2 MeasuredSize => Engine.TextMeasurer.Measure(Text, FontSize);
}
