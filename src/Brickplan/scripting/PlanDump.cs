/*
 * Serialises a running engine to one indented JSON file that a script can read back. The entry
 * method opens the root object, then calls the section writers one after another on the same
 * writer, so each section must close whatever it opens before the next begins. Single values go
 * through Entry, which the other dump classes share and which hands the value to JsonValues. When
 * a scene component is missing, its section holds nulls, defaults or nothing, and the dump carries
 * on.
 */
using System.Text.Json;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.Scripting;

/// <summary>
/// The state of a run as JSON: the shared editor state, the view, the plan objects, the undo
/// records, the preferences, the log and the interface objects shown with their texts.
/// </summary>
public static class PlanDump
{
    public static void Write(Engine engine, string path)
    {
        using FileStream file = File.Create(path);
        // Declared after the file so that it is disposed first: the writer flushes its buffered
        // text on disposal, and the stream must still be open then. File.Create has already
        // emptied any earlier file at the path, so a failure midway leaves incomplete JSON there,
        // not the old contents.
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        WriteState(json, engine);
        WriteView(json, engine);
        WriteObjects(json, engine);
        json.WritePropertyName("undo");
        // With no Undo instance an empty collection is written, so the property is present either
        // way.
        JsonValues.Write(json, Undo.instance?.objects ?? []);
        WritePrefs(json, engine);
        TotalsDump.Write(json, engine);
        ChecksDump.Write(json, engine);
        BackgroundDump.Write(json, engine);
        BoqDump.Write(json, engine);
        json.WritePropertyName("log");
        JsonValues.Write(json, engine.Log.Lines);
        InterfaceDump.Write(json, engine);
        json.WriteEndObject();
    }

    private static void WriteState(Utf8JsonWriter json, Engine engine)
    {
        // The hub may be absent. Most entries below read static fields and need no instance; isAi
        // does, and falls back to false.
        ApplicationManager? hub = engine.Scene.FindComponent<ApplicationManager>();
        json.WriteStartObject("state");
        Entry(json, "canline", ApplicationManager.canline);
        Entry(json, "drawbuttonpress", ApplicationManager.drawbuttonpress);
        Entry(json, "drawbuttonpress2", ApplicationManager.drawbuttonpress2);
        Entry(json, "resizer", ApplicationManager.resizer);
        Entry(json, "pickObject", ApplicationManager.pickObject == null ? null : ApplicationManager.pickObject.Name);
        Entry(json, "objectnumber", ApplicationManager.objectnumber);
        Entry(json, "panallow", ApplicationManager.panallow);
        Entry(json, "drawMode", ApplicationManager.drawMode);
        Entry(json, "dotMode", ApplicationManager.dotMode);
        Entry(json, "unitMeasurement", ApplicationManager.unitMeasurement);
        Entry(json, "whichAutoPlanPlay", ApplicationManager.whichAutoPlanPlay);
        Entry(json, "seletedemo", ApplicationManager.seletedemo);
        Entry(json, "isAi", hub?.isAi ?? false);
        Entry(json, "runtimehelpeper", line.runtimehelpeper);
        Entry(json, "DecortionTextNumber", ApplicationManager.DecortionTextNumber);
        Entry(json, "TextColor", ApplicationManager.TextColor);
        Entry(json, "journalOffered", EditJournal.journalOffered);
        Entry(json, "selection", PlanSelection.Members.Select(o => o.Name).ToList());
        Entry(json, "projectName", engine.Scene.FindComponent<SaveAndLoadData>()?.ProjectName);
        json.WriteEndObject();
    }

    private static void WriteView(Utf8JsonWriter json, Engine engine)
    {
        json.WriteStartObject("view");
        Entry(json, "x", engine.View.Center.X);
        Entry(json, "y", engine.View.Center.Y);
        Entry(json, "halfHeight", engine.View.HalfHeight);
        json.WriteEndObject();
    }

    private static void WriteObjects(Utf8JsonWriter json, Engine engine)
    {
        json.WriteStartArray("objects");
        // Plan objects are the direct children of lineParent, written in child order. Deeper
        // objects appear only as far as PlanObjectDump describes them as parts; with no hub or no
        // root the array is empty.
        SceneObject? planRoot = engine.Scene.FindComponent<ApplicationManager>()?.lineParent;
        foreach (SceneObject planObject in planRoot?.Children ?? [])
            PlanObjectDump.Write(json, planObject);
        json.WriteEndArray();
    }

    private static void WritePrefs(Utf8JsonWriter json, Engine engine)
    {
        json.WriteStartObject("prefs");
        foreach ((string key, object value) in engine.Services.Preferences.Entries())
            Entry(json, key, value);
        json.WriteEndObject();
    }

    /// <summary>
    /// Must be called while an object is open on the writer: Utf8JsonWriter by default throws on a
    /// property name inside an array or at the root.
    /// </summary>
    public static void Entry(Utf8JsonWriter json, string name, object? value)
    {
        json.WritePropertyName(name);
        JsonValues.Write(json, value);
    }
}
