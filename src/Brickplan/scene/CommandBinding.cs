using System.Reflection;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Binds a button to a command by its name: the hub's, or else that of the one scene behaviour
/// that has it. The command is looked up at the click, so an entry whose command is not part of
/// the app yet is present and does nothing.
/// </summary>
public static class CommandBinding
{
    public static Button Bind(Button button, Behaviour hub, string command, object? argument = null)
    {
        button.OnClick.Add(() => Run(button, hub, command, argument));
        return button;
    }

    private static void Run(Button button, Behaviour hub, string command, object? argument)
    {
        int arity = argument is null ? 0 : 1;
        IEnumerable<Behaviour> candidates = new[] { hub }.Concat(
            button.Engine.Scene.AllObjects().SelectMany(o => o.GetComponents<Behaviour>()));
        foreach (Behaviour target in candidates)
        {
            MethodInfo? method = target.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(m => m.Name == command && m.GetParameters().Length == arity);
            if (method is null)
                continue;
            object?[] arguments = arity == 0 ? [] : [Convert.ChangeType(argument, method.GetParameters()[0].ParameterType)];
            method.Invoke(target, arguments);
            return;
        }
    }
}
