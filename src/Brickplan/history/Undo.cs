using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// The undo history of the editor scene: records oldest first, and the redo list of what undo
/// took back. There is one per scene; a second history object removes itself, so every producer
/// appends to the same list. It also holds the plan root and the templates that undoing a
/// deletion rebuilds from.
/// </summary>
public sealed class Undo : Behaviour
{
    /// <summary>The one history of the running editor scene.</summary>
    public static Undo? instance;

    public List<UndoObject> objects = new();

    /// <summary>The plan root.</summary>
    public SceneObject areaObject = null!;

    public SceneObject lineObject = null!;
    public SceneObject pencilelineObject = null!;

    /// <summary>The length label template of a wall.</summary>
    public SceneObject lineCanvas = null!;

    public List<SceneObject> door = new();
    public List<SceneObject> farnichar = new();
    public List<SceneObject> vehicle = new();
    public List<SceneObject> structural = new();
    public List<SceneObject> swimming_pool = new();
    public List<SceneObject> window = new();
    public List<SceneObject> room = new();

    /// <summary>The text label template.</summary>
    public SceneObject label = null!;

    /// <summary>The dimension template, that undoing a dimension's deletion rebuilds from.</summary>
    public SceneObject? dimension;

    private readonly List<RedoStep> _redo = new();
    private RedoStep? _undoing;
    private List<UndoObject>? _gathering;

    // Objects an undo took off the plan wait here, switched off, until redo brings them back.
    private SceneObject _shelf = null!;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        _shelf = new SceneObject("RedoShelf");
        _shelf.SetActive(false);
        _shelf.AttachTo(Owner);
    }

    /// <summary>Whether redo has something to give back.</summary>
    public bool CanRedo => _redo.Count > 0 && _redo[^1].HistoryLength == objects.Count;

    /// <summary>
    /// Every edit hands its record in here, never straight to the list, so whatever follows the
    /// edits (the journal, redo) hears of each one exactly once. A new edit ends what redo could
    /// give back; redo itself hands its records back through here too.
    /// </summary>
    public void Append(UndoObject record, bool redoing = false)
    {
        if (!redoing)
            ClearRedo();
        if (_gathering is not null && !redoing)
        {
            _gathering.Add(record);
            return;
        }
        objects.Add(record);
        // Redo puts figures back from its snapshots rather than working them out, so the totals hear of it here.
        PlanRevision.Bump();
    }

    /// <summary>
    /// Runs edits of several objects as one: the records they append make one group record, so
    /// one undo takes them all back and one redo gives them again. A lone record is kept as it
    /// is, and edits gathered inside a gathering join the outer one.
    /// </summary>
    public void Gather(Action edits)
    {
        if (_gathering is not null)
        {
            edits();
            return;
        }
        _gathering = new List<UndoObject>();
        try
        {
            edits();
        }
        finally
        {
            List<UndoObject> gathered = _gathering;
            _gathering = null;
            if (gathered.Count == 1)
                Append(gathered[0]);
            else if (gathered.Count > 1)
                Append(new UndoObject { group = gathered });
        }
    }

    /// <summary>Empties the history and the redo list: a cleared plan, a loaded project, a new automatic plan.</summary>
    public void Clear()
    {
        objects.Clear();
        ClearRedo();
    }

    /// <summary>Puts the object of the newest record back as the record says and drops the record.</summary>
    public void undoButton()
    {
        if (objects.Count == 0)
            return;
        UndoObject top = objects[^1];
        UndoObject below = objects.Count > 1 ? objects[^2] : new UndoObject();
        List<string?> names = top.Names().ToList();
        _undoing = RedoStep.Before(this, names);
        RemoveRecord();
        if (top.group is { } members)
        {
            // Newest first, so an object changed twice in the group ends as it was before both.
            for (int i = members.Count - 1; i >= 0; i--)
                Apply(members[i], new UndoObject());
        }
        else
        {
            Apply(top, below);
        }
        _undoing.After(this, names);
        _redo.Add(_undoing);
        _undoing = null;
    }

    private void Apply(UndoObject record, UndoObject below)
    {
        if (record.isbackground)
            BackgroundUndo.Apply(this, record, _undoing!);
        else if (record.restyle)
            StyleUndo.Apply(this, record);
        else if (record.isline)
            WallUndo.Apply(this, record, below);
        else if (record.isPencileline)
            PencilUndo.Apply(this, record, below);
        else if (record.isdecortionObject)
            AreaObjectUndo.Apply(this, record);
        else if (record.isroom)
            RoomUndo.Apply(this, record);
    }

    /// <summary>Gives back what the newest undo took: the same objects in the same state, and its records.</summary>
    public void redoButton()
    {
        if (!CanRedo)
        {
            // An edit that bypassed Append has made the redo list stale; it can give nothing back now.
            ClearRedo();
            return;
        }
        RedoStep step = _redo[^1];
        _redo.RemoveAt(_redo.Count - 1);
        step.Replay(this);
    }

    /// <summary>
    /// Takes a plan object off the plan at once. During an undo it waits on the shelf for redo;
    /// otherwise, or when asked, it is destroyed. A selected object taken off is no selection.
    /// </summary>
    public void TakeOff(SceneObject planObject, bool destroy = false)
    {
        if (ApplicationManager.pickObject == planObject)
            ApplicationManager.pickObject = null;
        planObject.SetParent(_shelf);
        if (destroy || _undoing is null)
            Destroy(planObject);
    }

    /// <summary>The direct children of the plan root carrying the name, in child order.</summary>
    public List<SceneObject> NamedObjects(string? name) => areaObject.Children.Where(o => o.Name == name).ToList();

    public void DestroyNamedObjects(string? name)
    {
        foreach (SceneObject planObject in NamedObjects(name))
            TakeOff(planObject);
    }

    /// <summary>
    /// After a reshape of a line that was drawn fresh, the creation record below goes too, so one
    /// undo takes the whole drawing away.
    /// </summary>
    public void DropFreshDrawing(UndoObject top, UndoObject below)
    {
        if (below.name != top.name || !below.isnew)
            return;
        DestroyNamedObjects(top.name);
        RemoveRecord();
    }

    private void RemoveRecord()
    {
        _undoing?.Removed(objects[^1]);
        objects.RemoveAt(objects.Count - 1);
    }

    private void ClearRedo()
    {
        _redo.Clear();
        foreach (SceneObject waiting in _shelf.Children.ToArray())
            Destroy(waiting);
    }
}
