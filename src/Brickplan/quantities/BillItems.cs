/*
 * Holds the English item names and units that BillBuilder writes into its rows and the bill window
 * passes to translation and to its closing sums. Items with "{0}" must go through WithPercent
 * before they are shown, while the others are used as they stand.
 */
namespace Brickplan.Quantities;

/// <summary>The words of the bill in English, as its lines, the dump and the spreadsheet name them; "{0}" takes a number.</summary>
public static class BillItems
{
    public const string Brickwork = "Brickwork";
    public const string Bricks = "Bricks in walls and rooms";
    public const string LessOpenings = "Less doors and windows";
    public const string LessLintels = "Less lintels";
    public const string Mortar = "Mortar";
    public const string MortarCement = "Cement for mortar";
    public const string MortarSand = "Sand for mortar";
    public const string Wastage = "Wastage";
    /// <summary>
    /// With 7.5 percent WithPercent gives "Bricks wasted (7.5 %)", and with 5 it gives "(5 %)",
    /// since trailing zeros are dropped.
    /// </summary>
    public const string BricksWasted = "Bricks wasted ({0} %)";
    public const string CementWasted = "Cement wasted with mortar ({0} %)";
    public const string SandWasted = "Sand wasted with mortar ({0} %)";
    public const string Plaster = "Plaster";
    public const string PlasterArea = "Plastered area";
    public const string PlasterCement = "Cement for plaster";
    public const string PlasterSand = "Sand for plaster";
    /// <summary>
    /// The 20 is part of the text here and in the sand line below, so no setting changes it.
    /// </summary>
    public const string JointsCement = "Cement for joints and unevenness (20 %)";
    public const string JointsSand = "Sand for joints and unevenness (20 %)";
    public const string Lintels = "Lintels";
    public const string LintelConcrete = "RCC 1:2:4 in lintels";
    public const string LintelCement = "Cement for lintels";
    public const string LintelSand = "Sand for lintels";
    public const string LintelCrush = "Crush stone for lintels";
    public const string LintelSteel = "Steel for lintels";
    public const string Labour = "Labour";
    public const string LayingBricks = "Laying bricks";

    /// <summary>
    /// These three name the sums the window adds after the bill's rows; BillBuilder makes no row
    /// for them.
    /// </summary>
    public const string Subtotal = "Subtotal";
    public const string Overhead = "Overhead and profit ({0} %)";
    public const string Total = "Total";

    /// <summary>
    /// Units for counted, weighed and timed lines; volume and area symbols come from VolumeUnits
    /// instead, as they follow the chosen unit.
    /// </summary>
    public const string Number = "nos";
    public const string Bags = "bags";
    public const string Kg = "kg";
    public const string Hours = "hours";

    /// <summary>An item that carries a percentage, with the percentage written in.</summary>
    public static string WithPercent(string item, float percent) =>
        item.Replace("{0}", percent.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
