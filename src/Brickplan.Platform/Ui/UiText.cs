using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>Interface text; FontSize is in pixels before the canvas scale.</summary>
public sealed class UiText : Component
{
    public string Text = "";
    public float FontSize = 18f;
    public Color Color = Color.Black;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public float CharacterSpacing;
    public float LineSpacing = 1f;
    public bool Bold;
    public bool Wrap = true;
}
