using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Brickplan.Platform.Drawing;

namespace Brickplan.Platform.Scene;

/// <summary>
/// Deep copy of an object tree with its components. Public fields are copied, and a drawable's
/// settings, which are properties; references into the copied tree are remapped to the copy,
/// references outside it are kept; lists and arrays are copied element by element under the same rule.
/// </summary>
internal static class TreeCopier
{
    public static SceneObject Copy(SceneObject original)
    {
        // Sized for the whole tree: growing it object by object was a tenth of a load's copying.
        var map = new Dictionary<EngineObject, EngineObject>(Count(original), ReferenceEqualityComparer.Instance);
        SceneObject copy = CopyStructure(original, null, map);
        foreach ((EngineObject from, EngineObject to) in map)
        {
            if (from is Component source)
                CopyFields(source, (Component)to, map);
        }
        return copy;
    }

    private static int Count(SceneObject tree)
    {
        int count = 1 + tree.Components.Count;
        for (int i = 0; i < tree.Children.Count; i++)
            count += Count(tree.Children[i]);
        return count;
    }

    private static SceneObject CopyStructure(SceneObject source, SceneObject? parent,
        Dictionary<EngineObject, EngineObject> map)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        map[source] = copy;
        foreach (Component component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            // The component type needs a public parameterless constructor; what it sets stays
            // wherever the second pass copies nothing.
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            clone.SetEnabledSilently(component.Enabled);
            copy.AddComponent(clone);
            map[component] = clone;
        }
        // AttachTo keeps the local values set above, where SetParent would recompute them from the
        // world placement. It adds each child last, so the original order is kept.
        copy.AttachTo(parent);
        foreach (SceneObject child in source.Children)
            CopyStructure(child, copy, map);
        return copy;
    }

    /// <summary>Sets every public field of the target from the source, references mapped as for a copy.</summary>
    internal static void CopyFields(Component source, Component target, Dictionary<EngineObject, EngineObject> map)
    {
        CopiedMembers members = Members.GetOrAdd(source.GetType(), CopiedMembers.Of);
        foreach (Action<object, object> copy in members.AsIs)
            copy(source, target);
        foreach (FieldInfo field in members.Mapped)
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        foreach (PropertyInfo setting in members.Settings)
            setting.SetValue(target, CopyValue(setting.GetValue(source), map));
    }

    // Looked up for every component of every copy: a load copies tens of thousands, and a lock
    // round each lookup cost more than the lookup.
    private static readonly ConcurrentDictionary<Type, CopiedMembers> Members = new();

    /// <summary>What a copy sets on a component of one type: its writable public fields and, for a drawable, its settings.</summary>
    private sealed record CopiedMembers(Action<object, object>[] AsIs, FieldInfo[] Mapped, PropertyInfo[] Settings)
    {
        public static CopiedMembers Of(Type type)
        {
            FieldInfo[] fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly).ToArray();
            return new(
                fields.Where(FieldCopier.CopiesAsIs).Select(FieldCopier.For).ToArray(),
                fields.Where(f => !FieldCopier.CopiesAsIs(f)).ToArray(),
                type.IsAssignableTo(typeof(Drawable)) ? DrawableSettings(type) : []);
        }

        /// <summary>The properties a drawable's own type declares that can be read and set from outside.</summary>
        private static PropertyInfo[] DrawableSettings(Type type) =>
            type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(p => p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
                .ToArray();
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out EngineObject? mapped) ? mapped : engineObject;
            // A transform is not an EngineObject and so is never a key of the map; it is found
            // through its owner.
            case Transform transform:
                return map.TryGetValue(transform.Owner, out EngineObject? owner) ? ((SceneObject)owner).Transform : transform;
            // Tested before arrays and lists, so a type's own way of copying wins over theirs.
            case ICopiedOnInstantiate copied:
                return copied.CopyForInstance();
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++)
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                return arrayCopy;
            // A list holding A from inside the tree and X from outside becomes a new list of A's
            // copy and X. The count passed on creation is only a capacity, so items are added, not
            // assigned.
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                    listCopy.Add(CopyValue(item, map));
                return listCopy;
            // Strings, numbers and structs end here, as does any other class instance, which the
            // original and the copy then share.
            default:
                return value;
        }
    }
}
