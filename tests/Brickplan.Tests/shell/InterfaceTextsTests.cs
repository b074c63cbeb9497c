/*
 * Checks the interface wording from two sides: texts already in the scene when the language is
 * switched, and texts worded while the app runs. The translation tables serve as the reference. A
 * shown string is matched back to its key and arguments and worded again in the target language,
 * so the tests can find leftovers without listing each caption. The last test covers layout, which
 * Arabic mirrors.
 */
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

public sealed class InterfaceTextsTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Gives one test case per language in the list, so a language added there is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<int> Languages => new(InterfaceLanguages.All.Select(l => l.Index));

    private static TranslationTables Tables => TranslationTables.Default;

    /// <summary>The wording the tables give an English text in the language; null for texts they do not know.</summary>
    private static string? Expected(string english, int language) =>
        Tables.Match(english) is { } match
            ? TextMatch.Fill(Tables.Text(match.Key, language), match.Arguments)
            : null;

    private IEnumerable<SceneObject> Objects => _app.Engine.Scene.AllObjects();

    [Theory]
    [MemberData(nameof(Languages))]
    public void Switching_leaves_no_known_English_text_on_any_caption_tooltip_placeholder_or_option(int language)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}");
        var english = new List<string>();
        void Check(string shown, SceneObject owner)
        {
            // A string is a leftover only if the tables know it as English and word it differently
            // in this language. Unknown strings give null and pass, as do words that are the same
            // in both languages.
            if (Expected(shown, language) is { } wanted && wanted != shown)
                english.Add($"{owner.Name}: {shown}");
        }
        foreach (SceneObject o in Objects)
        {
            if (o.GetComponent<UiText>() is { } text)
                Check(text.Text, o);
            if (o.GetComponent<Selectable>() is { } control)
                Check(control.Tooltip, o);
            if (o.GetComponent<InputField>() is { } field)
                Check(field.Placeholder, o);
            // An object without a dropdown yields an empty list here, so the loop is simply
            // skipped.
            foreach (string option in o.GetComponent<Dropdown>()?.Options ?? [])
                Check(option, o);
        }
        Assert.Empty(english);
    }

    [Fact]
    public void Texts_that_carry_numbers_keep_them_and_go_back_to_English()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 3");
        // The tables hold the sentence with places for its numbers, so "1 of 4" must keep both its
        // 1 and its 4 when it becomes "1 sur 4".
        Assert.Contains(Objects, o => o.GetComponent<UiText>()?.Text == "1 sur 4");
        Assert.Contains(Objects, o => o.GetComponent<Selectable>()?.Tooltip == "3 coins");
        Assert.Contains(Objects, o => o.GetComponent<Dropdown>()?.Options.Contains("7 à 8 marla") == true);
        // The way back starts from French text on screen, so the numbers have to survive a second
        // rewording as well.
        _app.Play("call AppLanguage.ChnageMainMenu 0");
        Assert.Contains(Objects, o => o.GetComponent<Selectable>()?.Tooltip == "3 corners");
        Assert.Contains(Objects, o => o.GetComponent<UiText>()?.Text == "1 of 4");
    }

    [Fact]
    public void Colour_codes_and_the_new_file_name_stay_as_designed()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 7");
        // The option lists are reworded too, so a code like this one must come through unchanged.
        Assert.Contains(Objects, o => o.GetComponent<Dropdown>()?.Options.Contains("#1E8449") == true);
        Assert.Equal("New File", Objects.First(o => o.Name == "FileName").GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// Besides plain wordings, the cases cover a carried number (40%), a place {0} that has not
    /// been filled yet and must stay as it is, and an unknown text, which comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, "Loading: 40%", "Loading: 40%")]
    [InlineData(7, "Loading: 40%", "Загрузка: 40%")]
    [InlineData(5, "Image Reading", "画像を読み込み中")]
    [InlineData(6, "Thinking......", "Pensando......")]
    [InlineData(3, "Could not save the logo copy {0}", "Impossible d'enregistrer la copie du logo {0}")]
    [InlineData(3, "A text the tables do not know", "A text the tables do not know")]
    public void Texts_written_while_the_app_runs_follow_the_stored_language(int language, string english, string shown)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}");
        // No language is passed in: Now finds the current one through the engine, which is why the
        // switch has to be played first.
        Assert.Equal(shown, InterfaceTexts.Now(_app.Engine, english));
    }

    [Fact]
    public void Arabic_texts_written_while_the_app_runs_are_held_in_reading_order()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 1");
        // Compared with the table's own wording, not with its shaped form, so shaping at this
        // stage would fail the test.
        Assert.Equal(Tables.Text("report.couldNotSave", 1), InterfaceTexts.Now(_app.Engine, "The report could not be saved."));
    }

    [Fact]
    public void Arabic_lays_the_home_tiles_right_to_left_without_moving_them_in_the_tree()
    {
        SceneObject tiles = Objects.First(o => o.Name == "Tiles");
        string first = tiles.GetChild(0).Name;
        // The index follows the tree and the result is the position on screen, so the order of the
        // children and their placing can be checked apart.
        float Left(int child) => tiles.GetChild(child).GetComponent<UiRect>()!.ScreenRect.X;
        Assert.True(Left(0) < Left(1));

        // The extra frame lets the layout run before the positions are read.
        _app.Play("call AppLanguage.ChnageMainMenu 1", "frames 1");
        Assert.True(Left(0) > Left(1));
        Assert.Equal(first, tiles.GetChild(0).Name);

        // French follows Arabic to show that the mirroring is undone, not only applied.
        _app.Play("call AppLanguage.ChnageMainMenu 3", "frames 1");
        Assert.True(Left(0) < Left(1));
    }
}
