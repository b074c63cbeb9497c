namespace Brickplan.App;

/// <summary>The estimate's choices, in the order the settings show them.</summary>
public static class EstimateChoices
{
    public static readonly EstimateChoice VolumeUnit = new(
        "VolumeUnitDropdown", "Volume unit", VolumeUnits.Options, "EstimateVolumeUnit",
        v => v.VolumeUnit, (v, option) => v with { VolumeUnit = option });

    public static readonly IReadOnlyList<EstimateChoice> All = [VolumeUnit];
}
