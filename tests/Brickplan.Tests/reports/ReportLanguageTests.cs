using System.Numerics;
using System.Text.RegularExpressions;
using Brickplan.Reports;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

/// <summary>The report in the user's language: its headings, room kinds and units, and tables that run from the right in Arabic.</summary>
public sealed class ReportLanguageTests
{
    /// <summary>
    /// Latin letters the report may keep in any language: the app's name, the name of a plan not
    /// yet saved, and unit signs the bill of quantities gives beside its units' words (ft³, "(cft)")
    /// and Japanese writes as they are (kg).
    /// </summary>
    private static readonly string[] Names = ["Brickplan", "New", "File", "kg", "ft", "cft", "mm"];

    /// <summary>A wall and a bedroom reported in the language, recorded or written as a PDF.</summary>
    private static AppFixture Reported(int language, bool written = false)
    {
        AppFixture app = written ? new AppFixture() : new AppFixture(new RecordingPdfComposer());
        app.Services.Preferences.SetInt(InterfaceLanguages.PreferenceKey, language);
        app.InEditor();
        app.DrawWall(new Vector2(0, -2), new Vector2(3, -2));
        // The bedroom of the room picker, whose kind the room picker names in every language.
        app.Play("call RoomShapeCreate 1", "frames 2", "call Unselect", "frames 1");
        app.RunReport();
        return app;
    }

    private static List<string> Texts(AppFixture app) =>
        app.LastDocument().Where(c => c.StartsWith("text ")).Select(c => c.Split(' ', 8)[7]).ToList();

    [Theory]
    [InlineData(InterfaceLanguages.Arabic)]
    [InlineData(InterfaceLanguages.Hindi)]
    [InlineData(InterfaceLanguages.Japanese)]
    [InlineData(InterfaceLanguages.Chinese)]
    [InlineData(InterfaceLanguages.Russian)]
    public void Every_caption_heading_room_kind_and_unit_is_in_the_language(int language)
    {
        using AppFixture app = Reported(language);
        List<string> texts = Texts(app);
        string Said(string key) => TranslationTables.Default.Text(key, language);

        string[] english = texts.SelectMany(t => Regex.Matches(t, "[A-Za-z]{2,}").Select(m => m.Value)).Distinct().Except(Names).ToArray();
        Assert.True(english.Length == 0, "English in the report: " + string.Join(", ", english));
        // No figure with an English unit joined to it, as the English report writes them ("4.46cft", "12.00ms", "2hours").
        Assert.DoesNotContain(texts, t => Regex.IsMatch(t, @"\d(cft|Kg|kg|pcs|Pcs|hours|days|ms|fts|ins| f| in)$"));
        Assert.Contains(Said("reportWords.banner"), texts);
        Assert.Contains(Said("reportWords.details"), texts);
        Assert.Contains(Said("reportWords.costs"), texts);
        Assert.Contains(Said("report.planPage"), texts);
        Assert.Contains(Said("room.bedroom"), texts);
        Assert.Contains("3.00 " + Said("reportUnits.metres"), texts);
        Assert.Contains("12.00 " + Said("reportUnits.squareMetres"), texts);
        Assert.Contains(texts, t => t.EndsWith(" " + Said("reportUnits.cubicFeet")));
        Assert.Contains(texts, t => t.EndsWith(" " + Said("reportUnits.hours")));
    }

    [Fact]
    public void A_french_report_names_the_room_kind_and_units_in_french()
    {
        using AppFixture app = Reported(InterfaceLanguages.French);
        List<string> texts = Texts(app);

        Assert.Contains("Chambre", texts);
        Assert.Contains("Détails", texts);
        Assert.Contains("Coûts et estimation", texts);
        Assert.Contains(texts, t => Regex.IsMatch(t, @"^\d+(\.\d+)? pi³$"));
        Assert.DoesNotContain(texts, t => t.EndsWith("cft") || t.EndsWith("hours") || t == "Bedroom");
    }

    [Fact]
    public void In_arabic_the_tables_run_from_the_right_edge_of_the_page()
    {
        using AppFixture app = Reported(InterfaceLanguages.Arabic);
        List<string> calls = app.LastDocument();
        List<string> labels = app.Report().Labels;

        // The counts row's headings end where the English ones start, counted from the right.
        foreach ((int label, int left) in new[] { (0, 50), (3, 410), (5, 650) })
        {
            string heading = calls.First(c => c.StartsWith("text ") && c.EndsWith(" " + labels[label]) && c.Split(' ')[2] == "200");
            float x = float.Parse(heading.Split(' ')[1]);
            Assert.Equal(ReportSheet.PageWidth - left, x + ArialWidths.Of(labels[label], ReportSheet.TextSize), 0.01f);
        }
        // The rule under them is mirrored with them.
        Assert.Contains(calls, c => c.StartsWith("picture 42 210 700 10 "));
    }

    [Fact]
    public void An_english_report_keeps_its_pictures_with_their_words_and_another_draws_them_without()
    {
        using AppFixture english = Reported(InterfaceLanguages.English);
        using AppFixture arabic = Reported(InterfaceLanguages.Arabic);

        foreach (string name in new[] { "s5", "ps", "planreport", "C&ER" })
        {
            Assert.Equal(File.ReadAllBytes(ReportPicture.Asset(name + ".png")), File.ReadAllBytes(Path.Combine(english.DataPath, name + ".png")));
            Assert.Equal(File.ReadAllBytes(ReportPicture.Asset(name + "-plain.png")), File.ReadAllBytes(Path.Combine(arabic.DataPath, name + ".png")));
        }
        // The cover of an English report has no text of its own over its pictures.
        List<string> cover = english.LastDocument().TakeWhile(c => c != "end page").ToList();
        Assert.DoesNotContain(cover, c => c.StartsWith("text "));
    }

    [Fact]
    public void A_title_too_long_for_its_picture_widens_it_about_its_middle()
    {
        using AppFixture app = Reported(InterfaceLanguages.Arabic);
        string costs = TranslationTables.Default.Text("reportWords.costs", InterfaceLanguages.Arabic);
        float wide = ArialWidths.Of(costs, 18f) + 48f;

        string picture = app.LastDocument().First(c => c.StartsWith("picture ") && c.EndsWith("C&ER.png"));
        float[] box = picture.Split(' ')[1..5].Select(float.Parse).ToArray();
        Assert.Equal(Math.Max(240f, wide), box[2], 0.01f);
        Assert.Equal(280f + 120f, box[0] + box[2] / 2f, 0.01f);
    }

    [PdfToTextTheory]
    [InlineData(InterfaceLanguages.Arabic)]
    [InlineData(InterfaceLanguages.Hindi)]
    [InlineData(InterfaceLanguages.Japanese)]
    public void The_written_report_reads_back_with_its_headings_and_room_kind_in_the_language(int language)
    {
        using AppFixture app = Reported(language, written: true);
        string text = PdfToText.Of(Path.Combine(app.DataPath, "ScriboPdf", "Vondrel.pdf"));

        foreach (string key in new[] { "reportWords.banner", "reportWords.details", "reportWords.costs", "room.bedroom" })
            Assert.Contains(TranslationTables.Default.Text(key, language), text);
        Assert.DoesNotContain("Bedroom", text);
        Assert.DoesNotContain("Floor plan", text);
    }
}
