namespace Brickplan.Plan.Drawing;

/// <summary>One end of a wall known by its number: its start or its end.</summary>
internal readonly record struct WallEnd(int Wall, bool IsEnd)
{
    public static IEnumerable<WallEnd> Both(int wall) => [new(wall, false), new(wall, true)];
}
