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
