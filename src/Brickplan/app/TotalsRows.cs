/*
 * Turns the totals of a plan into the text of a card and decides which of its rows can be seen.
 * The figures come from the PlanTotals passed in, while the current EstimateValues settle only
 * which rows show. Everything is matched by position: the index constants, the entries of All, the
 * texts built in Write, and the row and value lists the caller hands over must keep one and the
 * same order.
 */
using System.Globalization;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>The rows of the totals card, in order: their names, captions, and the figure each shows, rounded for reading.</summary>
public static class TotalsRows
{
    public const int Bricks = 0;
    public const int Openings = 1;
    public const int OpeningBricks = 2;
    public const int LintelBricks = 3;
    public const int NetBricks = 4;
    public const int BricksWasted = 5;
    public const int CementBags = 6;
    public const int SandCubicFeet = 7;
    public const int SandCubicMetres = 8;
    public const int BrickCost = 9;
    public const int LabourCost = 10;
    public const int CementCost = 11;
    public const int SandCost = 12;
    public const int TotalCost = 13;
    public const int WorkingDays = 14;

    /// <summary>
    /// Entry i belongs to the constant with value i: SandCubicFeet is 7, and entry 7 is "Sand
    /// (cft)". A row put in the middle shifts every constant after it, and the texts in Write with
    /// them.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Caption)> All =
    [
        ("TotalsBricks", "Bricks"),
        ("TotalsOpenings", "Openings in walls"),
        ("TotalsOpeningBricks", "Bricks in openings"),
        ("TotalsLintelBricks", "Bricks under lintels"),
        ("TotalsNetBricks", "Net bricks"),
        ("TotalsBricksWasted", "Bricks wasted"),
        ("TotalsCementBags", "Cement bags"),
        ("TotalsSandCubicFeet", "Sand (cft)"),
        ("TotalsSandCubicMetres", "Sand (m³)"),
        ("TotalsBrickCost", "Brick cost"),
        ("TotalsLabourCost", "Labour cost"),
        ("TotalsCementCost", "Cement cost"),
        ("TotalsSandCost", "Sand cost"),
        ("TotalsTotalCost", "Total cost"),
        ("TotalsWorkingDays", "Working days (8 hours)"),
    ];

    /// <summary>
    /// Writes every row's figure and shows the rows that apply: lintels and wastage where the bill
    /// has them, sand in the volume unit chosen, cement and sand costs once priced.
    /// </summary>
    public static void Write(PlanTotals totals, IReadOnlyList<SceneObject> rows, IReadOnlyList<UiText> values)
    {
        EstimateValues estimate = EstimateValues.Current;
        bool metric = estimate.VolumeUnit == VolumeUnits.CubicMetres;
        // Rounding happens only in these texts; the totals keep their full precision.
        string[] texts =
        [
            ReadingNumbers.Whole(totals.Bricks),
            totals.Openings.ToString(CultureInfo.InvariantCulture),
            ReadingNumbers.Whole(totals.OpeningBricks),
            ReadingNumbers.Whole(totals.LintelBricks),
            ReadingNumbers.Whole(totals.NetBricks),
            ReadingNumbers.Whole(totals.BricksWasted),
            ReadingNumbers.Whole(totals.CementBags),
            ReadingNumbers.Whole(totals.SandCubicFeet),
            ReadingNumbers.TwoDecimals(totals.SandCubicMetres),
            ReadingNumbers.Money(totals.BrickCost),
            ReadingNumbers.Money(totals.LabourCost),
            ReadingNumbers.Money(totals.CementCost),
            ReadingNumbers.Money(totals.SandCost),
            ReadingNumbers.Money(totals.TotalCost),
            ReadingNumbers.OneDecimal(totals.WorkingDays),
        ];
        // Hidden rows get their text too, so a row shown later already holds its figure. The
        // shorter of the two lists ends the loop.
        for (int i = 0; i < texts.Length && i < values.Count; i++)
            values[i].Text = texts[i];
        // Rows are reached by constant with no length check, so the list must go at least as far
        // as SandCost, index 12.
        rows[LintelBricks].SetActive(estimate.Bill.LintelsOn);
        rows[BricksWasted].SetActive(estimate.Bill.BrickWastagePercent > 0f);
        // The two sand rows take opposite conditions, so exactly one of them shows.
        rows[SandCubicFeet].SetActive(!metric);
        rows[SandCubicMetres].SetActive(metric);
        rows[CementCost].SetActive(estimate.CementBagPrice > 0f);
        rows[SandCost].SetActive(estimate.SandPricePerCubicFoot > 0f);
    }
}
