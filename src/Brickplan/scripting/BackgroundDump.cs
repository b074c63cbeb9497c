using System.Text.Json;
using Brickplan.Plan.Background;
using Brickplan.Platform;

namespace Brickplan.Scripting;

/// <summary>The dump's "background": the traced picture's file, where its lower-left corner lies, its scale (plan units a pixel) and how it shows; null with none.</summary>
public static class BackgroundDump
{
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        json.WritePropertyName("background");
        if (engine.Scene.FindComponent<BackgroundPicture>()?.State is not { } state)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        PlanDump.Entry(json, "path", state.Path);
        PlanDump.Entry(json, "position", state.Position);
        PlanDump.Entry(json, "scale", state.Scale);
        PlanDump.Entry(json, "opacity", state.Opacity);
        PlanDump.Entry(json, "visible", state.Visible);
        PlanDump.Entry(json, "locked", state.Locked);
        PlanDump.Entry(json, "width", state.PixelWidth);
        PlanDump.Entry(json, "height", state.PixelHeight);
        json.WriteEndObject();
    }
}
