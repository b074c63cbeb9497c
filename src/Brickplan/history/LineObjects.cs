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
            if (LineState.IsUndrawn(planObject))
                ApplicationManager.drawbuttonpress = true;
            history.TakeOff(planObject);
        }
    }
}
