using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Look = Brickplan.SceneSetup.Calculators.CalculatorLook;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// One calculator's panel as it is laid out: the diagram card on the left, and on the right a form
/// of labelled rows from the top with the results in large type at the bottom. Every input and
/// dropdown runs its handler as soon as its value changes.
/// </summary>
public sealed class CalculatorPanel
{
    private const float RowStep = Look.ControlHeight + 8f;
    private const float LabelShare = 0.42f;
    private const float ResultHeight = 104f;
    private const float SmallResultHeight = 84f;
    private const float UnitShare = 0.62f;

    private readonly SceneObject _form;
    private float _rowTop = Look.Margin;

    private CalculatorPanel(SceneObject root, SceneObject form)
    {
        Root = root;
        _form = form;
    }

    /// <summary>The panel object, named after its calculator and hidden until the hub shows it.</summary>
    public SceneObject Root { get; }

    public static CalculatorPanel Create(SceneObject parent, string name, string title, string diagram, string hint, Action back)
    {
        SceneObject body = CalculatorScreen.Create(parent, name, title, "‹ Back", back, out SceneObject root);

        SceneObject diagramCard = CalculatorScreen.Card(body, "DiagramCard");
        CalculatorScreen.Pin(diagramCard, Vector2.Zero, new Vector2(0.4f, 1f), Vector2.Zero, new Vector2(-Look.Space, 0f));
        Image picture = Widgets.Picture(diagramCard, "Diagram", diagram);
        CalculatorScreen.Pin(picture, Vector2.Zero, Vector2.One, new Vector2(Look.Margin, 72f), new Vector2(-Look.Margin, -Look.Margin));
        UiText hintText = CalculatorScreen.Label(diagramCard, "Hint", hint, Look.TextBody, Look.InkMuted, TextAnchor.MiddleCenter);
        CalculatorScreen.Pin(hintText, Vector2.Zero, new Vector2(1f, 0f), new Vector2(Look.Margin, Look.Margin), new Vector2(-Look.Margin, 64f));

        SceneObject form = CalculatorScreen.Card(body, "Form");
        CalculatorScreen.Pin(form, new Vector2(0.4f, 0f), Vector2.One, new Vector2(Look.Space, 0f), Vector2.Zero);
        return new CalculatorPanel(root, form);
    }

    /// <summary>A labelled number input whose every change runs the handler.</summary>
    public InputField Input(string name, string label, Action handler)
    {
        SceneObject node = NextRow(name, label);
        InputField field = node.AddComponent<InputField>();
        field.ContentType = InputContentType.DecimalNumber;
        field.Placeholder = "0";
        field.CharacterLimit = 12;
        field.OnValueChanged.Add(_ => handler());
        return field;
    }

    /// <summary>A labelled dropdown whose every choice runs the handler.</summary>
    public Dropdown Choice(string name, string label, IEnumerable<string> options, Action handler)
    {
        SceneObject node = NextRow(name, label);
        Dropdown dropdown = node.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        dropdown.OnValueChanged.Add(_ => handler());
        return dropdown;
    }

    /// <summary>The one result at the bottom of the form, its text in large type.</summary>
    public UiText Result(string name, string caption, string initial) => Display(ResultBox(name, caption), name, initial);

    /// <summary>
    /// A result kept in a text input, as the area, bricks and air-conditioner calculators keep it:
    /// the input itself stays hidden and its text is shown in large type as it changes.
    /// </summary>
    public InputField ResultField(string caption) => ResultField(ResultBox("Resultinputfeild", caption), 1f);

    /// <summary>A result kept in a text input, with a unit text at the right end of its box, beside the number.</summary>
    public InputField ResultField(string caption, string unitText, out UiText unit)
    {
        SceneObject box = ResultBox("Resultinputfeild", caption);
        unit = CalculatorScreen.Label(box, "UnitText", unitText, Look.TextLabel, Look.InkMuted, TextAnchor.MiddleRight);
        CalculatorScreen.Pin(unit, new Vector2(UnitShare, 0f), Vector2.One, new Vector2(0f, Look.Space), new Vector2(-Look.Space - 4f, -30f));
        return ResultField(box, UnitShare);
    }

