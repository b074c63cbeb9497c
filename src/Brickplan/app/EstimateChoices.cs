/*
 * Describes each dropdown of the estimate as data: its options, its preference key, and functions
 * that read the chosen index and return changed values. EstimatePreferences walks All to load,
 * save and clear the choices. The volume unit sits directly on the estimate values, while the rest
 * live in the nested bill settings and go through Bill.
 */
using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>The estimate's choices, in the order the settings show them.</summary>
public static class EstimateChoices
{
    public static readonly EstimateChoice VolumeUnit = new(
        "VolumeUnitDropdown", "Volume unit", VolumeUnits.Options, "EstimateVolumeUnit",
        v => v.VolumeUnit, (v, option) => v with { VolumeUnit = option });

    public static readonly EstimateChoice BrickSize = Bill(
        "BrickSizeDropdown", "Brick size", BrickSizes.Options, "EstimateBrickSize",
        b => b.BrickSize, (b, option) => b with { BrickSize = option });

    public static readonly EstimateChoice MortarRatio = Bill(
        "MortarRatioDropdown", "Mortar mix", MortarMix.Options(MortarMix.MasonrySandParts), "EstimateMortarRatio",
        b => b.MortarRatio, (b, option) => b with { MortarRatio = option });

    /// <summary>
    /// The index is the number of plastered faces, so "None" must stay first: BillForm opens the
    /// plaster thickness field only above 0.
    /// </summary>
    public static readonly EstimateChoice PlasterFaces = Bill(
        "PlasterFacesDropdown", "Plaster", ["None", "One face", "Both faces"], "EstimatePlasterFaces",
        b => b.PlasterFaces, (b, option) => b with { PlasterFaces = option });

    public static readonly EstimateChoice PlasterRatio = Bill(
        "PlasterRatioDropdown", "Plaster mix", MortarMix.Options(MortarMix.PlasterSandParts), "EstimatePlasterRatio",
        b => b.PlasterRatio, (b, option) => b with { PlasterRatio = option });

    public static readonly EstimateChoice Lintels = Bill(
        "LintelsDropdown", "Lintels over openings", ["Off", "On"], "EstimateLintels",
        b => b.Lintels, (b, option) => b with { Lintels = option });

    public static readonly EstimateChoice MarlaSize = Bill(
        "MarlaSizeDropdown", "Marla", Marla.Options, "EstimateMarlaSize",
        b => b.MarlaSize, (b, option) => b with { MarlaSize = option });

    /// <summary>
    /// Must stay below the choices: static fields initialise in textual order, so one declared
    /// later would enter this list as null.
    /// </summary>
    public static readonly IReadOnlyList<EstimateChoice> All =
        [VolumeUnit, BrickSize, MortarRatio, PlasterFaces, PlasterRatio, Lintels, MarlaSize];

    /// <summary>
    /// Lifts a getter and setter of the bill settings to the whole estimate values, copying both
    /// records rather than changing them.
    /// </summary>
    private static EstimateChoice Bill(string field, string caption, IReadOnlyList<string> options, string key,
        Func<BillSettings, int> get, Func<BillSettings, int, BillSettings> set) =>
        new(field, caption, options, key, v => get(v.Bill), (v, option) => v with { Bill = set(v.Bill, option) });
}
