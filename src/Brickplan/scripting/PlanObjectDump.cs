/*
 * Turns one child of the plan root into a JSON object, called by PlanDump for each child.
 * Placement entries come first for any object; the tag then picks one branch that adds the parts
 * of a wall, pencil stroke, room, area object or dimension. Rooms and area objects go to their own
 * dump classes, while the other kinds are written here with shared helpers for strokes and labels.
 */
using System.Text.Json;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Scripting;

/// <summary>One plan object in the dump: its placement, and the parts of its kind.</summary>
public static class PlanObjectDump
{
    public static void Write(Utf8JsonWriter json, SceneObject planObject)
    {
        json.WriteStartObject();
        PlanDump.Entry(json, "name", planObject.Name);
        PlanDump.Entry(json, "tag", planObject.Tag);
        PlanDump.Entry(json, "active", planObject.ActiveSelf);
        PlanDump.Entry(json, "position", planObject.Transform.Position);
        PlanDump.Entry(json, "rotationZ", planObject.Transform.EulerZ);
        PlanDump.Entry(json, "scale", planObject.Transform.LocalScale);
        // The child counts guard the part lookups that follow. A wall-tagged object with only 2
        // children fails the test for 3, so no WallParts is made for it and its placement entries
        // still get written instead of the dump breaking on a half-built object.
        if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount >= 3)
            WriteWall(json, new WallParts(planObject));
        else if (planObject.Tag == ApplicationManager.PencilTag && planObject.ChildCount >= 1)
            WriteStroke(json, planObject.GetChild(0).GetComponent<Stroke>());
        else if (planObject.Tag == ApplicationManager.RoomTag && planObject.ChildCount >= 6)
            RoomDump.Write(json, new RoomParts(planObject));
        else if (planObject.Tag == ApplicationManager.AreaObjectTag)
            AreaObjectDump.Write(json, new AreaObjectParts(planObject));
        else if (planObject.Tag == Dimension.Tag && planObject.GetComponent<Dimension>() is { } dimension)
            WriteDimension(json, dimension);
        json.WriteEndObject();
    }

    private static void WriteWall(Utf8JsonWriter json, WallParts wall)
    {
        PlanDump.Entry(json, "start", wall.StartHandle.Transform.Position);
        PlanDump.Entry(json, "end", wall.EndHandle.Transform.Position);
        WriteStroke(json, wall.Stroke);
        PlanDump.Entry(json, "move", wall.Line.move);
        PlanDump.Entry(json, "moveHandle", wall.MoveHandle.Transform.Position);
        // WriteLabel writes a value without a name, so the name has to be written first.
        json.WritePropertyName("label");
        WriteLabel(json, wall.Label);
        PlanDump.Entry(json, "estimate", wall.Line.Estimate);
    }

    /// <summary>A dimension's measured points on the plan, its offset and the length it writes.</summary>
    private static void WriteDimension(Utf8JsonWriter json, Dimension dimension)
    {
        // The measured points are two-dimensional; the dimension's own Z is added so that start
        // and end have three components, as a wall's start and end do.
        float depth = dimension.Transform.Position.Z;
        PlanDump.Entry(json, "start", new System.Numerics.Vector3(dimension.StartOnPlan, depth));
        PlanDump.Entry(json, "end", new System.Numerics.Vector3(dimension.EndOnPlan, depth));
        PlanDump.Entry(json, "offset", dimension.offset);
        PlanDump.Entry(json, "text", dimension.Text);
    }

    private static void WriteStroke(Utf8JsonWriter json, Stroke? stroke)
    {
        json.WritePropertyName("stroke");
        // Each index is passed to WorldPosition instead of writing the stored Positions directly:
        // 3 positions give the world points for 0, 1 and 2, in order. A missing stroke gives an
        // empty list, so the property is still there.
        JsonValues.Write(json, stroke is null ? [] : Enumerable.Range(0, stroke.Positions.Count).Select(stroke.WorldPosition).ToList());
    }

    /// <summary>A label's text, whether it shows, where it sits and its colour; null when absent.</summary>
    public static void WriteLabel(Utf8JsonWriter json, WorldText? label)
    {
        // The null must be written, not skipped: the caller has already put down the property
        // name, and a name with no value is invalid JSON.
        if (label == null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        PlanDump.Entry(json, "text", label.Text);
        PlanDump.Entry(json, "visible", label.IsActiveAndEnabled);
        PlanDump.Entry(json, "position", label.Transform.Position);
        PlanDump.Entry(json, "rotationZ", label.Transform.EulerZ);
        PlanDump.Entry(json, "color", label.Color);
        json.WriteEndObject();
    }
}
