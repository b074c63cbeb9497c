/*
 * Turns a wall or room object of the plan into the record that becomes one line of the materials
 * file. CsvWrtter.Collect calls it afresh for each export, and MaterialsCsv later joins the
 * records into text. Quantities are copied from the estimate fields, and only a room's money and
 * hours are worked out here, through BrickCosts.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.Reports;

/// <summary>Reads the materials rows off the plan objects' estimate fields.</summary>
public static class MaterialRows
{
    /// <summary>The row of a wall that has its length label.</summary>
    public static CSVDataWall Wall(SceneObject wall)
    {
        // CsvWrtter.Collect passes only walls whose first child has a child of its own; a missing
        // label still gives an empty length.
        var parts = new WallParts(wall);
        line estimate = parts.Line;
        return new CSVDataWall
        {
            Name = wall.Name,
            WallLength = parts.Label?.Text ?? "",
            BricksUse = NumberText.F2(estimate.TotalBricksUseForThisWall),
            TotalCementCubicFeet = NumberText.General(estimate.TotalCementUseForThisWallcubicfeet),
            TotalCementKg = estimate.TotalCementUseForThisRoom_Kg,
            TotalCementBag = estimate.TotalCementUseBag,
            TotalSandCft = estimate.TotalSandCubicFeet,
        };
    }

    public static CSVDataRoom Room(SceneObject room)
    {
        var parts = new RoomParts(room);
        RoomShapesController figures = parts.Controller;
        // One brick count feeds the count, both costs and the time, so they agree within a row: at
        // the default values 500 bricks give 450, 50 and 2 hours.
        float bricks = figures.totolBrickforroom;
        return new CSVDataRoom
        {
            Name = room.Name,
            RoomArea = parts.AreaLabel?.Text ?? "",
            TotalBricks = NumberText.F1(bricks),
            TotalBricksCost = BrickCosts.BrickCost(bricks),
            TotalLabourCost = BrickCosts.LabourCost(bricks),
            TotalTime = BrickCosts.WorkingHours(bricks),
            TotalCementCubicFeet = NumberText.General(figures.TotalCementUseForThisRoomcubicfeet),
            TotalCementKg = NumberText.General(figures.TotalCementUseForThisRoom_Kg),
            TotalCementBag = NumberText.General(figures.TotalCementUseBag),
            TotalSandCft = figures.TotalSandCubicFeet,
        };
    }
}
