using System.Numerics;
using System.Reflection;
using Brickplan.App;
using Brickplan.Layout;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the settings window: a scrolling list of the report's text style and colour, then the
/// estimate (the wall's size, the openings' heights, the prices, the labour rate and the units),
/// the brick and its mortar, wastage, plaster, lintels and the further prices; a message line and
/// the Reset and Apply buttons stay along the bottom. The window keeps within the screen below
/// the top bar, and its list scrolls where the screen is too short for it.
/// </summary>
public static class EstimateSettingsBuilder
{
    /// <summary>As wide as an 800-pixel window leaves inside its margins: the rows are laid out for this width and are not narrowed.</summary>
    public const float WindowWidth = 800f - 2f * WindowFit.Margin;

    /// <summary>The height the window takes where the screen has room for it.</summary>
    public const float WindowHeight = 720f;

    private const float ListTop = 76f;
    private const float FooterHeight = UiStyle.SpaceXl + UiStyle.ControlHeight + UiStyle.SpaceL;

    public static void Build(ApplicationManager hub, SceneObject window, IReadOnlyList<(Dropdown Control, string Caption)> reportRows)
    {
        // Its list scrolls; the title and the buttons stay in view.
        window.GetComponent<WindowFit>()!.pageScrolls = false;
        EstimateSettings settings = hub.Owner.AddComponent<EstimateSettings>();
        settings.window = window;
        settings.planRoot = hub.lineParent;

        SceneObject list = Widgets.Object(window, "SettingsList");
        ScrollList scroll = list.AddComponent<ScrollList>();
        scroll.ItemHeight = SettingsRows.RowHeight;
        scroll.Spacing = 0f;
        // Takes the pointer between and beside the controls too, so the wheel scrolls wherever it is over the list.
        list.AddComponent<Image>().Color = Color.Clear;
        UiLayout.Between(list, Vector2.Zero, Vector2.One, new Vector2(0f, FooterHeight), new Vector2(0f, ListTop));
        var rows = new SettingsRows(list, WindowWidth);
        SceneObject report = rows.Row();
        for (int i = 0; i < reportRows.Count; i++)
            rows.Choice(report, i, reportRows[i].Control, reportRows[i].Caption);
        Estimate(rows, settings);
        Bill(rows, settings);
        Footer(window, settings);
    }

    private static void Estimate(SettingsRows rows, EstimateSettings settings)
    {
        rows.Heading("Estimate");
        Pair(rows, settings, EstimateForm.WallHeight, EstimateForm.BrickPrice);
        Pair(rows, settings, EstimateForm.WallThickness, EstimateForm.CementBagPrice);
        Pair(rows, settings, EstimateForm.DoorHeight, EstimateForm.SandPrice);
        Pair(rows, settings, EstimateForm.WindowHeight, EstimateForm.LabourRate);
        Pair(rows, settings, EstimateForm.BricksPerHour, EstimateForm.Currency);
        SceneObject units = rows.Row();
        Choice(rows, settings, units, 0, EstimateChoices.VolumeUnit);
        Choice(rows, settings, units, 1, EstimateChoices.MarlaSize);
    }

    private static void Bill(SettingsRows rows, EstimateSettings settings)
    {
        rows.Heading("Bricks and mortar");
        Choice(rows, settings, rows.Row(), 0, EstimateChoices.BrickSize, wide: true);
        SceneObject row = rows.Row();
        Field(rows, settings, row, 0, BillForm.BrickLength);
        Choice(rows, settings, row, 1, EstimateChoices.MortarRatio);
        Pair(rows, settings, BillForm.BrickWidth, BillForm.Joint);
        Pair(rows, settings, BillForm.BrickHeight, BillForm.DryVolumeFactor);

        rows.Heading("Wastage");
        Pair(rows, settings, BillForm.BrickWastage, BillForm.MortarWastage);

        rows.Heading("Plaster");
        row = rows.Row();
        Choice(rows, settings, row, 0, EstimateChoices.PlasterFaces);
        Choice(rows, settings, row, 1, EstimateChoices.PlasterRatio);
        Field(rows, settings, rows.Row(), 0, BillForm.PlasterThickness);

        rows.Heading("Lintels");
        row = rows.Row();
        Choice(rows, settings, row, 0, EstimateChoices.Lintels);
        Field(rows, settings, row, 1, BillForm.LintelSteel);

        rows.Heading("Prices and overhead");
        Pair(rows, settings, BillForm.CrushPrice, BillForm.SteelPrice);
        Field(rows, settings, rows.Row(), 0, BillForm.Overhead);
    }

