/*
 * Plays script steps against the app and checks the "ui" array of the JSON that the closing dump
 * step writes. The tests go through Dump, which adds that step, reads the file back from the
 * fixture's data folder and hands over the entries. TextOf then picks entries by what they show.
 * xUnit builds a new instance for each test, so no test sees the windows or language another one
 * set.
 */
using System.Text.Json;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Scripting;

public sealed class InterfaceDumpTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The entries are cloned because the JsonDocument is disposed on return, and an uncloned
    /// element would throw when read after that.
    /// </summary>
    private JsonElement[] Dump(params string[] steps)
    {
        _app.Play([.. steps, "dump ui.json"]);
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "ui.json")));
        return dump.RootElement.GetProperty("ui").EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    /// <summary>
    /// Gives null for an entry without text, so a search can run over panels too, where GetProperty
    /// would throw.
    /// </summary>
    private static string? TextOf(JsonElement entry) =>
        entry.TryGetProperty("text", out JsonElement text) ? text.GetString() : null;

    [Fact]
    public void Texts_are_dumped_as_shown_in_the_interface_language_and_panels_carry_none()
    {
        JsonElement[] ui = Dump("call AppLanguage.ChnageMainMenu 3");

        Assert.Contains(ui, e => TextOf(e) == "Dessiner un plan");
        JsonElement menu = Assert.Single(ui, e => e.GetProperty("name").GetString() == "GameMenu");
        Assert.False(menu.TryGetProperty("text", out _));
    }

    [Fact]
    public void A_right_to_left_text_gives_its_display_order_beside_the_text_as_held()
    {
        JsonElement[] ui = Dump("call AppLanguage.ChnageMainMenu 1", "call OpenAraeCalculator", "call AreaCalulatorHandler 10", "frames 1");

        JsonElement formula = Assert.Single(ui, e => TextOf(e) == "المساحة = (W1 + W2) ÷ 2 × (L1 + L2) ÷ 2");
        // The stretch "2 × (L1 + L2) ÷ 2" keeps its inner order but moves to the left end, and the
        // Arabic word ends up at the right with its letters reversed.
        Assert.Equal("2 × (L1 + L2) ÷ 2 ÷ (W1 + W2) = ةحاسملا", formula.GetProperty("display").GetString());
        JsonElement back = Assert.Single(ui, e => TextOf(e) == "‹ رجوع" && e.TryGetProperty("display", out _));
        Assert.Equal("عوجر ›", back.GetProperty("display").GetString());
        // An entry may carry "display" only if its text has a character in these right-to-left
        // ranges.
        Assert.DoesNotContain(ui, e => e.TryGetProperty("display", out _) && !TextOf(e)!.Any(c => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFF'));
    }

    [Fact]
    public void An_input_gives_what_was_typed_and_a_dropdown_its_chosen_option()
    {
        JsonElement[] saveBar = Dump("call LetsDrawMap", "call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Home");
        Assert.Equal("Home", TextOf(Assert.Single(saveBar, e => e.GetProperty("name").GetString() == "SaveFileName")));

        JsonElement[] settings = Dump("call OpenSettingWindow", "select ApplicationManager.dropdownTextcolor 2");
        // The expected text comes from the dropdown's own options, so the test holds whatever
        // wording option 2 has.
        Assert.Equal(_app.Hub.dropdownTextcolor.Options[2], TextOf(Assert.Single(settings, e => e.GetProperty("name").GetString() == "TextColor")));
    }

    [Fact]
    public void Hidden_windows_and_their_texts_are_left_out()
    {
        JsonElement[] ui = Dump();

        Assert.DoesNotContain(ui, e => e.GetProperty("name").GetString() == "SaveInputBar");
        Assert.DoesNotContain(ui, e => TextOf(e) == "Save project");
    }
}
