using Brickplan.Quantities;
using ClosedXML.Excel;

namespace Brickplan.Export;

/// <summary>
/// The bill as a workbook. Sheet "Bill": the bill's table, each amount a formula of its quantity
/// and rate, the subtotal and total SUM formulas and the overhead its percentage of the subtotal,
/// so a builder can change a rate and see the bill follow. Sheet "Walls": one row per wall and
/// room side with its length in metres, bricks, mortar, cement, sand and plaster. Sheet "Settings":
/// what the bill rests on. Formulas are worked out before saving, so readers that take the values
/// a workbook holds see them too. Words go in as text, never read as numbers or times ("1:6").
/// </summary>
public static class BoqWorkbook
{
    public const string BillSheet = "Bill";
    public const string WallsSheet = "Walls";
    public const string SettingsSheet = "Settings";

    public static void Write(string path, BillOfQuantities bill, IReadOnlyList<BasisEntry> basis, string currency, int language)
    {
        using var workbook = new XLWorkbook();
        Bill(workbook.Worksheets.Add(BillSheet), bill, currency, language);
        Walls(workbook.Worksheets.Add(WallsSheet), bill, language);
        Settings(workbook.Worksheets.Add(SettingsSheet), basis, currency, language);
        workbook.SaveAs(path, new SaveOptions { EvaluateFormulasBeforeSaving = true });
    }

    private static void Bill(IXLWorksheet sheet, BillOfQuantities bill, string currency, int language)
    {
        Header(sheet, BillSheetRows.Header(language));
        IReadOnlyList<BillSheetRow> rows = BillSheetRows.Of(bill, language);
        string money = MoneyFormat(currency);
        int first = 2, subtotal = 0, overhead = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            int r = first + i;
            BillSheetRow row = rows[i];
            sheet.Cell(r, 1).SetValue(row.Code);
            sheet.Cell(r, 2).SetValue(row.Item);
            sheet.Cell(r, 3).SetValue(row.Unit);
            if (row.Quantity is { } quantity)
            {
                sheet.Cell(r, 4).Value = Number(quantity);
                sheet.Cell(r, 4).Style.NumberFormat.Format = BillText.Decimals(row.Material) == 0 ? "#,##0" : "#,##0.00";
            }
            switch (row.Kind)
            {
                case BillSheetRowKind.Line when row.Rate is { } rate:
                    sheet.Cell(r, 5).Value = Number(rate);
                    sheet.Cell(r, 5).Style.NumberFormat.Format = money;
                    sheet.Cell(r, 6).FormulaA1 = $"D{r}*E{r}";
                    break;
                case BillSheetRowKind.Subtotal:
                    subtotal = r;
                    sheet.Cell(r, 6).FormulaA1 = $"SUM(F{first}:F{r - 1})";
                    break;
                case BillSheetRowKind.Overhead:
                    overhead = r;
                    sheet.Cell(r, 5).Value = Number(row.Rate ?? 0f);
                    sheet.Cell(r, 6).FormulaA1 = $"F{subtotal}*E{r}/100";
                    break;
                case BillSheetRowKind.Total:
                    sheet.Cell(r, 6).FormulaA1 = $"SUM(F{subtotal},F{overhead})";
                    break;
            }
            sheet.Cell(r, 6).Style.NumberFormat.Format = money;
            if (row.Kind is not (BillSheetRowKind.Line or BillSheetRowKind.Area) || row.Material == BillMaterial.None)
                sheet.Row(r).Style.Font.Bold = true;
        }
        Widths(sheet, 8, 44, 10, 14, 14, 16);
    }

    private static void Walls(IXLWorksheet sheet, BillOfQuantities bill, int language)
    {
        string volume = BillText.Words(VolumeUnits.Symbol(bill.VolumeUnit), language);
        string area = BillText.Words(VolumeUnits.AreaSymbol(bill.VolumeUnit), language);
        Header(sheet,
        [
            BillText.Words("Wall", language), BillText.Words("Length (m)", language), BillText.Words("Bricks", language),
            BillText.Words("Mortar", language) + " (" + volume + ")", BillText.Words("Cement bags", language),
            BillText.Words("Sand", language) + " (" + volume + ")", BillText.Words("Plaster", language) + " (" + area + ")",
        ]);
        for (int i = 0; i < bill.Pieces.Count; i++)
        {
            PieceQuantities piece = bill.Pieces[i];
            int r = i + 2;
            sheet.Cell(r, 1).SetValue(BillText.Words(piece.Name.ToString(), language));
            sheet.Cell(r, 2).Value = Number(piece.LengthM);
            sheet.Cell(r, 3).Value = Number(piece.Net.Bricks);
            sheet.Cell(r, 4).Value = Number(VolumeUnits.FromCubicFeet(piece.Net.WetMortarCubicFeet, bill.VolumeUnit));
            sheet.Cell(r, 5).Value = Number(piece.Net.CementBags);
            sheet.Cell(r, 6).Value = Number(VolumeUnits.FromCubicFeet(piece.Net.SandCubicFeet, bill.VolumeUnit));
            sheet.Cell(r, 7).Value = Number(VolumeUnits.AreaFromSquareMetres(piece.PlasterSquareMetres, bill.VolumeUnit));
            sheet.Range(r, 2, r, 7).Style.NumberFormat.Format = "#,##0.00";
        }
        Widths(sheet, 22, 12, 12, 14, 14, 14, 14);
    }

    private static void Settings(IXLWorksheet sheet, IReadOnlyList<BasisEntry> basis, string currency, int language)
    {
        Header(sheet, [BillText.Words("Setting", language), BillText.Words("Value", language), BillText.Words("Unit", language)]);
        for (int i = 0; i < basis.Count; i++)
        {
            BasisEntry entry = basis[i];
            int r = i + 2;
            sheet.Cell(r, 1).SetValue(BillText.Words(entry.Caption, language));
            if (entry.Kind == BasisKind.Choice)
                sheet.Cell(r, 2).SetValue(BillText.Words(entry.Text, language));
            else
                sheet.Cell(r, 2).Value = Number(entry.Number);
            sheet.Cell(r, 3).SetValue(entry.Kind == BasisKind.Money ? (currency + " " + BillText.Words(entry.Unit, language)).Trim() : BillText.Words(entry.Unit, language));
        }
        Widths(sheet, 32, 24, 14);
    }

    private static void Header(IXLWorksheet sheet, IReadOnlyList<string> headings)
    {
        for (int c = 0; c < headings.Count; c++)
            sheet.Cell(1, c + 1).SetValue(headings[c]);
        sheet.Row(1).Style.Font.Bold = true;
        sheet.SheetView.FreezeRows(1);
    }

    private static void Widths(IXLWorksheet sheet, params double[] widths)
    {
        for (int c = 0; c < widths.Length; c++)
            sheet.Column(c + 1).Width = widths[c];
    }

    /// <summary>A single-precision figure as the decimal it reads as, so the sheet holds 1312.336 and not its binary neighbour.</summary>
    private static double Number(float value) => float.IsFinite(value) ? (double)(decimal)value : 0.0;

    /// <summary>Money with two decimals after the currency sign, the sign written as literal text.</summary>
    private static string MoneyFormat(string currency) =>
        currency.Length == 0 ? "#,##0.00" : "\"" + currency.Replace("\"", "", StringComparison.Ordinal) + "\"" + (currency.Length > 1 ? " " : "") + "#,##0.00";
}
