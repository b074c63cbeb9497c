using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the estimate part of the settings window below the report rows: the wall's size and
/// the openings' heights on the left, the prices, the labour rate and the currency on the right,
/// a message line and the Reset and Apply buttons along the bottom.
/// </summary>
public static class EstimateSettingsBuilder
{
    public const float WindowWidth = 800f;
    public const float WindowHeight = 712f;

    private const float SectionTop = 272f;
    private const float GridTop = 304f;
    private const float RowStep = UiStyle.ControlHeight + UiStyle.SpaceS;
    private const float ColumnWidth = (WindowWidth - 3 * UiStyle.SpaceXl) / 2f;
    private const float CaptionWidth = 180f;
    private const float InputWidth = 124f;
    private const float UnitWidth = 40f;

    private static readonly int[] LeftColumn =
        [EstimateForm.WallHeight, EstimateForm.WallThickness, EstimateForm.DoorHeight, EstimateForm.WindowHeight, EstimateForm.BricksPerHour];

    private static readonly int[] RightColumn =
        [EstimateForm.BrickPrice, EstimateForm.CementBagPrice, EstimateForm.SandPrice, EstimateForm.LabourRate, EstimateForm.Currency];

    private static readonly string[] InputNames =
    [
        "WallHeightInput", "WallThicknessInput", "DoorHeightInput", "WindowHeightInput", "BrickPriceInput",
        "CementBagPriceInput", "SandPriceInput", "LabourRateInput", "BricksPerHourInput", "CurrencyInput",
    ];

    public static void Build(ApplicationManager hub, SceneObject window)
    {
        UiLayout.Centered(window, new Vector2(0.5f, 0.5f), WindowWidth, WindowHeight);
        EstimateSettings settings = hub.Owner.AddComponent<EstimateSettings>();
        settings.window = window;
        settings.planRoot = hub.lineParent;
        UiText section = StyledWidgets.Label(window, "EstimateSection", "Estimate", UiStyle.TextCaption, UiStyle.InkMuted, bold: true);
        UiLayout.TopRow(section.Owner, SectionTop, 24f, UiStyle.SpaceXl);
        // Right to left, each caption stands at the right, before its input and its unit.
        SceneObject grid = UiLayout.Fill(Widgets.Object(window, "EstimateGrid"));
        grid.AddComponent<MirroredLayout>();
        var fields = new InputField[EstimateForm.Count];
        for (int row = 0; row < LeftColumn.Length; row++)
        {
            fields[LeftColumn[row]] = Field(grid, settings, LeftColumn[row], 0, row);
            fields[RightColumn[row]] = Field(grid, settings, RightColumn[row], 1, row);
        }
        settings.WallHeightInput = fields[EstimateForm.WallHeight];
        settings.WallThicknessInput = fields[EstimateForm.WallThickness];
        settings.DoorHeightInput = fields[EstimateForm.DoorHeight];
        settings.WindowHeightInput = fields[EstimateForm.WindowHeight];
        settings.BrickPriceInput = fields[EstimateForm.BrickPrice];
        settings.CementBagPriceInput = fields[EstimateForm.CementBagPrice];
        settings.SandPriceInput = fields[EstimateForm.SandPrice];
        settings.LabourRateInput = fields[EstimateForm.LabourRate];
        settings.BricksPerHourInput = fields[EstimateForm.BricksPerHour];
        settings.CurrencyInput = fields[EstimateForm.Currency];
        settings.VolumeUnitDropdown = Choice(grid, settings, EstimateChoices.VolumeUnit, 0, LeftColumn.Length);

        settings.message = StyledWidgets.Label(window, "EstimateMessage", " ", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleLeft);
        UiLayout.Between(settings.message.Owner, Vector2.Zero, new Vector2(1f, 0f),
            new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 2 * 172f, -UiStyle.SpaceXl - 52f));
        Button reset = StyledWidgets.Action(window, "ResetDefaults", "Reset defaults", primary: false);
        reset.OnClick.Add(settings.ResetDefaults);
        UiLayout.Between(reset.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-UiStyle.SpaceXl - 332f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 172f, -UiStyle.SpaceXl - UiStyle.ControlHeight));
        Button apply = StyledWidgets.Action(window, "Apply", "Apply", primary: true);
        apply.OnClick.Add(settings.Apply);
        UiLayout.Between(apply.Owner, new Vector2(1, 0), new Vector2(1, 0),
            new Vector2(-UiStyle.SpaceXl - 160f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - UiStyle.ControlHeight));
    }

    private static InputField Field(SceneObject grid, EstimateSettings settings, int field, int column, int row)
    {
        float left = UiStyle.SpaceXl + column * (ColumnWidth + UiStyle.SpaceXl);
        float top = GridTop + row * RowStep;
        string name = InputNames[field];
        UiText caption = StyledWidgets.Label(grid, name + "Label", EstimateForm.Captions[field], UiStyle.TextBody, UiStyle.Ink);
        UiLayout.TopLeft(caption.Owner, left, top, CaptionWidth, UiStyle.ControlHeight);
        SceneObject node = Widgets.Object(grid, name);
        UiLayout.TopLeft(node, left + CaptionWidth + UiStyle.SpaceS, top, InputWidth, UiStyle.ControlHeight);
        InputField input = node.AddComponent<InputField>();
        if (field == EstimateForm.Currency)
            input.CharacterLimit = EstimateLimits.MaxCurrencyLength;
        else if (EstimateForm.IsLength(field))
            NumberFieldBuilder.Attach(input, () => NumberExpression.UnitsPerFoot(ApplicationManager.unitMeasurement));
        else
            NumberFieldBuilder.Attach(input);
        UiText unit = StyledWidgets.Label(grid, name + "Unit", "", UiStyle.TextBody, UiStyle.InkMuted);
        unit.Wrap = false;
        UiLayout.TopLeft(unit.Owner, left + CaptionWidth + UiStyle.SpaceS + InputWidth + UiStyle.SpaceS, top, UnitWidth, UiStyle.ControlHeight);
        if (EstimateForm.IsLength(field))
            Unit(unit, () => EstimateSettings.LengthUnitText);
        else if (field == EstimateForm.SandPrice)
            Unit(unit, () => EstimateSettings.SandUnitText);
        return input;
    }

    private static Dropdown Choice(SceneObject grid, EstimateSettings settings, EstimateChoice choice, int column, int row)
    {
        float left = UiStyle.SpaceXl + column * (ColumnWidth + UiStyle.SpaceXl);
        float top = GridTop + row * RowStep;
        UiText caption = StyledWidgets.Label(grid, choice.Field + "Label", choice.Caption, UiStyle.TextBody, UiStyle.Ink);
        UiLayout.TopLeft(caption.Owner, left, top, CaptionWidth, UiStyle.ControlHeight);
        Dropdown dropdown = Widgets.Dropdown(grid, choice.Field, choice.Options);
        Image face = dropdown.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        UiLayout.TopLeft(dropdown.Owner, left + CaptionWidth + UiStyle.SpaceS, top, InputWidth + UiStyle.SpaceS + UnitWidth, UiStyle.ControlHeight);
        dropdown.OnValueChanged.Add(option => settings.Choose(choice, option));
        return dropdown;
    }

    /// <summary>The unit follows the plan's unit and the interface language.</summary>
    private static void Unit(UiText unit, Func<string> english)
    {
        LiveWording.On(unit, english, InterfaceTexts.InLanguage);
    }
}
