using Brickplan.Bidi;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Finds the translated texts of a built interface. The scene set-up writes every text in
/// English; each one the English table knows gets its id, and joins its group or the others.
/// Texts the app fills at run time (names, results, units) are not in the table and stay as they are.
/// </summary>
public static class InterfaceTexts
{
    public static void Collect(SceneObject root, AppLanguage language)
    {
        TranslationTables tables = language.tables;
        language.MainmenuScreen = AppLanguageMainmenu.From(tables, LanguageGroups.MainMenu);
        language.AppWorkScreen = AppLanguageMainmenu.From(tables, LanguageGroups.WorkScreen);
        language.DrawModeWorkScreen = AppLanguageMainmenu.From(tables, LanguageGroups.DrawModeScreen);
        language.SettingScreen = AppLanguageMainmenu.From(tables, LanguageGroups.SettingScreen);
        language.CategoryScreen = AppLanguageMainmenu.From(tables, LanguageGroups.CategoryScreen);
        foreach (UiText text in root.SelfAndDescendants().Select(o => o.GetComponent<UiText>()).OfType<UiText>())
        {
            LocalizedText? known = text.Owner.GetComponent<LocalizedText>();
            TextMatch? match = known is null ? tables.Match(text.Text) : new TextMatch(known.key, known.arguments);
            if (match is null)
                continue;
            LocalizedText.Attach(text, match);
            if (LanguageGroups.Find(match.Key) is { } place)
                language.Group(place.Group).Texts.Add(text);
            else
                language.otherTexts.Add(text);
        }
        foreach (Selectable control in root.SelfAndDescendants().Select(o => o.GetComponent<Selectable>()).OfType<Selectable>())
        {
            if (LocalizedWidget.Attach(control, tables) is { } widget)
                language.widgets.Add(widget);
        }
        language.mirrored.AddRange(root.SelfAndDescendants().Select(o => o.GetComponent<MirroredLayout>()).OfType<MirroredLayout>());
        language.wordings.AddRange(root.SelfAndDescendants().SelectMany(o => o.GetComponents<LiveWording>()));
    }

    /// <summary>An English text the app writes while it runs, in the chosen language.</summary>
    public static string Now(Engine engine, string english)
    {
        int language = engine.Services.Preferences.GetInt(InterfaceLanguages.PreferenceKey);
        return InterfaceLanguages.IsKnown(language) ? InLanguage(english, language) : english;
    }

    /// <summary>An English text in the language, as the interface shows it; texts the tables do not know stay as they are.</summary>
    public static string InLanguage(string english, int language) =>
        TranslationTables.Default.Translate(english, language);

    /// <summary>The stored interface language; English for one the app does not know.</summary>
    public static int Current(Engine engine)
    {
        int language = engine.Services.Preferences.GetInt(InterfaceLanguages.PreferenceKey);
        return InterfaceLanguages.IsKnown(language) ? language : InterfaceLanguages.English;
    }

    /// <summary>The text of an id in the language, with what it carries filled in, as the interface shows it.</summary>
    public static string Worded(string key, int language, params string[] arguments) =>
        Filled(TranslationTables.Default.Text(key, language), language, arguments);

    /// <summary>An English text the app writes while it runs, in the chosen language, with what it carries filled in.</summary>
    public static string Now(Engine engine, string english, params string[] arguments)
    {
        int language = Current(engine);
        return Filled(InLanguage(english, language), language, arguments);
    }

    /// <summary>
    /// A translated text with what it carries filled in. In a right-to-left language a path, an
    /// address, a sum or a Latin name keeps reading left to right as one piece, slashes and signs
    /// at its own ends rather than thrown to the far side of the sentence; a plain number needs no help.
    /// </summary>
    public static string Filled(string translated, int language, IReadOnlyList<string> arguments)
    {
        if (!InterfaceLanguages.All[language].RightToLeft)
            return TextMatch.Fill(translated, arguments);
        return TextMatch.Fill(translated, arguments.Select(a => TextMatch.IsNumber(a) || BidiParagraph.HasRightToLeft(a) ? a : BidiOrder.LeftToRight(a)).ToArray());
    }

    /// <summary>
    /// Shows a screen built apart from the main interface, as the loading scene is, in the stored
    /// language once: its texts never change while it is up.
    /// </summary>
    public static void ShowStored(Engine engine, SceneObject root)
    {
        foreach (UiText text in root.SelfAndDescendants().Select(o => o.GetComponent<UiText>()).OfType<UiText>())
            text.Text = Now(engine, text.Text);
    }
}
