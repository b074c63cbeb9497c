namespace Brickplan.Platform.Scene;

/// <summary>
/// The state of an object tree at one moment: transforms, active and enabled flags and every
/// public field of its components, held in a detached copy that runs no hooks. Restoring puts
/// that state back onto the same tree, so the objects keep their identity.
/// </summary>
public sealed class ObjectSnapshot
{
    private readonly SceneObject _copy;

    private ObjectSnapshot(SceneObject copy) => _copy = copy;

    public static ObjectSnapshot Take(SceneObject original) => new(TreeCopier.Copy(original));

    /// <summary>
    /// Puts the captured state back onto the tree it was taken from. Fields and placements go
    /// first and the flags after, so a behaviour switched on again sees its restored fields.
    /// False, and nothing changed, when the tree no longer has the shape it had.
    /// </summary>
    public bool RestoreOnto(SceneObject target)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        if (!Pair(_copy, target, map))
            return false;
        foreach ((EngineObject from, EngineObject to) in map)
        {
            if (from is Component source)
            {
                TreeCopier.CopyFields(source, (Component)to, map);
            }
            else if (from is SceneObject node)
            {
                Transform placed = ((SceneObject)to).Transform;
                placed.LocalPosition = node.Transform.LocalPosition;
                placed.LocalRotation = node.Transform.LocalRotation;
                placed.LocalScale = node.Transform.LocalScale;
            }
        }
        foreach ((EngineObject from, EngineObject to) in map)
        {
            if (from is Component source)
                ((Component)to).Enabled = source.Enabled;
        }
        foreach ((EngineObject from, EngineObject to) in map)
        {
            if (from is SceneObject node)
                ((SceneObject)to).SetActive(node.ActiveSelf);
        }
        // Fields put back change no drawable by themselves.
        target.Engine?.Changes.Touch(target);
        return true;
    }

    private static bool Pair(SceneObject copy, SceneObject target, Dictionary<EngineObject, EngineObject> map)
    {
        Component[] targetParts = target.Components.Where(c => !c.IsDestroyed).ToArray();
        if (copy.ChildCount != target.ChildCount || copy.Components.Count != targetParts.Length)
            return false;
        map[copy] = target;
        for (int i = 0; i < targetParts.Length; i++)
        {
            if (copy.Components[i].GetType() != targetParts[i].GetType())
                return false;
            map[copy.Components[i]] = targetParts[i];
        }
        for (int i = 0; i < copy.ChildCount; i++)
        {
            if (!Pair(copy.GetChild(i), target.GetChild(i), map))
                return false;
        }
        return true;
    }
}
