/*
 * Checks the shaping of text in several scripts through one shared TextShaper: glyph coverage,
 * joining of letters, direction and order of runs, and wrapping. Most tests read the runs and
 * glyphs of a ShapedLine directly, while the coverage and wrapping tests go through TextLayout,
 * the former on to TextRasterizer. Arabic comes in two kinds, plain letters in reading order and
 * letters already shaped in display order, and ArabicShaper.IsShaped tells them apart.
 */
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using Brickplan.Shell;

namespace Brickplan.Tests.Desktop.Text;

public sealed class TextShaperTests
{
    private static readonly TextShaper Shaper = new(new FontSet());

    [FontsTheory]
    [InlineData("English", "Draw a plan of your house")]
    [InlineData("Arabic", "ارسم مخطط منزلك")]
    [InlineData("Chinese", "绘制你的房屋平面图")]
    [InlineData("French", "Dessinez le plan à l'échelle, façade comprise")]
    [InlineData("Hindi", "अपने घर का नक्शा बनाएं")]
    [InlineData("Japanese", "家の間取り図を描きましょう")]
    [InlineData("Spanish", "Dibuja el plano de tu casa, año")]
    [InlineData("Russian", "Нарисуйте план вашего дома")]
    public void EveryCharacterOfEachLanguageFindsAGlyph(string language, string sample)
    {
        TextLayout layout = TextLayout.Create(Shaper, sample, new TextStyle(24f));
        Picture picture = TextRasterizer.Render(layout);

        Assert.True(layout.MissingGlyphs == 0, $"{language}: {layout.MissingGlyphs} characters drew the missing-glyph box");
        // A pixel takes four bytes with alpha last, so index % 4 == 3 picks the alphas; one above
        // 200 shows that solid ink was drawn.
        Assert.Contains(picture.Rgba.Where((_, i) => i % 4 == 3), alpha => alpha > 200);
    }

    [FontsFact]
    public void ArabicLettersJoinAndReadRightToLeft()
    {
        ShapedLine isolated = Shaper.Shape("ب", 24f, bold: false);
        ShapedLine word = Shaper.Shape("ببب", 24f, bold: false);

        ShapedRun run = Assert.Single(word.Runs);
        Assert.Equal(3, run.Glyphs.Length);
        Assert.DoesNotContain(isolated.Runs[0].Glyphs[0], run.Glyphs);
        // X rises with the index, so the glyphs of a right-to-left run are stored from left to
        // right as they stand on the line.
        Assert.True(run.Positions[0].X < run.Positions[2].X);
    }

    [FontsFact]
    public void ArabicSentenceWithANumberPutsTheFirstWordOnTheRight()
    {
        ShapedLine line = Shaper.Shape("غرفة 12", 24f, bold: false);

        Assert.Equal(2, line.Runs.Count);
        // Runs are stored left to right, so the first one holds the two digits of 12 and the word
        // stands to their right.
        Assert.Equal(2, line.Runs[0].Glyphs.Length);
    }

    [FontsFact]
    public void HindiConjunctBecomesOneGlyph()
    {
        ShapedLine line = Shaper.Shape("क्ष", 24f, bold: false);

        // Three characters, two consonants and the sign between them, come out as a single glyph.
        Assert.Single(Assert.Single(line.Runs).Glyphs);
    }

    [Theory]
    [InlineData("\uFE91\uFE92\uFE90")]
    // Arabic punctuation, the tatweel, vowel marks and Arabic digits have no joined forms: they
    // stand beside shaped letters and must not make the line read as unshaped, or it is reversed again.
    [InlineData("\u061F\uFEC1\uFEA8\uFEE4\uFEDF\uFE8D \uFEA2\uFEB4\uFEE3")]
    [InlineData("\u0640\uFE91 \uFE8D\u060C")]
    [InlineData("\uFE91\u064E\uFE90 \u0663")]
    public void PreShapedArabicIsKeptInDisplayOrder(string display)
    {
        Assert.True(ArabicShaper.IsShaped(display));
        ShapedLine line = Shaper.Shape(display, 24f, bold: false);
        Assert.All(line.Runs, run => Assert.False(run.RightToLeft));
    }

    [Fact]
    public void LogicalArabicReadsRightToLeft()
    {
        // One shaped letter beside plain ones does not make a line shaped; it still needs shaping
        // in reading order.
        Assert.False(ArabicShaper.IsShaped("\uFE91 ببب"));
        Assert.True(Assert.Single(Shaper.Shape("ببب", 24f, bold: false).Runs).RightToLeft);
    }

    [Fact]
    public void LongLinesWrapAtSpacesWithinTheWidth()
    {
        TextLayout layout = TextLayout.Create(Shaper, "one two three four five six", new TextStyle(20f, WrapWidth: 90f));

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= 90f));
    }
}
