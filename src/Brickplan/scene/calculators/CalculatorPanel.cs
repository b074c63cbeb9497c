using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// One calculator's panel as it is laid out: the diagram card on the left with the formula and a
/// hint, and on the right a form of labelled rows from the top with the results in large type at
/// the bottom. Every input and dropdown runs its handler as soon as its value changes.
/// </summary>
public sealed class CalculatorPanel
{
    private const float RowStep = UiStyle.ControlHeight + UiStyle.SpaceS;
    private const float LabelShare = 0.42f;
    private const float DiagramShare = 0.4f;
    private const float ResultHeight = 104f;
    private const float GridResultHeight = 84f;
    private const float UnitShare = 0.62f;
    private const float CaptionTop = 28f;

    private readonly SceneObject _form;
    private float _rowTop = UiStyle.SpaceXl;

    private CalculatorPanel(SceneObject root, SceneObject form)
    {
        Root = root;
        _form = form;
    }

    /// <summary>The panel object, named after its calculator and hidden until the hub shows it.</summary>
    public SceneObject Root { get; }

    public static CalculatorPanel Create(SceneObject parent, string name, string title, string diagram, string formula, string hint, Action back)
    {
        SceneObject body = CalculatorScreen.Create(parent, name, title, "‹ Back", back, out SceneObject root);

        SceneObject card = CalculatorScreen.Card(body, "DiagramCard", Vector2.Zero, new Vector2(DiagramShare, 1f),
            Vector2.Zero, new Vector2(UiStyle.SpaceM, 0f));
        Image picture = Widgets.Picture(card, "Diagram", diagram);
        UiLayout.Between(picture.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, 128f), new Vector2(UiStyle.SpaceXl));
        UiText formulaText = StyledWidgets.Label(card, "Formula", formula, UiStyle.TextLabel, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        UiLayout.BottomRow(formulaText.Owner, 64f, 56f, UiStyle.SpaceXl);
        UiText hintText = StyledWidgets.Label(card, "Hint", hint, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        UiLayout.BottomRow(hintText.Owner, UiStyle.SpaceL, 44f, UiStyle.SpaceXl);

        SceneObject form = CalculatorScreen.Card(body, "Form", new Vector2(DiagramShare, 0f), Vector2.One,
            new Vector2(UiStyle.SpaceM, 0f), Vector2.Zero);
        // Right to left, each caption stands at the right, before its input.
        form.AddComponent<MirroredLayout>();
        return new CalculatorPanel(root, form);
    }

    /// <summary>A labelled number input whose every change runs the handler.</summary>
    public InputField Input(string name, string label, Action handler)
    {
        SceneObject node = NextRow(name, label);
        InputField field = node.AddComponent<InputField>();
        NumberFieldBuilder.Attach(field);
        field.Placeholder = "0";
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

    /// <summary>
    /// The one result at the bottom of the form. The calculator writes its text into a hidden text,
    /// and the panel shows it in large type, worded with a space and its unit in the interface language.
    /// </summary>
    public UiText Result(string name, string caption, string initial, ResultUnit unit)
    {
        SceneObject box = ResultBox(name, caption);
        UiText written = Written(box, name, initial);
        LiveWording.On(Display(box, "ResultValue", 1f), () => written.Text, unit.Worded);
        return written;
    }

    /// <summary>
    /// A result kept in a text input, as the area, bricks and air-conditioner calculators keep it:
    /// the input itself stays hidden and its text is shown in large type, worded with its unit.
    /// </summary>
    public InputField ResultField(string caption, ResultUnit unit)
    {
        SceneObject box = ResultBox("Resultinputfeild", caption);
        InputField field = HiddenField(box);
        LiveWording.On(Display(box, "ResultValue", 1f), () => field.Text, unit.Worded);
        return field;
    }

    /// <summary>
    /// An area result kept in a text input: the number in large type and, at the right end of its
    /// box, the unit of the option chosen in the dropdown, in the interface language.
    /// </summary>
    public InputField ResultField(string caption, Dropdown unitChoice, Func<int, string> unitText)
    {
        SceneObject box = ResultBox("Resultinputfeild", caption);
        UiText unit = StyledWidgets.Label(box, "UnitText", "", UiStyle.TextLabel, UiStyle.InkMuted, TextAnchor.MiddleRight, bold: true);
        UiLayout.Between(unit.Owner, new Vector2(UnitShare, 0f), Vector2.One, new Vector2(0f, UiStyle.SpaceM), new Vector2(UiStyle.SpaceL, CaptionTop));
        LiveWording.On(unit, () => unitText(unitChoice.Value), InterfaceTexts.InLanguage);
        InputField field = HiddenField(box);
        LiveWording.On(Display(box, "ResultValue", UnitShare), () => field.Text, (number, _) => number);
        return field;
    }

    /// <summary>One of four smaller results in two rows of two at the bottom of the form; row 0 is the upper.</summary>
    public UiText GridResult(string name, string caption, int row, int column, string initial, ResultUnit unit)
    {
        float bottom = UiStyle.SpaceXl + (1 - row) * (GridResultHeight + UiStyle.SpaceM);
        SceneObject box = ResultBox(name, caption);
        float left = column == 1 ? UiStyle.SpaceM / 2f : UiStyle.SpaceXl;
        float right = column == 0 ? UiStyle.SpaceM / 2f : UiStyle.SpaceXl;
        UiLayout.Between(box, new Vector2(column * 0.5f, 0f), new Vector2((column + 1) * 0.5f, 0f),
            new Vector2(left, bottom), new Vector2(right, -bottom - GridResultHeight));
        UiText value = StyledWidgets.Label(box, "ResultValue", "", UiStyle.TextTitle, UiStyle.PrimaryDark, bold: true);
        value.Wrap = false;
        UiLayout.Between(value.Owner, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceL, UiStyle.SpaceS), new Vector2(UiStyle.SpaceM, CaptionTop));
        UiText written = Written(box, name, initial);
        LiveWording.On(value, () => written.Text, unit.Worded);
        return written;
    }

    private SceneObject NextRow(string name, string label)
    {
        float top = _rowTop;
        _rowTop += RowStep;
        UiText text = StyledWidgets.Label(_form, name + "Label", label, UiStyle.TextLabel, UiStyle.Ink);
        UiLayout.Between(text.Owner, new Vector2(0f, 1f), new Vector2(LabelShare, 1f),
            new Vector2(UiStyle.SpaceXl, -top - UiStyle.ControlHeight), new Vector2(0f, top));
        SceneObject node = Widgets.Object(_form, name);
        UiLayout.Between(node, new Vector2(LabelShare, 1f), Vector2.One,
            new Vector2(0f, -top - UiStyle.ControlHeight), new Vector2(UiStyle.SpaceXl, top));
        return node;
    }

    /// <summary>A soft box across the bottom of the form with its caption along the top.</summary>
    private SceneObject ResultBox(string name, string caption)
    {
        SceneObject box = Widgets.Panel(_form, name + "Box", UiStyle.PrimarySoft);
        box.GetComponent<Image>()!.CornerRadius = UiStyle.Radius;
        UiLayout.BottomRow(box, UiStyle.SpaceXl, ResultHeight, UiStyle.SpaceXl);
        UiText title = StyledWidgets.Label(box, "Caption", caption, UiStyle.TextCaption, UiStyle.InkMuted, bold: true);
        UiLayout.TopRow(title.Owner, UiStyle.SpaceS, 20f, UiStyle.SpaceL);
        return box;
    }

    private static UiText Display(SceneObject box, string name, float share)
    {
        UiText value = StyledWidgets.Label(box, name, "", UiStyle.TextDisplay, UiStyle.PrimaryDark, bold: true);
        value.Wrap = false;
        UiLayout.Between(value.Owner, Vector2.Zero, new Vector2(share, 1f), new Vector2(UiStyle.SpaceL, UiStyle.SpaceM), new Vector2(UiStyle.SpaceL, CaptionTop));
        return value;
    }

    /// <summary>The text a calculator writes its result into, as the calculator's own field; the panel never draws it.</summary>
    private static UiText Written(SceneObject box, string name, string initial)
    {
        UiText written = Widgets.Text(box, name, initial);
        written.Enabled = false;
        return written;
    }

    private static InputField HiddenField(SceneObject box)
    {
        SceneObject node = Widgets.Object(box, "Resultinputfeild", active: false);
        InputField field = node.AddComponent<InputField>();
        field.Text = "0";
        return field;
    }
}
