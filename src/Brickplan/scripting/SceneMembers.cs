/*
 * Resolves names from a script to live objects by reflection, and turns failed lookups into
 * ScriptException so that the runner can report them by line. A caller usually splits CLASS.NAME
 * with Split, finds the one behaviour with Behaviour or Hub, then passes it to Call or Field.
 */
using System.Reflection;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Scene;

namespace Brickplan.Scripting;

/// <summary>Finds the scene behaviours, commands and fields a script line names.</summary>
public sealed class SceneMembers(Engine engine)
{
    /// <summary>The one behaviour of the class in the scene, active or not.</summary>
    public Behaviour Behaviour(string className)
    {
        // The match is on the exact, case-sensitive name of the runtime type, without namespace,
        // so a subclass is not found under its base class's name.
        Behaviour[] found = engine.Scene.AllObjects()
            .SelectMany(o => o.GetComponents<Behaviour>())
            .Where(b => b.GetType().Name == className)
            .ToArray();
        return found.Length switch
        {
            1 => found[0],
            0 => throw new ScriptException($"no behaviour of class {className} in the scene"),
            _ => throw new ScriptException($"{found.Length} behaviours of class {className} in the scene"),
        };
    }

    public Behaviour Hub() => Behaviour(nameof(ApplicationManager));

    /// <summary>Runs a public command of the behaviour with no argument or one.</summary>
    public void Call(Behaviour target, string command, string? argument)
    {
        // Candidates are chosen by name and parameter count alone; the parameter's type matters
        // only afterwards, in Convert.
        MethodInfo[] candidates = target.GetType()
            .GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.Name == command && m.GetParameters().Length == (argument is null ? 0 : 1))
            .ToArray();
        if (candidates.Length == 0)
            throw new ScriptException($"{target.GetType().Name} has no command {command} taking {(argument is null ? "no argument" : "one argument")}");
        MethodInfo method = candidates[0];
        // Conversion happens before the try, so a badly written argument keeps its own message
        // without the "failed" prefix.
        object?[] arguments = argument is null ? [] : [Convert(argument, method.GetParameters()[0].ParameterType)];
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException failure) when (failure.InnerException is not null)
        {
            // Invoke wraps what the command throws, so the inner exception is reported; the
            // wrapper's own message would hide the cause.
            throw new ScriptException($"{command} failed: {failure.InnerException.GetType().Name}: {failure.InnerException.Message}");
        }
    }

    /// <summary>The value of a public field (instance or static) of the behaviour.</summary>
    public object? Field(Behaviour target, string fieldName)
    {
        // Inherited instance fields are found too, but a static field only on the class that
        // declares it, since FlattenHierarchy is not given.
        FieldInfo field = target.GetType().GetField(fieldName, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public)
                          ?? throw new ScriptException($"{target.GetType().Name} has no field {fieldName}");
        return field.GetValue(field.IsStatic ? null : target);
    }

    /// <summary>Splits "CLASS.NAME" into its two parts.</summary>
    public static (string ClassName, string Member) Split(string qualified)
    {
        int dot = qualified.IndexOf('.');
        // The first dot splits: "A.B.C" gives "A" and "B.C". The test refuses a missing dot (-1),
        // a leading one (0) and a trailing one.
        if (dot <= 0 || dot == qualified.Length - 1)
            throw new ScriptException($"'{qualified}' is not CLASS.NAME");
        return (qualified[..dot], qualified[(dot + 1)..]);
    }

    /// <summary>
    /// Types are compared exactly, so an enum, double or nullable parameter ends in the refusal at
    /// the bottom.
    /// </summary>
    private static object Convert(string argument, Type type)
    {
        if (type == typeof(string))
            return argument;
        if (type == typeof(int))
            return ScriptArgument.Int(argument);
        if (type == typeof(float))
            return ScriptArgument.Float(argument);
        if (type == typeof(bool))
            return bool.TryParse(argument, out bool flag) ? flag : throw new ScriptException($"'{argument}' is not true or false");
        throw new ScriptException($"commands taking {type.Name} cannot be called from a script");
    }
}
