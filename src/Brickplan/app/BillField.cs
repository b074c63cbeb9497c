using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// A typed setting of the bill of quantities: the input field that holds it, its caption, the
/// unit written after it, the rule its number keeps, its preference key, and how it reads and
/// sets the bill settings. A price per volume is shown and typed per the volume unit chosen.
/// </summary>
public sealed record BillField(
    string Field,
    string Caption,
    string Unit,
    BillFieldRule Rule,
    string Key,
    Func<BillSettings, float> Get,
    Func<BillSettings, float, BillSettings> Set,
    bool PerVolume = false)
{
    /// <summary>Whether a stored value is one the rule allows.</summary>
    public bool Allows(float value) => float.IsFinite(value) && Rule switch
    {
        BillFieldRule.Size => value > 0f,
        BillFieldRule.Amount => value >= 0f,
        _ => value is >= 0f and <= 100f,
    };

    public float Shown(BillSettings settings, int volumeUnit) =>
        PerVolume ? VolumeUnits.PricePerUnit(Get(settings), volumeUnit) : Get(settings);

    public float Kept(float typed, int volumeUnit) => PerVolume ? VolumeUnits.PricePerCubicFoot(typed, volumeUnit) : typed;
}
