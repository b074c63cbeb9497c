using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>Where a wall or pencil object is in its life: waiting for its drawing, or drawn.</summary>
public static class LineState
{
    /// <summary>A wall or pencil object that has not taken its drawing gesture yet.</summary>
    public static bool IsUndrawn(SceneObject planObject)
    {
        if (planObject.ChildCount == 0)
            return false;
        SceneObject stroke = planObject.GetChild(0);
        return stroke.GetComponent<line>() is { move: true } || stroke.GetComponent<PencileTool>() is { move: true };
    }
}
