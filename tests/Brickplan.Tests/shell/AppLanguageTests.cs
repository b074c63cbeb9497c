/*
 * Starts the app through an AppFixture, plays commands that pick a language, and reads the outcome
 * back from the scene: texts by their key, toggles, spacings and the stored choice. xUnit builds a
 * new instance of the class for each test, so a language picked in one test does not carry over to
 * the next. Where a restart matters, a second fixture is opened on the first one's data folder
 * while the first is still running. The helper members look only at the first app, so checks on
 * the second one query its own scene.
 */
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

public sealed class AppLanguageTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// First throws when no text carries the key, so a misspelt or removed key fails the test here
    /// instead of giving an empty result further on.
    /// </summary>
    private LocalizedText Tagged(string key) => _app.Engine.Scene.FindComponents<LocalizedText>().First(t => t.key == key);

    private string TextOf(string key) => Tagged(key).Text.Text;

    private AppLanguage Language => _app.Engine.Scene.FindComponent<AppLanguage>()!;

    /// <summary>
    /// The position in this array is the language number, because the toggles are read in child
    /// order: French is 3, so choosing it must give true at index 3 and false elsewhere.
    /// </summary>
    private bool[] Toggles => Language.toggles.Children.Select(c => c.GetComponent<Toggle>()!.IsOn).ToArray();

    [Fact]
    public void First_start_is_English_with_the_first_toggle_on_and_normal_spacing()
    {
        Assert.Equal("Draw a plan", TextOf("home.drawPlan"));
        Assert.Equal("English", Language.LanguageName.Text);
        Assert.Equal([true, false, false, false, false, false, false, false], Toggles);
        Assert.Equal(0f, Tagged("tool.draw").characterSpacing);
        Assert.Equal(-67.17f, Tagged("tool.draw").lineSpacing);
        Assert.Equal(0f, Tagged("tool.select").lineSpacing);
        Assert.Equal(-65.17f, Tagged("drawMode.lengthsIn").lineSpacing);
        Assert.Equal(-13f, Tagged("drawMode.lengthsIn").characterSpacing);
        Assert.Equal(-65.79f, Tagged("objects.title").lineSpacing);
    }

    [Theory]
    [InlineData(3, "home.drawPlan", "Dessiner un plan", "French", "Français")]
    [InlineData(7, "tool.draw", "Рисовать", "Russian", "Русский")]
    [InlineData(2, "drawMode.title", "绘制模式", "Chineses", "中文")]
    [InlineData(4, "objects.doors", "दरवाज़े", "Hindi", "हिन्दी")]
    [InlineData(6, "message.move", "Elige una pared o línea para moverla.", "Spanish", "Español")]
    [InlineData(5, "calc.rectangleTitle", "長方形の面積", "Japanese", "日本語")]
    public void Picking_a_language_rewrites_the_texts_and_stores_the_choice(int language, string key, string expected, string name, string autonym)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}");
        Assert.Equal(expected, TextOf(key));
        // The language's own name above the name the table of languages gives it.
        Assert.Equal(name, Language.LanguageName.Text);
        Assert.Equal(autonym, Language.LanguageAutonym.Text);
        Assert.Equal(language, _app.Services.Preferences.GetInt("WhichLanguage"));
    }

    [Fact]
    public void Clicking_a_toggle_switches_the_interface_and_the_report_language_and_turns_the_others_off()
    {
        _app.Play("call OpenlanguageWindow", "frames 1");
        // Only the French toggle is set here. English was on at the start, so its turning off has
        // to come from the app.
        Language.toggles.GetChild(3).GetComponent<Toggle>()!.Set(true);
        Assert.Equal([false, false, false, true, false, false, false, false], Toggles);
        Assert.Equal("Paramètres", TextOf("home.settings"));
        Assert.Equal(3, _app.Hub.whichlanguage);
    }

    [Fact]
    public void The_choice_survives_a_restart()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 7");
        // The first app is disposed only after the test, so the choice must already be in the data
        // folder by now and cannot depend on a clean shutdown.
        using var later = new AppFixture(_app.DataPath);
        LocalizedText draw = later.Engine.Scene.FindComponents<LocalizedText>().First(t => t.key == "home.drawPlan");
        Assert.Equal("Нарисовать план", draw.Text.Text);
        AppLanguage language = later.Engine.Scene.FindComponent<AppLanguage>()!;
        Assert.True(language.toggles.GetChild(7).GetComponent<Toggle>()!.IsOn);
        Assert.False(language.toggles.GetChild(0).GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void Switching_from_Russian_to_English_resets_the_character_spacings()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 7");
        // Shows that Russian really sets a spacing other than zero; without this the zeros checked
        // below could pass with nothing having been reset.
        Assert.Equal(-15f, Tagged("home.drawPlan").Text.CharacterSpacing);
        Assert.Equal(-80.17f, Tagged("objects.title").lineSpacing);
        _app.Play("call AppLanguage.ChnageMainMenu 0");
        // The text drawMode.lengthsIn is left out because its English spacing is -13, not 0. A
        // text in a group without a LocalizedText beside it would make the filter throw.
        foreach (TextGroup group in Enum.GetValues<TextGroup>())
            Assert.All(Language.Group(group).Texts.Where(t => t.Owner.GetComponent<LocalizedText>()!.key != "drawMode.lengthsIn"),
                text => Assert.Equal(0f, text.CharacterSpacing));
    }

    [Fact]
    public void Starting_in_Spanish_keeps_design_spacings_that_a_later_switch_resets()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 6");
        Assert.Equal(0f, Tagged("tool.select").lineSpacing);
        Assert.Equal(-72f, Tagged("tool.draw").lineSpacing);

        using var later = new AppFixture(_app.DataPath);
        LocalizedText Later(string key) => later.Engine.Scene.FindComponents<LocalizedText>().First(t => t.key == key);
        // From here on the values are those of a start in Spanish, not of a switch to it. For
        // tool.draw the switch gave -72, while the start gives -67.17, the same figure as on a
        // first English start.
        Assert.Equal(-64.3f, Later("home.drawPlan").lineSpacing);
        Assert.Equal(0f, Later("home.drawPlan").Text.CharacterSpacing);
        Assert.Equal(-67.17f, Later("tool.draw").lineSpacing);
        Assert.Equal(0f, Later("tool.select").lineSpacing);
        // The two properties use different scales: 0 on the LocalizedText goes with 1, normal
        // spacing, on the drawn text.
        Assert.Equal(1f, Later("tool.select").Text.LineSpacing);
    }

    [Fact]
    public void Arabic_is_shaped_and_right_aligned_and_no_other_language_is_shaped()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 1");
        string logical = TranslationTables.Default.Text("home.subtitle", InterfaceLanguages.Arabic);
        // The expected text is made with the shaper itself, so this proves that shaping was
        // applied to the table's wording, not that the joined forms are right.
        Assert.Equal(ArabicShaper.Shape(logical), TextOf("home.subtitle"));
        // This range holds the plain Arabic letters. Shaped text uses presentation forms outside
        // it, so one plain letter left over means a word was only partly shaped.
        Assert.DoesNotContain(TextOf("home.subtitle"), c => c is >= '\u0621' and <= '\u064A');
        Assert.Equal(TextAnchor.TopRight, Tagged("home.subtitle").Text.Alignment);
        _app.Play("call AppLanguage.ChnageMainMenu 0");
        Assert.Equal(TextAnchor.TopLeft, Tagged("home.subtitle").Text.Alignment);
        Assert.Equal("Draw your house plan and see the bricks, cement and sand it takes.", TextOf("home.subtitle"));
    }

    [Fact]
    public void A_language_outside_the_eight_changes_nothing()
    {
        // French goes first so that a fall back to English would show. The languages run from 0 to
        // 7, which puts 9 outside them.
        _app.Play("call AppLanguage.ChnageMainMenu 3", "call AppLanguage.ChnageMainMenu 9");
        Assert.Equal("Dessiner un plan", TextOf("home.drawPlan"));
        Assert.Equal("French", Language.LanguageName.Text);
    }

    [Fact]
    public void Texts_the_app_fills_itself_are_not_translated()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 3");
        // A text the app fills itself must go without a LocalizedText altogether; one with an
        // empty key would fail here.
        Assert.Null(_app.Engine.Scene.FindComponents<LocalizedText>().FirstOrDefault(t => t.key.Length == 0));
        UiText file = _app.Engine.Scene.AllObjects().First(o => o.Name == "FileName").GetComponent<UiText>()!;
        Assert.Equal("New File", file.Text);
    }

    [Fact]
    public void The_language_tile_opens_the_language_window()
    {
        _app.Play("call OpenlanguageWindow", "frames 1");
        Assert.True(_app.Hub.languageWindow.ActiveSelf);
        _app.Play("call CloselanguageWindow", "frames 1");
        Assert.False(_app.Hub.languageWindow.ActiveSelf);
    }
}
