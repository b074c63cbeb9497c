using Brickplan.Shell;

namespace Brickplan.Tests.Shell;

public sealed class ArabicShaperTests
{
    [Theory]
    // Beh alone, then beh-beh: initial then final, reversed into display order.
    [InlineData("\u0628", "\uFE8F")]
    [InlineData("\u0628\u0628", "\uFE90\uFE91")]
    // Three dual-joining letters: initial, medial, final.
    [InlineData("\u0628\u062A\u062B", "\uFE9A\uFE98\uFE91")]
    // Alef does not join the letter after it, so the beh after it starts afresh.
    [InlineData("\u0627\u0628", "\uFE8F\uFE8D")]
    // Lam and alef become one ligature.
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0628\u0644\u0627", "\uFEFC\uFE91")]
    // A vowel mark stays after its letter and does not break the join.
    [InlineData("\u0628\u064E\u0628", "\uFE90\uFE91\u064E")]
    public void Letters_take_their_joined_forms_in_display_order(string logical, string display) =>
        Assert.Equal(display, ArabicShaper.Shape(logical));

    [Fact]
    public void Digits_keep_their_order_and_the_words_around_them_are_reversed()
    {
        // "محاذاة 10 سم": the first word ends up on the right, the number reads 10.
        string shaped = ArabicShaper.Shape("\u0628\u0628 10 \u0633\u0645");
        Assert.Equal("\uFEE2\uFEB3 10 \uFE90\uFE91", shaped);
    }

    /// <summary>An Arabic word as it appears in display order: joined, then read from its end.</summary>
    private static string Rtl(string word) => new(ArabicShaper.Join(word).Reverse().ToArray());

    [Theory]
    // "Length L (m)": the Latin letter keeps its place and the brackets still close round the unit.
    [InlineData("\u0637\u0648\u0644 L (\u0645)", "(|\u0645) L |\u0637\u0648\u0644")]
    // A quoted Latin name stays whole and inside its quotes.
    [InlineData("\u0644\u0627 \"New File\" \u0627\u0633\u0645", "|\u0627\u0633\u0645 \"New File\" |\u0644\u0627")]
    // The full stop after a Latin sum belongs to the Arabic sentence, not to the sum.
    [InlineData("p \u0647\u0648 a + b. \u0627\u0643\u062A\u0628", "|\u0627\u0643\u062A\u0628 .a + b |\u0647\u0648 p")]
    // Decimals and Arabic-Indic digits read left to right inside the sentence; after Arabic
    // letters a number is an Arabic number, so its percent sign goes to its left.
    [InlineData("\u0633\u0645 1.5 \u0648 50% \u0648 \u0663\u0660", "\u0663\u0660 |\u0648 %50 |\u0648 1.5 |\u0633\u0645")]
    // Trailing Arabic punctuation ends up at the left end, where the sentence ends.
    [InlineData("\u0645\u0633\u062D\u061F", "\u061F|\u0645\u0633\u062D")]
    public void Mixed_lines_follow_the_bidirectional_rules(string logical, string expected)
    {
        // "|" marks where an Arabic word of the expected text begins, to be written in display order.
        string display = string.Concat(expected.Split('|').Select((part, i) => i == 0 ? part : RtlPrefix(part)));
        Assert.Equal(display, ArabicShaper.Shape(logical));
    }

    /// <summary>The Arabic word at the start of the part in display order, the rest of the part kept.</summary>
    private static string RtlPrefix(string part)
    {
        int end = 0;
        while (end < part.Length && part[end] >= '\u0600' && part[end] <= '\u06FF')
            end++;
        return Rtl(part[..end]) + part[end..];
    }

    [Fact]
    public void Lines_are_reordered_one_by_one()
    {
        Assert.Equal("\uFE8F\n\uFE8D", ArabicShaper.Shape("\u0628\n\u0627"));
    }

    [Theory]
    [InlineData("Draw a plan")]
    [InlineData("45°")]
    public void Text_without_Arabic_is_left_as_it_is(string text) => Assert.Equal(text, ArabicShaper.Shape(text));
}
