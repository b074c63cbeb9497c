using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Where a piece of band ends: its right and left face corners, and the joint it meets there, if
/// any. An end at a joint is left open; a free end or an opening's jamb is drawn across.
/// </summary>
internal readonly record struct BandEnd(Vector2 Right, Vector2 Left, Vector2? Joint)
{
    public bool Drawn => Joint is null;
}
