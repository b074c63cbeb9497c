using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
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

    /// <summary>The unit sand is given and priced in: 0 cubic feet, 1 cubic metres.</summary>
    public Dropdown VolumeUnitDropdown = null!;

    /// <summary>Says what was applied, or which field is wrong.</summary>
    public UiText message = null!;

    /// <summary>The window the fields sit in; they are filled afresh each time it is shown.</summary>
    public SceneObject window = null!;

    /// <summary>The plan root, whose walls and rooms are worked out again on Apply.</summary>
    public SceneObject planRoot = null!;

    private string[] _shown = new string[EstimateForm.Count];
    private int _shownUnit;
    private bool _windowWasShown;

    private InputField[] Fields =>
    [
        WallHeightInput, WallThicknessInput, DoorHeightInput, WindowHeightInput, BrickPriceInput,
        CementBagPriceInput, SandPriceInput, LabourRateInput, BricksPerHourInput, CurrencyInput,
    ];

    /// <summary>The dropdowns, in the order of <see cref="EstimateChoices.All"/>.</summary>
    private Dropdown[] Choices => [VolumeUnitDropdown];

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
        if (reading.Values is not { } values)
        {
            Say(EstimateForm.Message(Engine, reading.Field, reading.Rule), UiStyle.Danger);
            Fields[reading.Field].Owner.GetComponent<NumberField>()?.Say(reading.Reason);
            return;
        }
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
        string[] texts = EstimateForm.Show(EstimateValues.Current, unit);
        InputField[] fields = Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            if (keepTyped && fields[i].Text != _shown[i])
                continue;
            fields[i].Text = texts[i];
            _shown[i] = texts[i];
            fields[i].Owner.GetComponent<NumberField>()?.Say("");
        }
        Dropdown[] choices = Choices;
        for (int i = 0; i < choices.Length; i++)
            choices[i].Value = EstimateChoices.All[i].Get(EstimateValues.Current);
        _shownUnit = unit;
    }

    /// <summary>The unit after the length fields, in English: that of the plan's lengths, metres while they are hidden.</summary>
    public static string LengthUnitText => EstimateForm.LengthUnit(ApplicationManager.unitMeasurement);

    /// <summary>The unit after the sand price, in English: that of the volume unit chosen.</summary>
    public static string SandUnitText => "/ " + VolumeUnits.Symbol(VolumeUnits.Current);

    private void Say(string text, Color color)
    {
        message.Text = text;
        message.Color = color;
    }
}
