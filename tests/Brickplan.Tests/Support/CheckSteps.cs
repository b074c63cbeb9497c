using System.Text.Json;

namespace Brickplan.Tests.Support;

/// <summary>What the plan checker finds, read as a script reads it: from the dump.</summary>
public static class CheckSteps
{
    /// <summary>The dump's findings, each as "kind: object, object", "(fix)" added where one is offered.</summary>
    public static List<string> Findings(this AppFixture app)
    {
        app.Play("dump checks.json");
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(app.DataPath, "checks.json")));
        return dump.RootElement.GetProperty("checks").EnumerateArray()
            .Select(c => c.GetProperty("kind").GetString() + ": "
                + string.Join(", ", c.GetProperty("objects").EnumerateArray().Select(o => o.GetString()))
                + (c.GetProperty("fix").GetBoolean() ? " (fix)" : ""))
            .ToList();
    }
}
