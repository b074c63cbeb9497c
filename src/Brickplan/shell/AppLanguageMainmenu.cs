/*
 * Keeps one text group's translations as parallel lists, one per language. From fills them in the
 * order of the keys, so an index means the same key in each list.
 */
namespace Brickplan.Shell;

/// <summary>The translations of one group of texts: entry i of each list is text i in that language.</summary>
public sealed class AppLanguageMainmenu
{
    public List<string> English = new();
    public List<string> Arabic = new();
    public List<string> Chineses = new();
    public List<string> French = new();
    public List<string> Hindi = new();
    public List<string> Japanese = new();
    public List<string> Spanish = new();
    public List<string> Russian = new();

    /// <summary>
    /// Returns the list itself, not a copy, which is how From fills it. Any index without an arm
    /// gets English, so a language added to InterfaceLanguages.All needs an arm here, or From would
    /// append its texts to the English list.
    /// </summary>
    public List<string> For(int language) => language switch
    {
        InterfaceLanguages.Arabic => Arabic,
        InterfaceLanguages.Chinese => Chineses,
        InterfaceLanguages.French => French,
        InterfaceLanguages.Hindi => Hindi,
        InterfaceLanguages.Japanese => Japanese,
        InterfaceLanguages.Spanish => Spanish,
        InterfaceLanguages.Russian => Russian,
        _ => English,
    };

    public static AppLanguageMainmenu From(TranslationTables tables, IReadOnlyList<string> keys)
    {
        var group = new AppLanguageMainmenu();
        foreach (InterfaceLanguage language in InterfaceLanguages.All)
            group.For(language.Index).AddRange(keys.Select(key => tables.Text(key, language.Index)));
        return group;
    }
}
