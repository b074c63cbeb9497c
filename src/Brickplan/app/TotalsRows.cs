using System.Globalization;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.App;

/// <summary>The rows of the totals card, in order: their names, captions, and the figure each shows, rounded for reading.</summary>
public static class TotalsRows
{
    public const int Bricks = 0;
    public const int Openings = 1;
    public const int OpeningBricks = 2;
    public const int NetBricks = 3;
    public const int CementBags = 4;
    public const int SandCubicFeet = 5;
    public const int SandCubicMetres = 6;
    public const int BrickCost = 7;
    public const int LabourCost = 8;
    public const int CementCost = 9;
    public const int SandCost = 10;
    public const int WorkingDays = 11;

    public static readonly IReadOnlyList<(string Name, string Caption)> All =
    [
        ("TotalsBricks", "Bricks"),
        ("TotalsOpenings", "Openings in walls"),
        ("TotalsOpeningBricks", "Bricks in openings"),
        ("TotalsNetBricks", "Net bricks"),
        ("TotalsCementBags", "Cement bags"),
        ("TotalsSandCubicFeet", "Sand (cft)"),
        ("TotalsSandCubicMetres", "Sand (m³)"),
        ("TotalsBrickCost", "Brick cost"),
        ("TotalsLabourCost", "Labour cost"),
        ("TotalsCementCost", "Cement cost"),
        ("TotalsSandCost", "Sand cost"),
        ("TotalsWorkingDays", "Working days (8 hours)"),
    ];

    /// <summary>Writes every row's figure and shows the rows that apply: sand in the volume unit chosen, cement and sand costs once priced.</summary>
    public static void Write(PlanTotals totals, IReadOnlyList<SceneObject> rows, IReadOnlyList<UiText> values)
    {
        bool metric = VolumeUnits.Current == VolumeUnits.CubicMetres;
        EstimateValues prices = EstimateValues.Current;
        string[] texts =
        [
            ReadingNumbers.Whole(totals.Bricks),
            totals.Openings.ToString(CultureInfo.InvariantCulture),
            ReadingNumbers.Whole(totals.OpeningBricks),
            ReadingNumbers.Whole(totals.NetBricks),
            ReadingNumbers.Whole(totals.WholeCementBags),
            ReadingNumbers.Whole(totals.SandCubicFeet),
            ReadingNumbers.TwoDecimals(totals.SandCubicMetres),
            ReadingNumbers.Money(totals.BrickCost),
            ReadingNumbers.Money(totals.LabourCost),
            ReadingNumbers.Money(totals.CementCost),
            ReadingNumbers.Money(totals.SandCost),
            ReadingNumbers.OneDecimal(totals.WorkingDays),
        ];
        for (int i = 0; i < texts.Length && i < values.Count; i++)
            values[i].Text = texts[i];
        rows[SandCubicFeet].SetActive(!metric);
        rows[SandCubicMetres].SetActive(metric);
        rows[CementCost].SetActive(prices.CementBagPrice > 0f);
        rows[SandCost].SetActive(prices.SandPricePerCubicFoot > 0f);
    }
}
