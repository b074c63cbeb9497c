using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.History;

/// <summary>Undoes a room record: removes a new or pasted room, rebuilds a deleted one, puts a moved, turned or reshaped one back.</summary>
internal static class RoomUndo
{
    /// <summary>
    /// Corners go back at the depth the outline keeps them at; at depth 0 the labels placed from
    /// them would sink level with the fill and be drawn under it.
    /// </summary>
    private const float CornerDepth = LineController.Depth;

    public static void Apply(Undo history, UndoObject top)
    {
        List<Vector2> points = top.shapeRoomPoints ?? [];
        if (top.isnew || top.clone)
        {
            history.DestroyNamedObjects(top.name);
        }
        else if (top.isdelete)
        {
            Rebuild(history, top, points);
        }
        else if (top.editMove)
        {
            foreach (SceneObject room in history.NamedObjects(top.name))
            {
                var parts = new RoomParts(room);
                parts.Corners.Transform.Position = top.RoomPointParent;
                RoomGeometry.Recentre(parts);
            }
        }
        else if (top.rotate)
        {
            foreach (SceneObject room in history.NamedObjects(top.name))
                PutBackTurned(new RoomParts(room), top, points);
        }
        else
        {
            foreach (SceneObject room in history.NamedObjects(top.name))
                PutBackCorners(new RoomParts(room), points);
        }
    }

    private static void Rebuild(Undo history, UndoObject record, List<Vector2> points)
    {
        SceneObject root = history.Instantiate(RoomTemplates.ForCorners(history.room, record.arrayindex, points.Count), Vector3.Zero, Quaternion.Identity);
        root.Name = record.name!;
        root.SetParent(history.areaObject);
        root.Tag = ApplicationManager.RoomTag;
        var room = new RoomParts(root);
        // The kind and template index go with the room, so a save after the undo writes the right room.
        room.Controller.arraynumber = record.arraynumber;
        room.Controller.arrayindex = record.arrayindex;
        SetCorners(room, points);
        room.Outline.Positions = [.. points.Select(p => new Vector3(p, CornerDepth))];
    }

    private static void PutBackTurned(RoomParts room, UndoObject record, List<Vector2> points)
    {
        room.Corners.Transform.Position = record.RoomPointParent;
        room.Corners.Transform.Rotation = record.RoomPointParentrotation;
        SetCorners(room, points);
        RoomGeometry.Recentre(room);
        room.MoveArrow.Transform.Rotation = record.RoomPointParentrotation;
    }

    private static void PutBackCorners(RoomParts room, List<Vector2> points)
    {
        SetCorners(room, points);
        RoomGeometry.Recentre(room);
        // The labels, the figures and the area follow the restored corners, as they follow every corner drag.
        RoomShapesController controller = room.Controller;
        IReadOnlyList<SceneObject> corners = room.Corners.Children;
        int unit = ApplicationManager.unitMeasurement;
        var lengths = Enumerable.Repeat(0f, corners.Count).ToList();
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
            float d = Vector3.Distance(p, q);
            controller.SetSideEstimate(i, d);
            RoomShapesController.WriteSideLabel(room.SideLabel(i), d, unit, lengths, i);
        }
        if (room.SideLabels.ChildCount == 0)
            return;
        controller.SumTotals();
        controller.WriteArea(lengths, unit);
    }

    private static void SetCorners(RoomParts room, List<Vector2> points)
    {
        for (int i = 0; i < room.Corners.ChildCount && i < points.Count; i++)
            room.Corners.GetChild(i).Transform.Position = new Vector3(points[i], CornerDepth);
    }
}
