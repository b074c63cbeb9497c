/*
 * Writes one area object's properties into a JSON object that the caller has already opened,
 * passing the values through PlanDump.Entry and giving each control as its position.
 */
using System.Text.Json;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;

namespace Brickplan.Scripting;

/// <summary>The parts of an area object in the dump: kind, template, text and its controls.</summary>
public static class AreaObjectDump
{
    public static void Write(Utf8JsonWriter json, AreaObjectParts area)
    {
        DecortionMoveObject? mover = area.Mover;
        // Without a mover the numbers become 0 and the text empty, so the keys stay present.
        PlanDump.Entry(json, "arraynumber", mover?.arraynumber ?? 0);
        PlanDump.Entry(json, "arrayindex", mover?.arrayindex ?? 0);
        PlanDump.Entry(json, "printText", mover?.printText ?? "");
        // The clone control alone decides this; if it is missing the value is false.
        PlanDump.Entry(json, "handlesShown", area.Control(AreaObjectParts.CloneControl)?.ActiveSelf ?? false);
        json.WriteStartObject("controls");
        Control(json, "clone", area.Control(AreaObjectParts.CloneControl));
        Control(json, "delete", area.Control(AreaObjectParts.DeleteControl));
        Control(json, "rotate", area.Control(AreaObjectParts.RotateControl));
        json.WriteEndObject();
    }

    private static void Control(Utf8JsonWriter json, string name, SceneObject? control)
    {
        // A missing control keeps its key, with null as the value.
        if (control is null)
        {
            json.WriteNull(name);
            return;
        }
        PlanDump.Entry(json, name, control.Transform.Position);
    }
}
