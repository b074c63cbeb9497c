/*
 * Pins the limits the layout sets on tight styles: how close lines may come, what letter spacing
 * does around a space, where pre-shaped Arabic breaks, and that marks below the baseline are not
 * cut off. Expected values are mostly computed from a second, looser layout or from the ink
 * itself, so they do not depend on which fonts are installed.
 */
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using Brickplan.Shell;

namespace Brickplan.Tests.Desktop.Text;

public sealed class TightTextLayoutTests
{
    private static readonly TextShaper Shaper = new(new FontSet());

    [FontsFact]
    public void Tight_line_spacing_keeps_lines_apart_and_the_first_line_whole()
    {
        TextLayout normal = TextLayout.Create(Shaper, "Draw", new TextStyle(20f));
        TextLayout tight = TextLayout.Create(Shaper, "Draw\nplan", new TextStyle(20f, LineSpacing: 0.33f));
        // A spacing of 0.33 would ask for much less, but line height stops at one font size, here
        // 20.
        Assert.Equal(20f, tight.LineHeight);
        Assert.Equal(normal.Height + 20f, tight.Height, 3);
    }

    [FontsFact]
    public void Lines_set_solid_still_move_apart_where_their_ink_would_meet()
    {
        // A descender over a capital with a mark reaches further than one size.
        TextLayout tight = TextLayout.Create(Shaper, "gjpqy\nÅÉÎ", new TextStyle(20f, LineSpacing: 0.33f));
        (float _, float descender) = tight.Lines[0].InkExtent();
        (float ascender, float _) = tight.Lines[1].InkExtent();
        Assert.True(descender - ascender > 20f);
        // The height grows to the ink's full reach, from the top of the lower line to the bottom
        // of the upper, plus the kept gap as a share of the font size.
        Assert.Equal(descender - ascender + 20f * TextLayout.KeptGap, tight.LineHeight, 3);
    }

    [FontsFact]
    public void Word_spaces_keep_their_width_under_tight_letter_spacing()
    {
        float loose = Shaper.Shape("a b", 20f, bold: false).Width;
        float tight = Shaper.Shape("a b", 20f, bold: false, letterSpacing: -3f).Width;
        // The spacing of -3 counts twice, not once for each of the three glyphs, which would take
        // off 9.
        Assert.Equal(loose - 6f, tight, 3);
    }

    [FontsFact]
    public void Shaped_Arabic_wraps_with_its_first_words_on_the_first_line()
    {
        // Four letters, then two, then one: the first line must hold the first two words.
        string display = ArabicShaper.Shape("\u0628\u0628\u0628\u0628 \u062A\u062A \u062B");
        float firstTwo = Shaper.Shape(ArabicShaper.Shape("\u0628\u0628\u0628\u0628 \u062A\u062A"), 20f, bold: false).Width;
        TextLayout layout = TextLayout.Create(Shaper, display, new TextStyle(20f, WrapWidth: firstTwo + 1f));
        // The first line has 4 + 1 + 2 = 7 glyphs with the space between its words; the space at
        // the break is dropped, leaving 1. In display order the first words stand at the right
        // end, so filling lines from the left would give another split.
        Assert.Equal([7, 1], layout.Lines.Select(l => l.Runs.Sum(r => r.Glyphs.Length)));
    }

    [FontsTheory]
    [InlineData("वस्तुएँ")]
    [InlineData("कृपया")]
    [InlineData("ﺤﺩﻳﺪ")]
    public void Marks_below_a_script_with_tall_glyphs_stay_inside_the_picture(string text)
    {
        Picture picture = TextRasterizer.Render(TextLayout.Create(Shaper, text, new TextStyle(12f)));
        int bottom = picture.Height - 1;
        // Ink in the bottom row would suggest a mark cut off by the picture's edge, so that row's
        // alpha must be zero throughout.
        Assert.All(Enumerable.Range(0, picture.Width), x => Assert.Equal(0, picture.Rgba[(bottom * picture.Width + x) * 4 + 3]));
    }
}
