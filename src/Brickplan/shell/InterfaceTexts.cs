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
            string? key = text.Owner.GetComponent<LocalizedText>()?.key ?? tables.KeyOf(text.Text);
            if (key is null)
                continue;
            LocalizedText.Attach(text, key);
            if (LanguageGroups.Find(key) is { } place)
                language.Group(place.Group).Texts.Add(text);
            else
                language.otherTexts.Add(text);
        }
    }
}
