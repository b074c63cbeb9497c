using System.Numerics;
using System.Text.Json.Nodes;
using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Scene;
using Brickplan.Scripting;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Selection;

/// <summary>
/// A small plan to select from, in select mode: an L of two walls, a room beside them, a door
/// above them and a dimension of wall A under it. Wall A runs (0,0) to (4,0), wall B (4,0) to
/// (4,3), the room spans (6,0) to (9,3), the door stands at (2,5) and the dimension's line runs
/// (0,-1) to (4,-1).
/// </summary>
public sealed class GroupScene
{
    public GroupScene(AppFixture app)
    {
        App = app;
        app.InEditor();
        app.DrawWall(new Vector2(0, 0), new Vector2(4, 0));
        app.Play("call Draw", "frames 1");
        app.DrawWall(new Vector2(4, 0), new Vector2(4, 3));
        app.Hub.room.Add(RoomTemplates.Build("Test Room", [new(6, 0), new(9, 0), new(9, 3), new(6, 3)]));
        app.Play($"call RoomShapeCreate {app.Hub.room.Count - 1}", "frames 2");
        app.Play("view 2 5 5", "call doorCreate 0", "frames 2", "view 4 2 6");
        app.Play("call DimensionTool", "down 0 0", "move 2 0", "move 4 0", "up 4 0", "hover 2 -1", "down 2 -1", "up 2 -1", "frames 1");
        app.Play("call Remove", "frames 1");
    }

    public AppFixture App { get; }

    public SceneObject WallA => Named("line0");

    public SceneObject WallB => Named("line1");

    public SceneObject Room => App.PlanObjects.Single(o => o.Tag == "Room");

    public SceneObject Door => App.PlanObjects.Single(o => o.Name.StartsWith("door", StringComparison.Ordinal));

    public Dimension Dimension => App.PlanObjects.Single(o => o.Tag == Dimension.Tag).GetComponent<Dimension>()!;

    /// <summary>Presses at the points with Shift held, one after the other.</summary>
    public void ShiftPress(params string[] points)
    {
        foreach (string point in points)
            App.Play($"down {point} Shift", $"up {point} Shift");
    }

    /// <summary>The names the dump gives as the selection, in order.</summary>
    public string[] Selection() => State()["selection"]!.AsArray().Select(n => n!.GetValue<string>()).ToArray();

    public JsonObject State() => Dump()["state"]!.AsObject();

    /// <summary>The dump without its log, to compare a plan before and after.</summary>
    public string PlanState()
    {
        JsonObject dump = Dump();
        dump.Remove("log");
        return dump.ToJsonString();
    }

    private JsonObject Dump()
    {
        string path = Path.Combine(App.DataPath, "selection-dump.json");
        PlanDump.Write(App.Engine, path);
        JsonObject dump = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        File.Delete(path);
        return dump;
    }

    private SceneObject Named(string name) => App.PlanObjects.Single(o => o.Name == name);
}
