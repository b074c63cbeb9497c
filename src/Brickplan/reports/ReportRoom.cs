using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;

namespace Brickplan.Reports;

/// <summary>What the report reads from a room shape: its corner count, label texts, type and figures.</summary>
public readonly struct ReportRoom(SceneObject room)
{
    private readonly RoomParts _parts = new(room);

    public int Corners => _parts.Corners.ChildCount;

    public string Area => _parts.AreaLabel?.Text ?? "";

    public string Type => room.GetComponent<RoomInformation>()?.roomtype ?? "";

    public RoomShapesController Figures => _parts.Controller;

    /// <summary>The side's length label text; empty where the room has fewer labels than corners.</summary>
    public string Side(int side) =>
        side < _parts.SideLabels.ChildCount ? _parts.SideLabel(side).Text : "";

    /// <summary>The side's bricks; 0 where the room has fewer figures than corners.</summary>
    public float SideBricks(int side) =>
        side < Figures.TotalBricksUseForThisWall.Count ? Figures.TotalBricksUseForThisWall[side] : 0f;
}
