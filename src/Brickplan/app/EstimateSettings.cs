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

    private void Fill()
    {
        int unit = ApplicationManager.unitMeasurement;
        string[] texts = EstimateForm.Show(EstimateValues.Current, unit);
        InputField[] fields = Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i].Text = texts[i];
            fields[i].Owner.GetComponent<NumberField>()?.Say("");
        }
        _shown = texts;
        _shownUnit = unit;
    }

    /// <summary>The unit after the length fields, in English: that of the plan's lengths, metres while they are hidden.</summary>
    public static string LengthUnitText => EstimateForm.LengthUnit(ApplicationManager.unitMeasurement);

    /// <summary>The unit after the sand price, in English.</summary>
    public static string SandUnitText => EstimateForm.SandPerCubicMetre(ApplicationManager.unitMeasurement) ? "/ m³" : "/ cft";

    private void Say(string text, Color color)
    {
        message.Text = text;
        message.Color = color;
    }
}
