using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// The undo history of the editor scene: records oldest first. There is one per scene; a second
/// history object removes itself, so every producer appends to the same list.
/// </summary>
public sealed class Undo : Behaviour
{
    /// <summary>The one history of the running editor scene.</summary>
    public static Undo? instance;

    public List<UndoObject> objects = new();

    /// <summary>The plan root, for rebuilding objects when undoing.</summary>
    public SceneObject lineParent = null!;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
    }
}
