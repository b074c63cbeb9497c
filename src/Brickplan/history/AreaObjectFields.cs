using System.Reflection;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// An area object's kind number, template index and label text, kept on the root's
/// DecortionMoveObject. Saving reaches them by field name so that the project format does not
/// depend on the decoration behaviours' other members.
/// </summary>
public readonly struct AreaObjectFields(SceneObject root)
{
    public const string MoverClass = "DecortionMoveObject";

    public int arraynumber
    {
        get => Get<int>(nameof(arraynumber));
        set => Set(nameof(arraynumber), value);
    }

    public int arrayindex
    {
        get => Get<int>(nameof(arrayindex));
        set => Set(nameof(arrayindex), value);
    }

    public string printText => Get<string>(nameof(printText)) ?? "";

    private Behaviour? Mover => root.GetComponents<Behaviour>().FirstOrDefault(b => b.GetType().Name == MoverClass);

    private T? Get<T>(string field) =>
        Mover is { } mover && Field(mover, field)?.GetValue(mover) is T value ? value : default;

    private void Set(string field, object value)
    {
        if (Mover is { } mover)
            Field(mover, field)?.SetValue(mover, value);
    }

    private static FieldInfo? Field(Behaviour mover, string name) =>
        mover.GetType().GetField(name, BindingFlags.Instance | BindingFlags.Public);
}
