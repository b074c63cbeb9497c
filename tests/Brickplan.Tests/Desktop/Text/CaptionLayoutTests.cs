/*
 * Checks where text may break and how TextLayout fits a button caption into its box.
 * LineBreaks.Pieces is tested alone on strings; the other tests shape text with the shared Shaper,
 * derive a box or an expected size from the measured widths, and compare the layout with it. They
 * follow a caption through its choices: one line slightly smaller, two lines at full size, then
 * two smaller lines.
 */
using Brickplan.Desktop.Text;

namespace Brickplan.Tests.Desktop.Text;

public sealed class CaptionLayoutTests
{
    private static readonly TextShaper Shaper = new(new FontSet());

    /// <summary>A caption of the load menu's buttons: 18 pixels bold in a box 176 wide and 44 high.</summary>
    private static TextStyle Button(float width = 176f, float height = 44f) =>
        new(18f, Bold: true, WrapWidth: width, Align: TextAlign.Center, BoxWidth: width, BoxHeight: height, Caption: true);

    [Theory]
    [InlineData("Import project...", "Import |project...")]
    [InlineData("استيراد مشروع...", "استيراد |مشروع...")]
    [InlineData("プロジェクトを読み込む...", "プロジェクトを|読み|込む...")]
    [InlineData("図面を押したままドラッグして離します。", "図面を|押したまま|ドラッグして|離します。")]
    [InlineData("「描画」を押し、図面", "「描画」を|押し、|図面")]
    [InlineData("保存项目…", "保|存|项|目…")]
    [InlineData("按“绘制”，然后", "按|“绘|制”，|然|后")]
    [InlineData("Cement (kg) (x)", "Cement |(kg) |(x)")]
    public void A_line_breaks_after_spaces_and_between_phrases_never_before_a_closing_mark(string text, string pieces)
    {
        // Joining the pieces with "|" shows each break, and that a space stays at the end of the
        // piece before it.
        Assert.Equal(pieces, string.Join("|", LineBreaks.Pieces(text)));
    }

    [FontsFact]
    public void A_caption_that_fits_at_nine_tenths_of_its_size_keeps_to_one_line()
    {
        float full = Shaper.Shape("Enregistrer sous", 18f, bold: true).Width;
        // The box is 0.92 of the full width, so one line fits at about 18 × 0.92 = 16.56, still
        // above the nine tenths limit.
        TextLayout laid = TextLayout.Create(Shaper, "Enregistrer sous", Button(width: full * 0.92f));

        Assert.Single(laid.Lines);
        Assert.InRange(laid.Style.Size, 18f * TextLayout.OneLineShare, 18f);
    }

    [FontsFact]
    public void A_caption_too_long_at_nine_tenths_takes_two_even_lines_before_it_is_set_smaller()
    {
        TextLayout laid = TextLayout.Create(Shaper, "Enregistrer le nouveau projet", Button(height: 60f));

        Assert.Equal(2, laid.Lines.Count);
        Assert.Equal(18f, laid.Style.Size);
        // Broken where the lines come out most even, not where the first line is fullest.
        Assert.InRange(laid.Lines[1].Width / laid.Lines[0].Width, 0.6f, 1.6f);
    }

    [FontsFact]
    public void The_Japanese_import_caption_breaks_between_its_phrases_with_the_ellipsis_on_the_last_word()
    {
        TextLayout laid = TextLayout.Create(Shaper, "プロジェクトを読み込む...", Button(height: 60f));
        float first = Shaper.Shape("プロジェクトを", 18f, bold: true).Width;
        float second = Shaper.Shape("読み込む...", 18f, bold: true).Width;

        // Pieces allows a break inside 読み込む as well, so the measured widths prove that the layout
        // chose the break after を.
        Assert.Equal(2, laid.Lines.Count);
        Assert.Equal(first, laid.Lines[0].Width, 0.5f);
        Assert.Equal(second, laid.Lines[1].Width, 0.5f);
    }

    [FontsFact]
    public void A_caption_in_a_button_too_low_for_two_full_lines_takes_the_largest_size_that_fits_it()
    {
        TextLayout laid = TextLayout.Create(Shaper, "Enregistrer le nouveau projet", Button(height: 36f));
        // The share of full size at which the whole caption would fit 176 on one line; 18 times it
        // is the size two lines have to beat.
        float oneLine = 176f / Shaper.Shape("Enregistrer le nouveau projet", 18f, bold: true).Width;

        Assert.True(laid.FitsBox);
        // Two smaller lines, larger than the one line it would take.
        Assert.Equal(2, laid.Lines.Count);
        Assert.InRange(laid.Style.Size, 18f * oneLine, 18f * TextLayout.OneLineShare);
    }

    [FontsFact]
    public void Text_that_is_no_caption_wraps_at_once()
    {
        // Both widths are changed together, and with Caption off the size has to stay 18 while the
        // text wraps.
        TextLayout laid = TextLayout.Create(Shaper, "Enregistrer le nouveau projet", Button(height: 60f) with { Caption = false, WrapWidth = 200f, BoxWidth = 200f });

        Assert.Equal(18f, laid.Style.Size);
        Assert.Equal(2, laid.Lines.Count);
    }
}
