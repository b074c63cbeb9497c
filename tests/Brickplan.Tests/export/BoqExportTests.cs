/*
 * Exports the bill of a small priced plan as a workbook and as a comma-separated table, then reads
 * the files back from disk. PricedPlan builds the plan and its prices through the app's own steps,
 * and most tests call it before exporting by direct call or through the file chooser. The written
 * totals are checked against the totals card, so the file and the screen must agree. Refused and
 * failed exports are checked through the log and through what is left on disk or in the plan.
 */
using System.Globalization;
using System.Numerics;
using Brickplan.Tests.Support;
using ClosedXML.Excel;

namespace Brickplan.Tests.Export;

public sealed class BoqExportTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>A 5 m wall with door 1 in it, and a 3 m one, with prices for cement and sand, plaster and 10 % overhead.</summary>
    private void PricedPlan()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(-2.5f, 0), new Vector2(2.5f, 0));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-2.5f, 3), new Vector2(0.5f, 3));
        _app.Play("call doorCreate 1", "frames 1");
        // The door is the newest plan object. It is moved to x = -1 on the first wall, which spans
        // -2.5 to 2.5 at y = 0, and the frame after it lets the app take in the new position.
        _app.PlanObjects[^1].Transform.Position = new Vector3(-1f, 0f, -2f);
        // The typed prices count only once EstimateSettings.Apply is called. Tests below rely on
        // these numbers: the cement price of 1400 and the overhead of 10 %.
        _app.Play("frames 1", "call UnselectForDecorationObject", "select EstimateSettings.PlasterFacesDropdown 1",
            "type EstimateSettings.CementBagPriceInput 1400", "type EstimateSettings.SandPriceInput 60",
            "type EstimateSettings.OverheadInput 10", "call EstimateSettings.Apply", "frames 1");
    }

    private string FileAt(string name) => Path.Combine(_app.DataPath, name);

    /// <summary>
    /// The figure shown on screen, used as the reference for the total in the files.
    /// </summary>
    private float TotalsCardTotal() => _app.Hub.totalsCard!.Shown.TotalCost;

    [Fact]
    public void The_workbook_holds_the_bill_with_live_formulas_the_walls_and_the_settings()
    {
        PricedPlan();

        _app.Play($"call SaveAndLoadData.ExportBoq {FileAt("bill.xlsx")}");

        using var workbook = new XLWorkbook(FileAt("bill.xlsx"));
        Assert.Equal(["Bill", "Walls", "Settings"], workbook.Worksheets.Select(w => w.Name));
        IXLWorksheet sheet = workbook.Worksheet("Bill");
        Assert.Equal(["Code", "Item", "Unit", "Quantity", "Rate", "Amount"], Enumerable.Range(1, 6).Select(c => sheet.Cell(1, c).GetString()));
        // Rows are found by code or item text, because their positions depend on what the bill
        // contains.
        IXLRow bricks = sheet.RowsUsed().Single(r => r.Cell(1).GetString() == "1.1");
        // Checks the formula itself, since a fixed number with the right value would pass the next
        // check but would not follow a changed rate.
        Assert.Equal($"D{bricks.RowNumber()}*E{bricks.RowNumber()}", bricks.Cell(6).FormulaA1);
        // PricedPlan sets no brick price, so 0.9 is the rate the app starts with.
        Assert.Equal(bricks.Cell(4).GetDouble() * 0.9, bricks.Cell(6).GetDouble(), 0.001);
        Assert.Equal("1.1", bricks.Cell(1).GetString());
        IXLRow subtotal = sheet.RowsUsed().Single(r => r.Cell(2).GetString() == "Subtotal");
        IXLRow total = sheet.RowsUsed().Single(r => r.Cell(2).GetString() == "Total");
        // The sum must reach from the first row under the header to the row just above the
        // subtotal.
        Assert.Equal($"SUM(F2:F{subtotal.RowNumber() - 1})", subtotal.Cell(6).FormulaA1);
        Assert.StartsWith("SUM(", total.Cell(6).FormulaA1);
        Assert.Equal(TotalsCardTotal(), total.Cell(6).GetDouble(), 0.05);
        // A rate changed in the workbook carries through its amount to the total.
        IXLRow cement = sheet.RowsUsed().Single(r => r.Cell(1).GetString() == "2.1");
        double before = total.Cell(6).GetDouble();
        // Raises the rate from 1400 to 1500 in memory only. Each bag then adds 100, and 110 with
        // the 10 % overhead, so 20 bags would raise the total by 2200.
        cement.Cell(5).Value = 1500;
        Assert.Equal(before + cement.Cell(4).GetDouble() * 100 * 1.1, total.Cell(6).GetDouble(), 0.05);

        IXLWorksheet walls = workbook.Worksheet("Walls");
        Assert.Equal(["Wall 1", "Wall 2"], walls.RowsUsed().Skip(1).Select(r => r.Cell(1).GetString()));
        // Rounded because the lengths come from single-precision positions.
        Assert.Equal([5.0, 3.0], walls.RowsUsed().Skip(1).Select(r => Math.Round(r.Cell(2).GetDouble(), 4)));
        Assert.True(walls.Cell(2, 7).GetDouble() > 0);
        IXLWorksheet settings = workbook.Worksheet("Settings");
        // "One face" is option 1 of the plaster dropdown, chosen in PricedPlan; the mix below is
        // left as the app sets it.
        Assert.Contains(settings.RowsUsed(), r => r.Cell(1).GetString() == "Plaster" && r.Cell(2).GetString() == "One face");
        Assert.Contains(settings.RowsUsed(), r => r.Cell(1).GetString() == "Plaster mix" && r.Cell(2).GetString() == "1:4");
    }

    [Fact]
    public void The_table_is_the_bill_alone_one_header_and_every_row_as_wide_with_numbers_as_numbers()
    {
        PricedPlan();

        _app.Play($"call SaveAndLoadData.ExportBoq {FileAt("bill.csv")}");

        string[] lines = File.ReadAllLines(FileAt("bill.csv"));
        Assert.Equal("Code,Item,Unit,Quantity,Rate,Amount", lines[0]);
        List<string[]> rows = lines.Skip(1).Select(Fields).ToList();
        // Six fields in every row, subtotal and total included, keep the columns aligned for a
        // program that reads the table.
        Assert.All(rows, r => Assert.Equal(6, r.Length));
        // The last three columns may be empty, but whatever they hold must parse with a decimal
        // point in the invariant culture.
        Assert.All(rows.SelectMany(r => r.Skip(3)).Where(f => f.Length > 0),
            f => Assert.True(double.TryParse(f, NumberStyles.Float, CultureInfo.InvariantCulture, out _), f));
        string[] bricks = rows.Single(r => r[0] == "1.1");
        Assert.Equal(double.Parse(bricks[3], CultureInfo.InvariantCulture) * 0.9, double.Parse(bricks[5], CultureInfo.InvariantCulture), 0.01);
        Assert.Equal(["Subtotal", "Overhead and profit (10 %)", "Total"], rows.TakeLast(3).Select(r => r[1]));
        Assert.Equal(TotalsCardTotal(), float.Parse(rows[^1][5], CultureInfo.InvariantCulture), 0.01f);
        Assert.Contains("info: File written: " + FileAt("bill.csv"), _app.Engine.Log.Lines);
    }

    /// <summary>In another language every heading of the table is in its words, the number's too.</summary>
    [Theory]
    [InlineData(Brickplan.Shell.InterfaceLanguages.Arabic, "رقم,البند,الوحدة,الكمية,السعر,المبلغ")]
    [InlineData(Brickplan.Shell.InterfaceLanguages.Russian, "№,Позиция,")]
    public void In_another_language_the_table_heads_every_column_in_its_words(int language, string header)
    {
        // The language is switched before the plan is made and stays in force for the export.
        _app.Play($"call AppLanguage.ChnageMainMenu {language}");
        PricedPlan();

        _app.Play($"call SaveAndLoadData.ExportBoq {FileAt("bill.csv")}");

        // Only the start of the header is compared, so the Russian case covers its first two
        // columns.
        Assert.StartsWith(header, File.ReadAllLines(FileAt("bill.csv"))[0]);
    }

    [Theory]
    [InlineData("Site", "Site.xlsx")]
    [InlineData("Site.csv", "Site.csv")]
    public void Export_bill_asks_for_a_name_and_writes_a_workbook_unless_a_table_is_named(string typed, string written)
    {
        PricedPlan();
        // The folder must exist before the chooser can enter it, and it starts empty so that the
        // listing below shows exactly what was written.
        Directory.CreateDirectory(FileAt("out"));
        Brickplan.Shell.FileChooser chooser = _app.Engine.Scene.FindComponent<Brickplan.History.SaveAndLoadData>()!.fileChooser!;

        _app.Play("call ShowBoq", "frames 1");
        _app.Hub.boqWindow!.Owner.FindDescendant("ExportBill")!.GetComponent<Brickplan.Platform.Ui.Button>()!.OnClick.Invoke();
        _app.Play($"call FileChooser.EnterFolder {FileAt("out")}", "frames 1");
        Assert.True(chooser.window.ActiveSelf);
        // The name offered before anything is typed.
        Assert.Equal("Bill.xlsx", chooser.nameInput.Text);
        _app.Play($"type FileChooser.nameInput {typed}", "call FileChooser.Choose", "frames 1");

        // A name without an extension gets .xlsx, while "Site.csv" keeps its own and decides the
        // format.
        Assert.Equal([written], Directory.GetFiles(FileAt("out")).Select(Path.GetFileName));
        Assert.Contains("info: File written: " + FileAt(Path.Combine("out", written)), _app.Engine.Log.Lines);
    }

    [Fact]
    public void A_path_of_another_kind_is_refused_and_nothing_is_written()
    {
        PricedPlan();

        _app.Play($"call SaveAndLoadData.ExportBoq {FileAt("bill.pdf")}");

        Assert.False(File.Exists(FileAt("bill.pdf")));
        // The log line must name the refused path, so the user can tell which file was not
        // written.
        Assert.Contains(_app.Engine.Log.Lines, l => l.Contains("not as " + FileAt("bill.pdf"), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("bill.xlsx")]
    [InlineData("bill.csv")]
    public void A_folder_that_cannot_be_written_is_told_and_the_plan_is_kept(string name)
    {
        PricedPlan();
        // Taken before the failing export, to show afterwards that the plan lost nothing.
        int objects = _app.PlanObjects.Count;
        string folder = FileAt("locked");
        Directory.CreateDirectory(folder);

        using (new ReadOnlyFolder(folder))
            _app.Play($"call SaveAndLoadData.ExportBoq {Path.Combine(folder, name)}");

        Assert.Contains(_app.Engine.Log.Lines, l => l.StartsWith("error: Could not export the bill to " + Path.Combine(folder, name), StringComparison.Ordinal));
        // A failed export must not also report success.
        Assert.DoesNotContain(_app.Engine.Log.Lines, l => l.Contains("File written", StringComparison.Ordinal));
        Assert.Equal(objects, _app.PlanObjects.Count);
    }

    /// <summary>The fields of one line of the table, quotes taken off.</summary>
    private static string[] Fields(string line)
    {
        // Reads one character at a time, because a comma inside quotes belongs to the field. The
        // line "a, b",2 gives the two fields a, b and 2.
        var fields = new List<string>();
        var field = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            // A doubled quote inside quotes stands for one quote character; ++i appends the second
            // and steps past it. This must be tested before the plain quote case, which would
            // otherwise end the quoted part.
            if (quoted && c == '"' && i + 1 < line.Length && line[i + 1] == '"')
                field.Append(line[++i]);
            else if (c == '"')
                quoted = !quoted;
            else if (c == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
                field.Append(c);
        }
        // No comma follows the last field, so it is added here; a line that ends in a comma gets
        // an empty last field and still counts six.
        fields.Add(field.ToString());
        return fields.ToArray();
    }
}
