using System.Reflection;
using System.Reflection.Emit;

namespace Brickplan.Platform.Scene;

/// <summary>
/// Copies a value field from one object to another of its class without boxing: reflection boxed
/// every number, position and colour of every copied component, and took the runtime's slow path to
/// set a struct of a size other than 1, 2, 4 or 8 bytes; together most of a load's copying.
/// </summary>
internal static class FieldCopier
{
    /// <summary>Whether the field holds a value a copy takes as it is, never mapped nor copied for the instance.</summary>
    public static bool CopiesAsIs(FieldInfo field) =>
        field.FieldType is { IsValueType: true } type && Nullable.GetUnderlyingType(type) is null
        && !type.IsAssignableTo(typeof(ICopiedOnInstantiate)) && field.DeclaringType is { IsValueType: false };

    public static Action<object, object> For(FieldInfo field)
    {
        var copier = new DynamicMethod($"Copy{field.Name}", null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        ILGenerator il = copier.GetILGenerator();
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, field.DeclaringType!);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Stfld, field);
        il.Emit(OpCodes.Ret);
        return copier.CreateDelegate<Action<object, object>>();
    }
}
