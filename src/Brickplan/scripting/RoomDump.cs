/*
 * Adds a room's parts as properties of the JSON object that PlanObjectDump.Write has open, so it
 * opens no object of its own. That caller checks for at least six children before wrapping the
 * room, and the labels go back through PlanObjectDump.WriteLabel.
 */
using System.Text.Json;
using Brickplan.Plan.Rooms;

namespace Brickplan.Scripting;

/// <summary>The parts of a room in the dump: corners, labels, handles, kind and figures.</summary>
public static class RoomDump
{
    public static void Write(Utf8JsonWriter json, RoomParts room)
    {
        PlanDump.Entry(json, "corners", room.Corners.Children.Select(c => c.Transform.Position).ToList());
        // Entries follow child order, and an absent label is written as null, so entry i stays
        // side label i.
        json.WriteStartArray("sideLabels");
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
            PlanObjectDump.WriteLabel(json, room.SideLabel(i));
        json.WriteEndArray();
        json.WritePropertyName("areaLabel");
        PlanObjectDump.WriteLabel(json, room.AreaLabel);
        PlanDump.Entry(json, "moveArrow", room.MoveArrow.Transform.Position);
        PlanDump.Entry(json, "rotateHandle", room.RotateHandle.Transform.Position);
        RoomShapesController controller = room.Controller;
        PlanDump.Entry(json, "arraynumber", controller.arraynumber);
        PlanDump.Entry(json, "arrayindex", controller.arrayindex);
        PlanDump.Entry(json, "figures", controller.Figures);
    }
}
