using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>A filled rectangle or picture; FillAmount draws only that fraction from the left (progress bars).</summary>
public sealed class Image : Component
{
    public Color Color = Color.White;

    /// <summary>Asset name of a picture (SVG or PNG); null for a plain fill.</summary>
    public string? Picture;

    public float FillAmount = 1f;
    public bool PreserveAspect = true;
    public float CornerRadius;

    /// <summary>Whether the image takes the pointer (and keeps it from the plan below).</summary>
    public bool RaycastTarget = true;
}
