using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

/// <summary>
/// In Arabic every text of every screen is Arabic, joined, and in display order, so the window,
/// which sets shaped text as it comes, shows it right to left as written.
/// </summary>
public sealed class ArabicEverywhereTests
{
    /// <summary>
    /// Texts that stay as they are in every language: the app's name, each language's own name and
    /// the language name of the language window, the new project's name that the app compares
    /// against, and the project names the survey typed.
    /// </summary>
    private static readonly string[] Untranslated =
    [
        "Brickplan", "English", "Français", "Español", "中文", "हिन्दी", "日本語", "Русский", "Arabic", "New File", "Home", "Cottage",
    ];

    private const char Tatweel = '\u0640';

    /// <summary>The name bar's name is the selected object's own name, "line0", after its translated kind.</summary>
    private const string ObjectName = "NameBar/Name \"";

    /// <summary>Paths, folder and file names, which read as the file system names them: the written file's, the chooser's.</summary>
    private static readonly string[] FileNames = ["WrittenFileNotice/FilePath \"", "FileChooserWindow/Folder \"", "FileChooserWindow/FileName/", "FileChooserWindow/Entries/"];

    private static InterfaceTextSurvey Survey => InterfaceTextSurvey.Of(InterfaceLanguages.Arabic);

    private static IEnumerable<(string Where, string Text)> AllTexts() =>
        Survey.Texts.Select(t => (t.ToString(), t.Content)).Concat(Survey.Loose.Select(l => ($"{l.Screen}: {l.Path} (tooltip or option)", l.Content)));

    [Fact]
    public void Every_text_with_words_is_in_Arabic()
    {
        string[] english = AllTexts()
            .Where(t => t.Text.Any(char.IsLetter) && !t.Text.Any(IsArabic) && !Untranslated.Contains(t.Text.Trim()) && !IsColourCode(t.Text))
            .Where(t => !t.Where.Contains(ObjectName, StringComparison.Ordinal) && !FileNames.Any(f => t.Where.Contains(f, StringComparison.Ordinal)))
            .Select(t => t.Where).ToArray();

        Assert.True(english.Length == 0, "Not translated:\n" + string.Join("\n", english));
    }

    [Fact]
    public void Every_Arabic_text_is_in_reading_order_or_shaped_once_in_display_order()
    {
        string[] wrong = AllTexts()
            .Where(t => t.Text.Any(IsArabic))
            .Where(t => !HeldOnce(t.Text))
            .Select(t => t.Where).ToArray();

        Assert.True(wrong.Length == 0, "Half shaped, shaped twice or to be reversed again:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_survey_reaches_the_dialogs_and_the_texts_filled_in_at_run_time()
    {
        string[] screens = Survey.Texts.Select(t => t.Screen).Distinct().ToArray();

        Assert.Contains("as built", screens);
        Assert.Contains("saved projects", screens);
        Assert.Contains("bricks", screens);
        Assert.Contains(Survey.Texts, t => t.Path.EndsWith("DeleteAllObjectWindow/Title", StringComparison.Ordinal));
        Assert.Contains(Survey.Texts, t => t.Path.EndsWith("DrawModeWindow/Lengthsin", StringComparison.Ordinal));
        Assert.Contains(Survey.Choices, c => c.Path.EndsWith("RectangleAreaCalculator/Body/Form/dropdown", StringComparison.Ordinal));
    }

    /// <summary>The report text colours are offered as colour codes, "#1E2732".</summary>
    private static bool IsColourCode(string text) => text.Length == 7 && text[0] == '#' && text[1..].All(char.IsAsciiHexDigit);

    private static bool IsArabic(char c) => c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>
    /// Each line either in reading order, plain letters only, for the painter to shape; or shaped
    /// by the Arabic shaper: no letter left in its plain form, taken by the window as already in
    /// display order, and every letter joined exactly to the neighbours it touches on screen (the
    /// letter on its right comes before it in reading order, the one on its left after it).
    /// </summary>
    private static bool HeldOnce(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            string letters = new(line.Where(c => !ArabicLetters.IsMark(c)).ToArray());
            bool plain = letters.Any(c => c is >= '\u0621' and <= '\u064A' and not Tatweel);
            if (plain && letters.Any(c => c is >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF'))
                return false;
            if (plain)
                continue;
            if (letters.Any(c => ArabicLetters.JoiningOf(c) is not null) && !ArabicShaper.IsShaped(line))
                return false;
            for (int i = 0; i < letters.Length; i++)
            {
                // A tatweel stretches the join of the letter beside it and may end a word.
                if (letters[i] == Tatweel || ArabicLetters.JoiningOf(letters[i]) is not { } joining)
                    continue;
                bool joinedOnRight = i + 1 < letters.Length && ArabicLetters.JoiningOf(letters[i + 1]) is { JoinedAfter: true };
                bool joinedOnLeft = i > 0 && ArabicLetters.JoiningOf(letters[i - 1]) is { JoinedBefore: true };
                if (joining.JoinedBefore != joinedOnRight || joining.JoinedAfter != joinedOnLeft)
                    return false;
            }
        }
        return true;
    }
}
