using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>Text drawn on the plan at its object, FontSize plan units tall, turned with the object.</summary>
public sealed class WorldText : Drawable
{
    private string _text = "";
    private TextAnchor _anchor = TextAnchor.MiddleCenter;
    private Color _color = Color.Black;
    private float _fontSize = 0.25f;
    private bool _bold;

    public string Text { get => _text; set => Set(ref _text, value); }

    public TextAnchor Anchor { get => _anchor; set => Set(ref _anchor, value); }

    public Color Color { get => _color; set => Set(ref _color, value); }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }

    public bool Bold { get => _bold; set => Set(ref _bold, value); }

    /// <summary>Width and height of the rendered text in plan units, before the object's scale.</summary>
    public Vector2 MeasuredSize => Engine.TextMeasurer.Measure(Text, FontSize);
}