    /// <summary>One of four smaller results in two rows of two at the bottom of the form; row 0 is the upper.</summary>
    public UiText GridResult(string name, string caption, int row, int column, string initial)
    {
        float bottom = (1 - row) * (SmallResultHeight + Look.Space);
        SceneObject box = ResultBox(name, caption, new Vector2(column * 0.5f, 0f), new Vector2((column + 1) * 0.5f, 0f), bottom, SmallResultHeight, column);
        UiText value = CalculatorScreen.Label(box, name, initial, Look.TextTitle, Look.PrimaryDark, TextAnchor.MiddleLeft);
        value.Bold = true;
        value.Wrap = false;
        CalculatorScreen.Pin(value, Vector2.Zero, Vector2.One, new Vector2(Look.Space + 4f, Look.Space - 2f), new Vector2(-Look.Space, -28f));
        return value;
    }

    private SceneObject NextRow(string name, string label)
    {
        float top = _rowTop;
        _rowTop += RowStep;
        UiText text = CalculatorScreen.Label(_form, name + "Label", label, Look.TextLabel, Look.Ink, TextAnchor.MiddleLeft);
        CalculatorScreen.Pin(text, new Vector2(0f, 1f), new Vector2(LabelShare, 1f),
            new Vector2(Look.Margin, -top - Look.ControlHeight), new Vector2(0f, -top));
        SceneObject node = Widgets.Object(_form, name);
        CalculatorScreen.Pin(node, new Vector2(LabelShare, 1f), new Vector2(1f, 1f),
            new Vector2(0f, -top - Look.ControlHeight), new Vector2(-Look.Margin, -top));
        return node;
    }

    private SceneObject ResultBox(string name, string caption) =>
        ResultBox(name, caption, Vector2.Zero, new Vector2(1f, 0f), 0f, ResultHeight);

    private SceneObject ResultBox(string name, string caption, Vector2 anchorMin, Vector2 anchorMax, float bottom, float height, int column = -1)
    {
        float left = column == 1 ? Look.Space / 2f : Look.Margin;
        float right = column == 0 ? -Look.Space / 2f : -Look.Margin;
        SceneObject box = Widgets.Panel(_form, name + "Box", Look.PrimarySoft);
        box.GetComponent<Image>()!.CornerRadius = Look.Radius;
        CalculatorScreen.Pin(box, anchorMin, anchorMax, new Vector2(left, Look.Margin + bottom), new Vector2(right, Look.Margin + bottom + height));
        UiText title = CalculatorScreen.Label(box, "Caption", caption, Look.TextCaption, Look.InkMuted, TextAnchor.MiddleLeft);
        title.Bold = true;
        CalculatorScreen.Pin(title, new Vector2(0f, 1f), Vector2.One, new Vector2(Look.Space + 4f, -28f), new Vector2(-Look.Space, -6f));
        return box;
    }

    private static UiText Display(SceneObject box, string name, string initial, float share = 1f)
    {
        UiText value = CalculatorScreen.Label(box, name, initial, Look.TextDisplay, Look.PrimaryDark, TextAnchor.MiddleLeft);
        value.Bold = true;
        value.Wrap = false;
        CalculatorScreen.Pin(value, Vector2.Zero, new Vector2(share, 1f), new Vector2(Look.Space + 4f, Look.Space), new Vector2(-Look.Space - 4f, -30f));
        return value;
    }

    private static InputField ResultField(SceneObject box, float share)
    {
        UiText display = Display(box, "ResultValue", "0", share);
        SceneObject node = Widgets.Object(box, "Resultinputfeild", active: false);
        InputField field = node.AddComponent<InputField>();
        field.Text = "0";
        field.OnValueChanged.Add(text => display.Text = text);
        return field;
    }
}
