using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;
using Brickplan.SceneSetup;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>
/// The estimate part of the settings: the fields that set the wall's size, the prices, the labour
/// rate and pace, the currency sign and the openings' heights. Apply stores what was typed and
/// works every wall and room out again at once; a bad field is named and nothing changes.
/// </summary>
public sealed class EstimateSettings : Behaviour
{
    public InputField WallHeightInput = null!;
    public InputField WallThicknessInput = null!;
    public InputField DoorHeightInput = null!;
    public InputField WindowHeightInput = null!;
    public InputField BrickPriceInput = null!;
    public InputField CementBagPriceInput = null!;
    public InputField SandPriceInput = null!;
    public InputField LabourRateInput = null!;
    public InputField BricksPerHourInput = null!;
    public InputField CurrencyInput = null!;

    public InputField BrickLengthInput = null!;
    public InputField BrickWidthInput = null!;
    public InputField BrickHeightInput = null!;
    public InputField JointInput = null!;
    public InputField DryVolumeFactorInput = null!;
    public InputField BrickWastageInput = null!;
    public InputField MortarWastageInput = null!;
    public InputField PlasterThicknessInput = null!;
    public InputField LintelSteelInput = null!;
    public InputField CrushPriceInput = null!;
    public InputField SteelPriceInput = null!;
    public InputField OverheadInput = null!;

    /// <summary>The unit sand is given and priced in: 0 cubic feet, 1 cubic metres.</summary>
    public Dropdown VolumeUnitDropdown = null!;

    /// <summary>0 as counted today, 1 Pakistan / India 9 × 4.5 × 3 in, 2 India modular, 3 UK, 4 US modular, 5 custom.</summary>
    public Dropdown BrickSizeDropdown = null!;

    /// <summary>The brickwork's mortar: 1:3, 1:4, 1:5 or 1:6.</summary>
    public Dropdown MortarRatioDropdown = null!;

    /// <summary>0 no plaster, 1 one face, 2 both faces.</summary>
    public Dropdown PlasterFacesDropdown = null!;

    /// <summary>The plaster's mix: 1:4 or 1:6.</summary>
    public Dropdown PlasterRatioDropdown = null!;

    /// <summary>0 no lintels, 1 a lintel over every opening in a wall.</summary>
    public Dropdown LintelsDropdown = null!;

    /// <summary>A marla of 225 or 272.25 square feet.</summary>
    public Dropdown MarlaSizeDropdown = null!;

    /// <summary>Says what was applied, or which field is wrong.</summary>
    public UiText message = null!;

    /// <summary>The window the fields sit in; they are filled afresh each time it is shown.</summary>
    public SceneObject window = null!;

    /// <summary>The plan root, whose walls and rooms are worked out again on Apply.</summary>
    public SceneObject planRoot = null!;

    private string[] _shown = new string[EstimateForm.Count];
    private string[] _billShown = new string[BillForm.Fields.Count];
    private int _shownUnit;
    private bool _windowWasShown;

    private InputField[] Fields =>
    [
        WallHeightInput, WallThicknessInput, DoorHeightInput, WindowHeightInput, BrickPriceInput,
        CementBagPriceInput, SandPriceInput, LabourRateInput, BricksPerHourInput, CurrencyInput,
    ];

    /// <summary>The bill's fields, in the order of <see cref="BillForm.Fields"/>.</summary>
    private InputField[] BillFields =>
    [
        BrickLengthInput, BrickWidthInput, BrickHeightInput, JointInput, DryVolumeFactorInput, BrickWastageInput,
        MortarWastageInput, PlasterThicknessInput, LintelSteelInput, CrushPriceInput, SteelPriceInput, OverheadInput,
    ];

    /// <summary>The dropdowns, in the order of <see cref="EstimateChoices.All"/>.</summary>
    private Dropdown[] Choices =>
        [VolumeUnitDropdown, BrickSizeDropdown, MortarRatioDropdown, PlasterFacesDropdown, PlasterRatioDropdown, LintelsDropdown, MarlaSizeDropdown];

    protected override void Awake()
    {
        EstimateValues.Use(EstimatePreferences.Read(Engine.Services.Preferences));
        Fill();
    }

    protected override void Update()
    {
        bool shown = window.ActiveInHierarchy;
        if (shown && (!_windowWasShown || _shownUnit != ApplicationManager.unitMeasurement))
        {
            Fill();
            Say("", UiStyle.InkMuted);
        }
        _windowWasShown = shown;
    }

