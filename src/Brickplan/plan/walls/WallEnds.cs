using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>Puts a drawn wall's ends at points: handles, stroke, label and figures follow, as after an endpoint drag.</summary>
public static class WallEnds
{
    public static void Place(WallParts wall, Vector3 start, Vector3 end)
    {
        wall.StartHandle.Transform.Position = start;
        wall.EndHandle.Transform.Position = end;
        if (wall.Stroke.Positions.Count >= 2)
        {
            wall.Stroke.Positions[0] = start;
            wall.Stroke.Positions[1] = end;
        }
        HitLineRelay.Relay(wall.StrokeObject.GetComponent<LineDeteter>());
        if (wall.Label is { } label)
            Relabel(wall, label.Owner);
        // The figures follow the new length, as they follow every endpoint drag.
        wall.Line.SetEstimate(Vector3.Distance(start, end));
    }

    /// <summary>The label on the wall's middle, turned along it, its length written in the unit mode; mode 4 hides it, unknown modes leave it.</summary>
    public static void Relabel(WallParts wall, SceneObject label)
    {
        Vector3 s = wall.StartHandle.Transform.Position;
        Vector3 e = wall.EndHandle.Transform.Position;
        RoomGeometry.PlaceSideLabel(label, s, e);
        WriteLength(label.GetComponent<WorldText>()!, Vector3.Distance(s, e));
    }

    /// <summary>Writes a length on a wall's label in the unit mode; mode 4 hides it, unknown modes leave it.</summary>
    public static void WriteLength(WorldText label, float length)
    {
        int unit = ApplicationManager.unitMeasurement;
        if (UnitText.ShowsLengths(unit))
        {
            label.Owner.SetActive(true);
            label.Text = UnitText.Length(length, unit);
        }
        else if (unit == 4)
        {
            label.Owner.SetActive(false);
        }
    }
}
