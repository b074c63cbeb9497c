using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// A colour for the stroke on its object: switching the behaviour on gives the stroke a fresh
/// flat material of the colour, glowing with the colour times the intensity.
/// </summary>
public abstract class StrokeGlow : Behaviour
{
    public Color glowColor;
    public float glowIntensity = 1f;

    protected StrokeGlow(Color color) => glowColor = color;

    protected override void OnEnable()
    {
        if (Owner.GetComponent<Stroke>() is { } stroke)
            stroke.Material = new Material { Color = glowColor, Emission = glowColor * glowIntensity };
    }
}
