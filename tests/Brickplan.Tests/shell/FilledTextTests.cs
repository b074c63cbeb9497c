/*
 * Checks how values filled into translated sentences read on screen, mainly in Arabic, where a
 * path or a Latin name could be broken up by the right-to-left order. The first two tests call the
 * wording functions directly; the last runs the app, dumps its interface to JSON and compares each
 * stored text with its displayed form.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Brickplan.Scripting;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

/// <summary>
/// A path, an address, a sum or a Latin name filled into an Arabic sentence reads left to right as
/// one piece where the line is shown: its slashes and signs stay at its own ends.
/// </summary>
public sealed class FilledTextTests
{
    private static string Shown(string text) => InterfaceDump.Display(text, rightToLeftInterface: true);

    [Theory]
    [InlineData("output.couldNotCopy", "/proc/nope/data.csv")]
    [InlineData("failure.report", "/home/ali/ScriboPdf/Vondrel.pdf")]
    [InlineData("notice.opening", "https://brickplan.app/store")]
    [InlineData("deleteProject.title", "Home (2)")]
    public void In_arabic_a_filled_path_or_name_shows_whole(string key, string filled)
    {
        string text = InterfaceTexts.Worded(key, InterfaceLanguages.Arabic, filled);

        Assert.Contains(filled, Shown(text));
        // U+200E is the invisible left-to-right mark. With the marks taken out the text must equal
        // the plain filled sentence, so they are the only thing the filling may add.
        Assert.Equal(TextMatch.Fill(TranslationTables.Default.Text(key, InterfaceLanguages.Arabic), [filled]), text.Replace("\u200E", ""));
    }

    [Theory]
    [InlineData(InterfaceLanguages.Arabic, "check.count", "4")]
    [InlineData(InterfaceLanguages.Arabic, "intro.step", "1")]
    [InlineData(InterfaceLanguages.English, "output.couldNotCopy", "/proc/nope/data.csv")]
    [InlineData(InterfaceLanguages.French, "failure.report", "/home/ali/Vondrel.pdf")]
    public void A_number_and_every_left_to_right_language_are_filled_as_they_come(int language, string key, string filled)
    {
        // Nothing is stripped before this comparison, so even an invisible mark added to a number
        // or to a left-to-right language would fail it.
        Assert.Equal(TextMatch.Fill(TranslationTables.Default.Text(key, language), [filled, filled]), InterfaceTexts.Worded(key, language, filled, filled));
    }

    /// <summary>
    /// Maps each text as the app holds it to the form shown on screen. Entries without a display
    /// form are skipped, and when a text occurs twice the first one is kept.
    /// </summary>
    private static IReadOnlyDictionary<string, string> Displays(AppFixture app)
    {
        app.Play("dump shown.json");
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(app.DataPath, "shown.json")));
        var displays = new Dictionary<string, string>();
        foreach (JsonElement entry in dump.RootElement.GetProperty("ui").EnumerateArray())
        {
            if (entry.TryGetProperty("display", out JsonElement display))
                displays.TryAdd(entry.GetProperty("text").GetString()!, display.GetString()!);
        }
        return displays;
    }

    [Fact]
    public void In_arabic_the_window_that_tells_of_a_failed_copy_shows_its_path_whole_and_the_bill_its_total_with_the_sign_before_the_figure()
    {
        using var app = new AppFixture();
        app.Play($"call AppLanguage.ChnageMainMenu {InterfaceLanguages.Arabic}", "call LetsDrawMap", "call Draw", "frames 1");
        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        // The copy has to fail for its window to appear, so the path names a folder that is not
        // there.
        app.Play("call CsvWrtter.SaveCopyAs /proc/nope/data.csv", "call ShowBoq", "frames 2");

        IReadOnlyDictionary<string, string> displays = Displays(app);

        Assert.Contains(displays, d => d.Key.Contains("/proc/nope/data.csv") && d.Value.Contains("/proc/nope/data.csv"));
        string total = app.Hub.boqWindow!.total.Text;
        // The dollar sign must stand directly before the figure in the displayed form: "$1,234.50"
        // matches, "1,234.50$" does not. The lookup throws if the total has no display form in the
        // dump.
        Assert.Matches(new Regex(@"\$[\d,]+\.\d\d"), displays[total]);
    }
}
