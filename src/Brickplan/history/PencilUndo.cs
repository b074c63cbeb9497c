/*
 * Reverses the top record for a pencil line by testing its flags in a fixed order: new or cloned,
 * deleted, moved, and otherwise redrawn. Records hold flat points, which go back onto the stroke
 * at z 0. Lines still on the plan are found by name, and a deleted one is made again under its old
 * name, so other records that name it can find it.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Undoes a pencil record: removes a new or cloned line, rebuilds a deleted one, puts a moved or redrawn one back.</summary>
internal static class PencilUndo
{
    public static void Apply(Undo history, UndoObject top, UndoObject below)
    {
        // A record without points counts as an empty list, so the branches below need no null
        // check.
        List<Vector2> points = top.pencileLinepoint ?? [];
        if (top.isnew || top.clone)
        {
            LineObjects.Remove(history, top.name);
        }
        else if (top.isdelete)
        {
            Rebuild(history, top.name!, points);
        }
        else if (top.editMove)
        {
            foreach (SceneObject pencil in history.NamedObjects(top.name))
                SetPositions(StrokeOf(pencil), points);
        }
        else
        {
            foreach (SceneObject pencil in history.NamedObjects(top.name))
            {
                WatchedList<Vector3> positions = StrokeOf(pencil).Positions;
                // Writes in place and stops at the shorter list: with 5 points on the stroke and 3
                // in the record, points 0 to 2 are put back and the stroke still has 5.
                for (int i = 0; i < positions.Count && i < points.Count; i++)
                    positions[i] = new Vector3(points[i], 0f);
            }
            history.DropFreshDrawing(top, below);
        }
    }

    private static void Rebuild(Undo history, string name, List<Vector2> points)
    {
        SceneObject root = history.Instantiate(history.pencilelineObject, Vector3.Zero, Quaternion.Identity);
        root.Name = name;
        root.SetParent(history.areaObject);
        root.Tag = ApplicationManager.PencilTag;
        SetPositions(StrokeOf(root), points);
        root.GetChild(0).GetComponent<PencileTool>()!.move = false;
    }

    private static void SetPositions(Stroke stroke, List<Vector2> points) =>
        stroke.Positions = [.. points.Select(p => new Vector3(p, 0f))];

    private static Stroke StrokeOf(SceneObject pencil) => pencil.GetChild(0).GetComponent<Stroke>()!;
}
