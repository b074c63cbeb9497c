/*
 * Builds the text lines that CsvWrtter.Write puts into the materials file, walls first and rooms
 * after. Each header must keep the same columns in the same order as the Line method for its
 * record.
 */
using Brickplan.App;

namespace Brickplan.Reports;

/// <summary>The lines of the materials file: the two fixed headers and one line per record.</summary>
public static class MaterialsCsv
{
    public const string WallHeader = "Name,WallLength,BricksUseThick,TotalCementCubicFeet,TotalCementKg,TotalCementBag,TotalSandCft";

    public const string RoomHeader = "Name,RoomArea,TotalBricks,TotalBricksCost,TotalLabourCost,TotalTime,TotalCementCubicFeet,TotalCementKg,TotalCementBag,TotalSandCft";

    /// <summary>
    /// Name and length are free text and go through CsvText.Field, so a name like A,B is quoted and
    /// stays one column.
    /// </summary>
    public static string Line(CSVDataWall wall) => string.Join(',',
        CsvText.Field(wall.Name), CsvText.Field(wall.WallLength), wall.BricksUse, wall.TotalCementCubicFeet,
        NumberText.General(wall.TotalCementKg), NumberText.General(wall.TotalCementBag), NumberText.General(wall.TotalSandCft));

    /// <summary>
    /// Cement figures arrive already formatted by MaterialRows.Room; the costs, time and sand are
    /// still numbers and are formatted here.
    /// </summary>
    public static string Line(CSVDataRoom room) => string.Join(',',
        CsvText.Field(room.Name), CsvText.Field(room.RoomArea), room.TotalBricks,
        NumberText.General(room.TotalBricksCost), NumberText.General(room.TotalLabourCost), NumberText.General(room.TotalTime),
        room.TotalCementCubicFeet, room.TotalCementKg, room.TotalCementBag, NumberText.General(room.TotalSandCft));
}
