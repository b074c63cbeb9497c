using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// The undo history of the editor scene: records oldest first. There is one per scene; a second
/// history object removes itself, so every producer appends to the same list. It also holds the
/// plan root and the templates that undoing a deletion rebuilds from.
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

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
    }

    /// <summary>
    /// Every edit hands its record in here, never straight to the list, so whatever follows the
    /// edits (the journal, redo) hears of each one exactly once.
    /// </summary>
    public void Append(UndoObject record) => objects.Add(record);

    /// <summary>Puts the object of the newest record back as the record says and drops the record.</summary>
    public void undoButton()
    {
        if (objects.Count == 0)
            return;
        UndoObject top = objects[^1];
        UndoObject below = objects.Count > 1 ? objects[^2] : new UndoObject();
        RemoveRecord();
        if (top.isline)
            WallUndo.Apply(this, top, below);
        else if (top.isPencileline)
            PencilUndo.Apply(this, top, below);
        else if (top.isdecortionObject)
            AreaObjectUndo.Apply(this, top);
        else if (top.isroom)
            RoomUndo.Apply(this, top);
    }

    /// <summary>The direct children of the plan root carrying the name, in child order.</summary>
    public List<SceneObject> NamedObjects(string? name) => areaObject.Children.Where(o => o.Name == name).ToList();

    public void DestroyNamedObjects(string? name)
    {
        foreach (SceneObject planObject in NamedObjects(name))
            Destroy(planObject);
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

    private void RemoveRecord() => objects.RemoveAt(objects.Count - 1);
}
