/*
 * Checks that the translation tables hold the same keys in every language, that the text groups
 * name existing keys, and that texts agree with the buttons they mention. English is the reference
 * the other languages are compared with. All tests but the last read TranslationTables.Default;
 * the last writes a small folder of JSON files to see how part files are merged.
 */
using System.Text.RegularExpressions;
using Brickplan.Shell;

namespace Brickplan.Tests.Shell;

public sealed class TranslationTablesTests
{
    /// <summary>
    /// One case for each entry of InterfaceLanguages.All, so a language added there is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<int> Languages => new(InterfaceLanguages.All.Select(l => l.Index));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_every_text(int language)
    {
        TranslationTables tables = TranslationTables.Default;
        IReadOnlyDictionary<string, string> english = tables.Table(InterfaceLanguages.English);
        IReadOnlyDictionary<string, string> table = tables.Table(language);
        // Except works one way only, so both directions are needed: the first finds missing keys,
        // the second finds keys English does not have.
        Assert.Empty(english.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(english.Keys));
        Assert.All(table.Values, text => Assert.False(string.IsNullOrWhiteSpace(text)));
    }

    [Fact]
    public void Every_grouped_text_is_in_the_tables()
    {
        IReadOnlyDictionary<string, string> english = TranslationTables.Default.Table(InterfaceLanguages.English);
        foreach (TextGroup group in Enum.GetValues<TextGroup>())
            Assert.All(LanguageGroups.Keys(group), key => Assert.True(english.ContainsKey(key), key));
        // The sizes follow the order of the enum values. Adding a key to a group or removing one
        // means changing its number here.
        Assert.Equal([25, 16, 12, 12, 8], Enum.GetValues<TextGroup>().Select(g => LanguageGroups.Keys(g).Count));
    }

    /// <summary>
    /// A text that tells the user to press a button (the lesson, the intro, a question) names it
    /// with the word the button itself shows, in every language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void A_text_that_names_a_button_names_it_by_the_buttons_own_word(int language)
    {
        TranslationTables tables = TranslationTables.Default;
        // Takes the single capitalised word after "Press": "Press Done" yields Done, while "Press
        // the" yields nothing.
        var naming = tables.Table(InterfaceLanguages.English)
            .SelectMany(entry => Regex.Matches(entry.Value, @"Press (\p{Lu}\w+)").Select(m => (Text: entry.Key, Button: m.Groups[1].Value)))
            .ToList();
        // Without this floor, a change of wording that matched nothing would let the check below
        // pass on an empty list.
        Assert.True(naming.Count >= 5, string.Join(", ", naming));

        Assert.All(naming, n =>
        {
            // The English word is turned back into its key, so the button's text can be looked up
            // in the tested language and sought inside the sentence.
            string key = tables.KeyOf(n.Button) ?? throw new Xunit.Sdk.XunitException($"no button says {n.Button}");
            Assert.Contains(tables.Text(key, language), tables.Text(n.Text, language));
        });
    }

    [Fact]
    public void Translations_differ_from_English()
    {
        TranslationTables tables = TranslationTables.Default;
        Assert.Equal("Dessiner un plan", tables.Text("home.drawPlan", InterfaceLanguages.French));
        Assert.Equal("Нарисовать план", tables.Text("home.drawPlan", InterfaceLanguages.Russian));
        Assert.Equal("home.drawPlan", tables.KeyOf("Draw a plan"));
    }

    [Fact]
    public void A_language_goes_on_in_its_part_files()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            foreach (InterfaceLanguage language in InterfaceLanguages.All)
                File.WriteAllText(Path.Combine(folder, language.Code + ".json"), "{\"a\": \"main\"}");
            // The key "a" stands in both files and the main one wins; "b" is only in the part and
            // is added, also for the lookup from text to key.
            File.WriteAllText(Path.Combine(folder, "en.extra.json"), "{\"a\": \"part\", \"b\": \"Beta\"}");
            var tables = new TranslationTables(folder);
            Assert.Equal("main", tables.Text("a", InterfaceLanguages.English));
            Assert.Equal("Beta", tables.Text("b", InterfaceLanguages.English));
            Assert.Equal("b", tables.KeyOf("Beta"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
