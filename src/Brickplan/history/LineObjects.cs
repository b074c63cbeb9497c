using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>Takes new or cloned wall and pencil objects off the plan.</summary>
internal static class LineObjects
{
    public static void Remove(Undo history, string? name)
    {
        foreach (SceneObject planObject in history.NamedObjects(name))
        {
            // An undrawn line object holds the draw tool; once it is gone the next Draw must be able to make another.
            if (IsUndrawn(planObject))
                ApplicationManager.drawbuttonpress = true;
            history.Destroy(planObject);
        }
    }

    private static bool IsUndrawn(SceneObject planObject)
    {
        SceneObject stroke = planObject.GetChild(0);
        return stroke.GetComponent<line>() is { move: true } || stroke.GetComponent<PencileTool>() is { move: true };
    }
}
