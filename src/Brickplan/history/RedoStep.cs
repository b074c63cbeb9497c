using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// What one undo took back, kept so redo can give it again: the records it removed, the named
/// objects as they were before it (with their places on the plan) and the objects it rebuilt.
/// Objects the undo took off the plan are kept aside rather than destroyed, so redo brings back
/// the very same objects.
/// </summary>
internal sealed class RedoStep
{
    private readonly List<(SceneObject Object, int Index, ObjectSnapshot State)> _before;
    private readonly List<UndoObject> _records = new();
    private readonly bool _lineObjectFree;
    private readonly SceneObject? _selected;
    private List<SceneObject> _rebuilt = new();
    private readonly List<Action> _alsoRedo = new();

    private RedoStep(List<(SceneObject, int, ObjectSnapshot)> before)
    {
        _before = before;
        _lineObjectFree = ApplicationManager.drawbuttonpress;
        _selected = before.Select(b => b.Item1).FirstOrDefault(o => o == ApplicationManager.pickObject);
    }

    /// <summary>The length of the history right after the undo; redo is good only while it still is.</summary>
    public int HistoryLength { get; private set; }

    /// <summary>Called before the undo runs: remembers the objects carrying the record's names.</summary>
    public static RedoStep Before(Undo history, IReadOnlyList<string?> names) =>
        new(names.SelectMany(history.NamedObjects).Select(o => (o, o.SiblingIndex, ObjectSnapshot.Take(o))).ToList());

    /// <summary>A record the undo removed; removal runs from the newest, so each goes in front.</summary>
    public void Removed(UndoObject record) => _records.Insert(0, record);

    /// <summary>Called after the undo ran: what it put on the plan under the names is what redo takes away.</summary>
    public void After(Undo history, IReadOnlyList<string?> names)
    {
        _rebuilt = names.SelectMany(history.NamedObjects).Where(o => _before.All(b => !ReferenceEquals(b.Object, o))).ToList();
        HistoryLength = history.objects.Count;
    }

    /// <summary>What redo does besides putting objects back: for a change that is no plan object, such as the traced picture.</summary>
    public void AlsoRedo(Action redo) => _alsoRedo.Add(redo);

    /// <summary>Whether the object waits on the shelf for this step.</summary>
    public bool Keeps(SceneObject planObject) => _before.Any(b => ReferenceEquals(b.Object, planObject));

    /// <summary>Takes away what the undo rebuilt, puts the objects back as they were and hands the records back to the history.</summary>
    public void Replay(Undo history)
    {
        foreach (SceneObject rebuilt in _rebuilt)
            history.TakeOff(rebuilt, destroy: true);
        foreach ((SceneObject planObject, int index, ObjectSnapshot state) in _before.OrderBy(b => b.Index))
        {
            if (planObject.Parent != history.areaObject)
            {
                planObject.SetParent(history.areaObject);
                planObject.SetSiblingIndex(index);
            }
            state.RestoreOnto(planObject);
        }
        foreach (Action redo in _alsoRedo)
            redo();
        ApplicationManager.drawbuttonpress = _lineObjectFree;
        // A clone is selected as it is made; it comes back selected unless something else is now.
        if (_selected is not null && ApplicationManager.pickObject == null)
            ApplicationManager.pickObject = _selected;
        foreach (UndoObject record in _records)
            history.Append(record, redoing: true);
    }
}
