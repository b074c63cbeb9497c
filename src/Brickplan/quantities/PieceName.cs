namespace Brickplan.Quantities;

/// <summary>
/// How a piece of brickwork is named where it is shown: "Wall 3", or "Room 2, side 4". Kept as its
/// numbers and written only when asked, as the totals take the pieces in every frame of a drag.
/// </summary>
public readonly record struct PieceName(int Room, int Number)
{
    public static PieceName Wall(int number) => new(0, number);

    public static PieceName RoomSide(int room, int side) => new(room, side);

    /// <summary>The name in English; the translation tables word it in another language.</summary>
    public override string ToString() => Room == 0 ? $"Wall {Number}" : $"Room {Room}, side {Number}";
}
