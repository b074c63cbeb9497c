using System.Globalization;

namespace Brickplan.Bench;

/// <summary>
/// How many cells a benchmark plan has and what each holds: five walls, a ten-corner room in
/// every so many cells, and so many catalogue symbols; cells stand in rows of the given width.
/// </summary>
public sealed record PlanSize(int Cells, int RoomEvery, int SymbolsPerCell, int Columns)
{
    public const int WallsPerCell = 5;

    /// <summary>1,000 walls, 200 rooms and 2,000 symbols.</summary>
    public static readonly PlanSize Big = new(200, 1, 10, 20);

    /// <summary>Ten times the big plan's walls: 10,000 walls, 1,000 rooms and 10,000 symbols.</summary>
    public static readonly PlanSize Huge = new(2000, 2, 5, 50);

    /// <summary>Walls alone, in rows as the big plan's.</summary>
    public static PlanSize WallsOnly(int walls) => new(walls / WallsPerCell, 0, 0, 20);

    public int Walls => Cells * WallsPerCell;

    public int Rooms => RoomEvery == 0 ? 0 : (Cells + RoomEvery - 1) / RoomEvery;

    public int Symbols => Cells * SymbolsPerCell;

    public bool HasRoom(int cell) => RoomEvery > 0 && cell % RoomEvery == 0;

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Walls:N0} walls + {Rooms:N0} rooms + {Symbols:N0} symbols");
}
