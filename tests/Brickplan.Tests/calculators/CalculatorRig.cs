using System.Reflection;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Calculators;

/// <summary>
/// One calculator behaviour in a running headless engine, with a widget object for each of its
/// input, dropdown and text fields, driven by field and handler names as a script drives it.
/// Nothing is wired: a handler runs only when called, unless a test wires a field to it.
/// </summary>
internal sealed class CalculatorRig : IDisposable
{
    /// <summary>Enough options for every calculator's dropdowns (the persons go up to ten).</summary>
    public const int OptionCount = 12;

    private readonly EngineFixture _engine = new();

    private CalculatorRig(Type calculatorType)
    {
        var root = new SceneObject(calculatorType.Name);
        root.AddComponent<Canvas>();
        Calculator = (Behaviour)root.AddComponent((Component)Activator.CreateInstance(calculatorType)!);
        foreach (FieldInfo field in WidgetFields(calculatorType))
        {
            var widget = new SceneObject(field.Name);
            widget.AddComponent<UiRect>();
            var component = (Component)Activator.CreateInstance(field.FieldType)!;
            if (component is Dropdown dropdown)
                dropdown.Options.AddRange(Enumerable.Range(0, OptionCount).Select(i => i.ToString()));
            widget.AddComponent(component);
            widget.AttachTo(root);
            field.SetValue(Calculator, component);
        }
        _engine.Engine.Add(root);
        _engine.Frames();
    }

    public Behaviour Calculator { get; }

    public static CalculatorRig For(Type calculatorType) => new(calculatorType);

    public static CalculatorRig For<T>() where T : Behaviour => new(typeof(T));

    /// <summary>The names of the calculator's input fields, in field order.</summary>
    public IEnumerable<string> InputNames => WidgetFields(Calculator.GetType())
        .Where(f => f.FieldType == typeof(InputField) && f.Name != "Resultinputfeild")
        .Select(f => f.Name);

    /// <summary>Types the text into the input field, as a user does; no handler runs unless wired.</summary>
    public CalculatorRig Type(string field, string text)
    {
        Widget<InputField>(field).SetTextAsTyped(text);
        return this;
    }

    /// <summary>Sets an input's or a result's text without any change event.</summary>
    public CalculatorRig Preset(string field, string text)
    {
        object widget = Widget<Component>(field);
        if (widget is InputField input)
            input.Text = text;
        else
            ((UiText)widget).Text = text;
        return this;
    }

    public CalculatorRig Select(string field, int option)
    {
        Widget<Dropdown>(field).Choose(option);
        return this;
    }

    /// <summary>
    /// Applies steps written as "field=value", separated by spaces: an input takes the value as
    /// typed text (nothing after "=" clears it), a dropdown the value as its option.
    /// </summary>
    public CalculatorRig Enter(string steps)
    {
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = step.Split('=', 2);
            if (Widget<Component>(parts[0]) is Dropdown)
                Select(parts[0], int.Parse(parts[1]));
            else
                Type(parts[0], parts[1]);
        }
        return this;
    }

    public CalculatorRig Call(string handler)
    {
        MethodInfo method = Calculator.GetType().GetMethod(handler, BindingFlags.Public | BindingFlags.Instance, System.Type.EmptyTypes)
            ?? throw new ArgumentException($"{Calculator.GetType().Name} has no handler {handler}.");
        method.Invoke(Calculator, null);
        return this;
    }

    /// <summary>Makes the field's changes run the handler, as the panel does.</summary>
    public CalculatorRig Wire(string field, string handler)
    {
        Widget<InputField>(field).OnValueChanged.Add(_ => Call(handler));
        return this;
    }

    /// <summary>The text of an input field or a text widget.</summary>
    public string Read(string field) => Widget<Component>(field) switch
    {
        InputField input => input.Text,
        UiText text => text.Text,
        var other => throw new ArgumentException($"{field} holds a {other.GetType().Name}, not a text."),
    };

    public T Widget<T>(string field) where T : class
    {
        FieldInfo info = Calculator.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ArgumentException($"{Calculator.GetType().Name} has no field {field}.");
        return info.GetValue(Calculator) as T
            ?? throw new ArgumentException($"{field} is not a {typeof(T).Name}.");
    }

    public void Dispose() => _engine.Dispose();

    private static IEnumerable<FieldInfo> WidgetFields(Type calculatorType) =>
        calculatorType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(InputField) || f.FieldType == typeof(Dropdown) || f.FieldType == typeof(UiText));
}
