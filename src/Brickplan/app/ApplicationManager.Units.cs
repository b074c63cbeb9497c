/*
 * Rewrites the length and area texts on the plan when the unit mode changes. ChangeUnits stores
 * the mode, then walks the plan: modes that show lengths measure each wall and room side again
 * from its world positions, and mode 4 hides the labels instead. Because texts come from geometry
 * and not from the old text, repeated switching adds up no rounding. ConvertMainAreaRoom turns a
 * room's side lengths into its area text.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Takes the unit mode and relabels every wall and room on the plan in it at once.</summary>
    public void ChangeUnits(int unit)
    {
        // Stored before any relabelling, because ConvertMainAreaRoom reads this field and not the
        // parameter.
        unitMeasurement = unit;
        if (!HasLabelsToChange())
            return;
        if (UnitText.ShowsLengths(unit))
        {
            foreach (SceneObject planObject in lineParent.Children)
            {
                if (planObject.Tag == WallTag)
                    RelabelWall(planObject, unit);
                else if (planObject.Tag == RoomTag)
                    RelabelRoom(new RoomParts(planObject), unit);
            }
        }
        else if (unit == 4)
        {
            // Only walls whose label has text are hidden, and for rooms only the side labels; area
            // labels are not touched here.
            foreach (SceneObject planObject in lineParent.Children)
            {
                if (planObject.Tag == WallTag && WallLabel(planObject) is { Text.Length: > 0 } label)
                    RoomGeometry.Show(label, false);
                else if (planObject.Tag == RoomTag)
                    HideSideLabels(new RoomParts(planObject));
            }
        }
    }

    /// <summary>Writes a room's area label from side lengths already in the unit, by the room's corner count.</summary>
    public void ConvertMainAreaRoom(SceneObject points, List<float> lengthArray, WorldText? mianMeasurment)
    {
        if (mianMeasurment is null || !UnitText.ShowsLengths(unitMeasurement))
            return;
        // When no area comes back for these sides and this corner count, the label keeps its old
        // text.
        if (RoomArea.FromSides(lengthArray, points.ChildCount) is { } area)
            mianMeasurment.Text = UnitText.Area(area, unitMeasurement);
    }

    /// <summary>
    /// True once one object is a room or has a first child with a child of its own, which is where
    /// a wall's label hangs.
    /// </summary>
    private bool HasLabelsToChange() =>
        lineParent.ChildCount > 0 && lineParent.Children.Any(o =>
            (o.ChildCount > 0 && o.GetChild(0).ChildCount > 0) || o.Tag == RoomTag);

    private static WorldText? WallLabel(SceneObject wall) => new WallParts(wall).Label;

    private static void RelabelWall(SceneObject wall, int unit)
    {
        var parts = new WallParts(wall);
        if (parts.StrokeObject.ChildCount == 0)
            return;
        SceneObject labelObject = parts.StrokeObject.GetChild(0);
        labelObject.SetActive(true);
        if (labelObject.GetComponent<WorldText>() is not { } label)
            return;
        Stroke stroke = parts.Stroke;
        // Straight distance between the first two stroke points: ends at (0, 0) and (3, 4) give 5
        // world units, which UnitText then writes in the unit.
        label.Text = UnitText.Length(Vector3.Distance(stroke.WorldPosition(0), stroke.WorldPosition(1)), unit);
    }

    private void RelabelRoom(RoomParts room, int unit)
    {
        IReadOnlyList<SceneObject> corners = room.Corners.Children;
        // One zero per corner, so index i exists for each side as long as there are no more side
        // labels than corners; four corners give indexes 0 to 3.
        var lengths = Enumerable.Repeat(0f, corners.Count).ToList();
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
            RoomShapesController.WriteSideLabel(room.SideLabel(i), Vector3.Distance(p, q), unit, lengths, i);
        }
        // Comes after the loop because the area needs the whole list of side lengths.
        ConvertMainAreaRoom(room.Corners, lengths, room.AreaLabel);
    }

    private static void HideSideLabels(RoomParts room)
    {
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
            RoomGeometry.Show(room.SideLabel(i), false);
    }
}
