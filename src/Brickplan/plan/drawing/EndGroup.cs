using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>Wall ends that meet, in the walls' order, and their middle.</summary>
internal sealed class EndGroup(IReadOnlyList<WallEnd> ends, Vector2 point)
{
    public IReadOnlyList<WallEnd> Ends { get; } = ends;

    public Vector2 Point { get; } = point;
}
