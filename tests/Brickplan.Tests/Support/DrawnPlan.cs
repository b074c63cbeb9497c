using System.Text.Json.Nodes;
using Brickplan.Scripting;

namespace Brickplan.Tests.Support;

/// <summary>
/// The dumped plan objects as a reloaded plan must give them back: without the pending wall the
/// editor keeps (no length yet) and without the fields named, which a load works out afresh.
/// </summary>
public static class DrawnPlan
{
    public static string Of(AppFixture app, params string[] leftOut)
    {
        string path = Path.Combine(app.DataPath, "drawn-plan.json");
        PlanDump.Write(app.Engine, path);
        JsonArray objects = JsonNode.Parse(File.ReadAllText(path))!["objects"]!.AsArray();
        File.Delete(path);
        foreach (JsonNode? pending in objects.Where(o => o!["start"] is { } start && start.ToJsonString() == o["end"]!.ToJsonString()).ToList())
            objects.Remove(pending);
        foreach (JsonObject planObject in objects.Select(o => o!.AsObject()))
        {
            foreach (string field in leftOut)
                planObject.Remove(field);
        }
        return objects.ToJsonString();
    }
}
