using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// A length label on its line: the text, where it sits when nothing is in its way (the line's
/// middle), the line's direction and length, the letter size it is made with, and whether it is
/// a room side's (which gives way to its wall's), and for a wall's label the unit direction across
/// to the line's other side and how far past its own height it goes there to clear the wall.
/// </summary>
internal sealed record LineLabel(WorldText Text, Vector2 Natural, Vector2 Direction, float Length, float Size, bool RoomSide,
    Vector2 Across = default, float Clearance = 0f);