    private static void Footer(SceneObject window, EstimateSettings settings)
    {
        settings.message = StyledWidgets.Label(window, "EstimateMessage", " ", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleLeft);
        UiLayout.Between(settings.message.Owner, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 2 * 172f, -UiStyle.SpaceXl - UiStyle.ControlHeight));
        Button reset = StyledWidgets.Action(window, "ResetDefaults", "Reset defaults", primary: false);
        reset.OnClick.Add(settings.ResetDefaults);
        UiLayout.Between(reset.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-UiStyle.SpaceXl - 332f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 172f, -UiStyle.SpaceXl - UiStyle.ControlHeight));
        Button apply = StyledWidgets.Action(window, "Apply", "Apply", primary: true);
        apply.OnClick.Add(settings.Apply);
        UiLayout.Between(apply.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-UiStyle.SpaceXl - 160f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - UiStyle.ControlHeight));
    }

    private static void Pair(SettingsRows rows, EstimateSettings settings, int left, int right)
    {
        SceneObject row = rows.Row();
        Field(rows, settings, row, 0, left);
        Field(rows, settings, row, 1, right);
    }

    private static void Pair(SettingsRows rows, EstimateSettings settings, BillField left, BillField right)
    {
        SceneObject row = rows.Row();
        Field(rows, settings, row, 0, left);
        Field(rows, settings, row, 1, right);
    }

    /// <summary>One of the estimate's own fields; lengths and the sand price take their unit from the plan and the volume unit.</summary>
    private static void Field(SettingsRows rows, EstimateSettings settings, SceneObject row, int column, int field)
    {
        (InputField input, UiText unit) = rows.Field(row, column, EstimateForm.InputNames[field], EstimateForm.Captions[field]);
        if (field == EstimateForm.Currency)
            input.CharacterLimit = EstimateLimits.MaxCurrencyLength;
        else if (EstimateForm.IsLength(field))
            NumberFieldBuilder.Attach(input, () => NumberExpression.UnitsPerFoot(ApplicationManager.unitMeasurement));
        else
            NumberFieldBuilder.Attach(input);
        if (EstimateForm.IsLength(field))
            Unit(unit, () => EstimateSettings.LengthUnitText);
        else if (field == EstimateForm.SandPrice)
            Unit(unit, () => EstimateSettings.PerVolumeText);
        Wire(settings, EstimateForm.InputNames[field], input);
    }

    private static void Field(SettingsRows rows, EstimateSettings settings, SceneObject row, int column, BillField field)
    {
        (InputField input, UiText unit) = rows.Field(row, column, field.Field, field.Caption);
        NumberFieldBuilder.Attach(input, () => BillForm.UnitsPerFoot(field));
        if (field.PerVolume)
            Unit(unit, () => EstimateSettings.PerVolumeText);
        else
            unit.Text = field.Unit;
        Wire(settings, field.Field, input);
    }

    private static void Choice(SettingsRows rows, EstimateSettings settings, SceneObject row, int column, EstimateChoice choice, bool wide = false)
    {
        Dropdown dropdown = Widgets.Dropdown(row, choice.Field, choice.Options);
        rows.Choice(row, column, dropdown, choice.Caption, wide);
        dropdown.OnValueChanged.Add(option => settings.Choose(choice, option));
        Wire(settings, choice.Field, dropdown);
    }

    /// <summary>Hands the control to the settings field of its name, the name scripts reach it by.</summary>
    private static void Wire(EstimateSettings settings, string name, Component control) =>
        (typeof(EstimateSettings).GetField(name, BindingFlags.Public | BindingFlags.Instance)
         ?? throw new InvalidOperationException($"EstimateSettings has no field {name}")).SetValue(settings, control);

    /// <summary>The unit follows the plan's unit, the volume unit and the interface language.</summary>
    private static void Unit(UiText unit, Func<string> english) => LiveWording.On(unit, english, InterfaceTexts.InLanguage);
}
