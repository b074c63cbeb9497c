using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>
/// The plan objects that may lie in a box, asked of the engine's index of what is drawn where,
/// so a drag looks at the walls near its point and not over the whole plan.
/// </summary>
public static class PlanNeighbours
{
    /// <summary>The plan root's children with something drawn that may reach into the box, each once.</summary>
    public static IReadOnlyList<SceneObject> Near(SceneObject planRoot, PlanBounds box)
    {
        if (planRoot.Engine is not { } engine)
            return planRoot.Children;
        var owners = new List<SceneObject>();
        engine.PlanFrames.ObjectsNear(box, owners);
        var found = new List<SceneObject>();
        var seen = new HashSet<SceneObject>();
        foreach (SceneObject owner in owners)
        {
            SceneObject node = owner;
            while (node.Parent is { } parent && parent != planRoot)
                node = parent;
            if (node.Parent == planRoot && seen.Add(node))
                found.Add(node);
        }
        return found;
    }
}
