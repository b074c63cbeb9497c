using System.Text.Json;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Plan.Checks;

namespace Brickplan.Scripting;

/// <summary>The dump's plan checker findings, numbered as `FixPlanProblem` takes them: kind, the objects named, and whether a fix is offered.</summary>
public static class ChecksDump
{
    public static void Write(Utf8JsonWriter json, Engine engine)
    {
        IReadOnlyList<PlanProblem> problems = engine.Scene.FindComponent<ApplicationManager>()?.PlanProblems ?? [];
        json.WriteStartArray("checks");
        foreach (PlanProblem problem in problems)
        {
            json.WriteStartObject();
            json.WriteString("kind", problem.Kind);
            json.WriteStartArray("objects");
            foreach (string name in problem.Objects.Select(o => o.Name))
                json.WriteStringValue(name);
            json.WriteEndArray();
            json.WriteBoolean("fix", problem.CanFix);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
