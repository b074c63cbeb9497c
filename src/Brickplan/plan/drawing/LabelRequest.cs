using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// A line's label to be placed: its text, its box where nothing is in its way, the free space it
/// keeps round it, and the line it may slide along (direction and length) or step across (the
/// unit direction and how far past its own height).
/// </summary>
internal readonly record struct LabelRequest(WorldText Text, LabelBox Natural, float Margin, Vector2 Direction, float Length, Vector2 Across, float Clearance)
{
    /// <summary>How far it may slide either way along its line and stay on it.</summary>
    public float Room => MathF.Max(0f, (Length - Natural.Half.X * 2f) / 2f);

    /// <summary>The step it slides by.</summary>
    public float Step => MathF.Max(Natural.Half.Y / 2f, 1e-3f);

    /// <summary>The shift that takes it across its wall to the other face.</summary>
    public Vector2 OtherSide => Across * (Clearance + Natural.Half.Y * 2f);
}
