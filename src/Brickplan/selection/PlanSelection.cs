using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Selection;

/// <summary>
/// What is selected, in the order it was picked: a group of several objects, or else the one
/// object the editor's single selection holds. A group lasts while two or more of its objects are
/// still on the plan; the single selection is the object picked last (none for a group made by a
/// rectangle or by selecting all).
/// </summary>
public static class PlanSelection
{
    private static readonly List<SceneObject> Group = new();
    private static SceneObject? _planRoot;

    /// <summary>The selected objects in pick order.</summary>
    public static IReadOnlyList<SceneObject> Members
    {
        get
        {
            List<SceneObject> live = Live();
            if (live.Count >= 2)
                return live;
            return ApplicationManager.pickObject is { } picked ? [picked] : [];
        }
    }

    /// <summary>Whether several objects are selected together.</summary>
    public static bool IsGroup => Live().Count >= 2;

    public static bool Holds(SceneObject planObject) => Members.Contains(planObject);

    /// <summary>Makes the objects the group, in this order; fewer than two make none.</summary>
    internal static void SetGroup(SceneObject planRoot, IEnumerable<SceneObject> members)
    {
        _planRoot = planRoot;
        Group.Clear();
        foreach (SceneObject member in members)
        {
            if (!Group.Contains(member))
                Group.Add(member);
        }
    }

    internal static void ClearGroup() => Group.Clear();

    /// <summary>Forgets every selection, as a fresh process starts.</summary>
    public static void Reset()
    {
        Group.Clear();
        _planRoot = null;
    }

    /// <summary>The group's objects still on the plan: one destroyed, or taken off by an undo, is no member.</summary>
    private static List<SceneObject> Live()
    {
        Group.RemoveAll(member => member == null || member.Parent != _planRoot);
        return [.. Group];
    }
}
