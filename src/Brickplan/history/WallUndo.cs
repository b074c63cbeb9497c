/*
 * Undoes one wall edit from the state its record holds. Undo.undoButton calls Apply after taking
 * the record off the list, and the record's flags choose between removal, rebuilding from the
 * templates, putting back a move and putting back a reshape. Walls are found by name among the
 * direct children of the plan root, so a rebuilt wall needs both its old name and that parent for
 * older records to reach it.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Undoes a wall record: removes a new or cloned wall, rebuilds a deleted one, puts a moved or reshaped one back.</summary>
internal static class WallUndo
{
    public static void Apply(Undo history, UndoObject top, UndoObject below)
    {
        if (top.isnew || top.clone)
        {
            LineObjects.Remove(history, top.name);
        }
        else if (top.isdelete)
        {
            Rebuild(history, top);
        }
        else if (top.editMove)
        {
            foreach (SceneObject wall in history.NamedObjects(top.name))
                PutBackMoved(new WallParts(wall), top);
        }
        else
        {
            foreach (SceneObject wall in history.NamedObjects(top.name))
                PutBackEnds(new WallParts(wall), top);
            // The reshape record is already off the list, so when below is the creation record of
            // the same wall, it is the newest one left and the one dropped here.
            history.DropFreshDrawing(top, below);
        }
    }

    private static void Rebuild(Undo history, UndoObject record)
    {
        SceneObject root = history.Instantiate(history.lineObject, Vector3.Zero, Quaternion.Identity);
        root.Name = record.name!;
        root.Tag = ApplicationManager.WallTag;
        root.SetParent(history.areaObject);
        var wall = new WallParts(root);
        wall.StartHandle.Transform.Position = record.start_position;
        wall.EndHandle.Transform.Position = record.end_position;
        wall.Line.move = false;
        foreach (SceneObject handle in wall.Handles)
        {
            // The handles are switched on but their hit circles are disabled; a handle without a
            // HitCircle would throw here.
            handle.SetActive(true);
            handle.GetComponent<HitCircle>()!.Enabled = false;
        }
        // Ends at (0, 0) and (4, 2) put the label at (2, 1).
        Vector3 middle = (record.start_position + record.end_position) / 2f;
        SceneObject label = history.Instantiate(history.lineCanvas, middle, Quaternion.Identity, wall.StrokeObject);
        WallEnds.Relabel(wall, label);
    }

    private static void PutBackMoved(WallParts wall, UndoObject record)
    {
        // Points 0 and 1 of the stroke are the wall's start and end; the handles take the same two
        // positions so that both agree.
        wall.Stroke.Positions[0] = record.start_position;
        wall.Stroke.Positions[1] = record.end_position;
        wall.StartHandle.Transform.Position = record.start_position;
        wall.EndHandle.Transform.Position = record.end_position;
        wall.Line.move = false;
        // The move carried the label and the move handle along; they go back with the wall.
        if (wall.Label is { } label)
            WallEnds.Relabel(wall, label.Owner);
        wall.MoveHandle.Transform.Position = (record.start_position + record.end_position) / 2f;
        // Switching the detector off and on lays its hit line along the restored stroke.
        if (wall.StrokeObject.GetComponent<LineDeteter>() is { } detector)
        {
            detector.Enabled = false;
            detector.Enabled = true;
        }
    }

    private static void PutBackEnds(WallParts wall, UndoObject record) =>
        WallEnds.Place(wall, record.start_position, record.end_position);
}