    /// <summary>Stores the typed values and re-estimates the plan with them; a bad field changes nothing.</summary>
    public void Apply()
    {
        EstimateReading reading = EstimateForm.Read(Fields.Select(f => f.Text).ToArray(), _shown,
            EstimateValues.Current, ApplicationManager.unitMeasurement);
        BillSettings bill = BillForm.Read(BillFields.Select(f => f.Text).ToArray(), _billShown, EstimateValues.Current, out FieldReader billReader);
        if (reading.Values is not { } values)
        {
            Say(EstimateForm.Message(Engine, reading.Field, reading.Rule), UiStyle.Danger);
            Fields[reading.Field].Owner.GetComponent<NumberField>()?.Say(reading.Reason);
            return;
        }
        if (billReader.Failure is { } failure)
        {
            Say(InterfaceTexts.Now(Engine, BillForm.Fields[failure.Field].Caption) + ": " + InterfaceTexts.Now(Engine, failure.Rule), UiStyle.Danger);
            BillFields[failure.Field].Owner.GetComponent<NumberField>()?.Say(failure.Reason);
            return;
        }
        values = values with { Bill = bill };
        EstimatePreferences.Write(Engine.Services.Preferences, values);
        Use(values);
        Say(InterfaceTexts.Now(Engine, "Estimate settings applied."), UiStyle.InkMuted);
    }

    /// <summary>
    /// Takes a dropdown's choice at once, as picking it shows; fields typed and not yet applied
    /// keep their text, to be applied with Apply.
    /// </summary>
    public void Choose(EstimateChoice choice, int option)
    {
        if (!choice.Allows(option) || choice.Get(EstimateValues.Current) == option)
            return;
        EstimateValues values = choice.Set(EstimateValues.Current, option);
        EstimatePreferences.Write(Engine.Services.Preferences, values);
        EstimateValues.Use(values);
        PlanEstimates.Refresh(planRoot);
        Fill(keepTyped: true);
    }

    /// <summary>Puts the estimate values of an untouched install back.</summary>
    public void ResetDefaults()
    {
        EstimatePreferences.Clear(Engine.Services.Preferences);
        Use(EstimateValues.Defaults);
        Say(InterfaceTexts.Now(Engine, "Default estimate settings restored."), UiStyle.InkMuted);
    }

    private void Use(EstimateValues values)
    {
        EstimateValues.Use(values);
        PlanEstimates.Refresh(planRoot);
        Fill();
    }

    private void Fill(bool keepTyped = false)
    {
        int unit = ApplicationManager.unitMeasurement;
        Fill(Fields, EstimateForm.Show(EstimateValues.Current, unit), _shown, keepTyped);
        Fill(BillFields, BillForm.Show(EstimateValues.Current), _billShown, keepTyped);
        Dropdown[] choices = Choices;
        for (int i = 0; i < choices.Length; i++)
            choices[i].Value = EstimateChoices.All[i].Get(EstimateValues.Current);
        BillSettings bill = EstimateValues.Current.Bill;
        InputField[] billFields = BillFields;
        for (int i = 0; i < billFields.Length; i++)
            billFields[i].Interactable = BillForm.Open(BillForm.Fields[i], bill);
        MortarRatioDropdown.Interactable = bill.BrickSize != BrickSizes.AsCountedToday;
        PlasterRatioDropdown.Interactable = bill.PlasterFaces > 0;
        _shownUnit = unit;
    }

    /// <summary>Shows the texts in the fields and notes them as shown; fields typed and not applied keep theirs when asked.</summary>
    private static void Fill(InputField[] fields, string[] texts, string[] shown, bool keepTyped)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            if (keepTyped && fields[i].Text != shown[i])
                continue;
            fields[i].Text = texts[i];
            shown[i] = texts[i];
            fields[i].Owner.GetComponent<NumberField>()?.Say("");
        }
    }

    /// <summary>The unit after the length fields, in English: that of the plan's lengths, metres while they are hidden.</summary>
    public static string LengthUnitText => EstimateForm.LengthUnit(ApplicationManager.unitMeasurement);

    /// <summary>The unit after the sand and crush stone prices, in English: that of the volume unit chosen.</summary>
    public static string PerVolumeText => "/ " + VolumeUnits.Symbol(EstimateValues.Current.VolumeUnit);

    private void Say(string text, Color color)
    {
        message.Text = text;
        message.Color = color;
    }
}
