using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop.Text;

/// <summary>
/// Every text of every screen, laid out in every interface language as the window sets it:
/// each fits its box, no letter runs into its neighbour and no line into the next.
/// </summary>
public sealed class InterfaceTextLayoutTests
{
    private static readonly TextShaper Shaper = new(new FontSet());

    /// <summary>Rounding of glyph positions and bounds.</summary>
    private const float Tolerance = 0.05f;

    public static TheoryData<int> Languages => new(InterfaceLanguages.All.Select(l => l.Index));

    [FontsTheory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_box(int language)
    {
        string[] outside = Layouts(language)
            .Where(t => !t.Layout.FitsBox)
            .Select(t => $"{t.Text} is {t.Layout.Width:0}×{t.Layout.Height:0} in a box of {t.Text.Box.Width:0}×{t.Text.Box.Height:0}")
            .ToArray();

        Assert.True(outside.Length == 0, "Outside its box:\n" + string.Join("\n", outside));
    }

    [FontsTheory]
    [MemberData(nameof(Languages))]
    public void Every_dropdown_option_fits_the_box_the_dropdown_writes_it_in(int language)
    {
        // Each option is measured, not just the one showing, since a user may pick any of them;
        // the style comes from the caption area the dropdown leaves for text, which is derived
        // from its box and scale.
        string[] outside = InterfaceTextSurvey.Of(language).Choices
            .SelectMany(choice => choice.Options.Select(option => (choice, option)))
            .Where(c => !Laid(c.option, ControlShapes.DropdownText(ControlShapes.DropdownCaption(c.choice.Box, c.choice.Scale), c.choice.Scale)).FitsBox)
            .Select(c => $"{c.choice}: \"{c.option}\"")
            .ToArray();

        Assert.True(outside.Length == 0, "Outside its box:\n" + string.Join("\n", outside));
    }

    /// <summary>
    /// A caption keeps to one line down to nine tenths of its size, then takes two lines, and is
    /// set smaller only after that: where its button holds two lines at nine tenths of its size,
    /// one set smaller on a single line is one that cannot break.
    /// </summary>
    [FontsTheory]
    [MemberData(nameof(Languages))]
    public void A_button_caption_wraps_before_it_is_set_smaller_than_nine_tenths(int language)
    {
        bool HoldsTwoLines(SurveyedText text, TextStyle style) =>
            Laid("A\nA", style with { Size = style.Size * TextLayout.OneLineShare, BoxHeight = 0f }).Height <= text.Box.Height;
        string[] shrunk = Layouts(language)
            .Where(t => t.Text.OnButton && t.Text.Look.Wrap && t.Layout.Lines.Count == 1)
            .Where(t => t.Layout.Style.Size < t.Text.Look.FontSize * t.Text.Scale * TextLayout.OneLineShare - Tolerance)
            .Where(t => LineBreaks.Pieces(t.Text.Content).Count() > 1)
            .Where(t => HoldsTwoLines(t.Text, InterfaceTextStyle.Of(t.Text.Look, t.Text.Box, t.Text.Scale, onButton: true)))
            .Select(t => $"{t.Text} at {t.Layout.Style.Size / (t.Text.Look.FontSize * t.Text.Scale):P0} of its size")
            .ToArray();

        Assert.True(shrunk.Length == 0, "Set smaller on one line where it could wrap:\n" + string.Join("\n", shrunk));
    }

    [FontsTheory]
    [MemberData(nameof(Languages))]
    public void No_letter_runs_into_its_neighbour(int language)
    {
        // The gap is judged at the size and spacing the layout settled on, which may differ from
        // the style that was asked for.
        string[] overlapping = Layouts(language)
            .Where(t => t.Layout.Lines.Any(line => line.NarrowestGap() < Allowed(t.Text.Content, t.Layout.Style) - Tolerance))
            .Select(t => $"{t.Text} at spacing {t.Layout.Style.LetterSpacing:0.00}")
            .ToArray();

        Assert.True(overlapping.Length == 0, "Letters run together:\n" + string.Join("\n", overlapping));
    }

    [FontsTheory]
    [MemberData(nameof(Languages))]
    public void No_line_runs_into_the_next_or_out_of_the_text(int language)
    {
        string[] overlapping = Layouts(language).Where(t => !LinesApart(t.Layout)).Select(t => t.Text.ToString()).ToArray();

        Assert.True(overlapping.Length == 0, "Lines run together:\n" + string.Join("\n", overlapping));
    }

    [FontsFact]
    public void The_Russian_spacing_that_made_letters_overlap_is_kept_only_as_far_as_they_stay_apart()
    {
        var russian = new TextStyle(20f, LetterSpacing: -0.15f * 20f);
        ShapedLine asked = Shaper.Shape("Расчёт площади", 20f, bold: false, russian.LetterSpacing);
        TextLayout laid = TextLayout.Create(Shaper, "Расчёт площади", russian);

        Assert.True(asked.NarrowestGap() < 0f, "as asked, the spacing makes letters overlap");
        // The asked spacing is -0.15 × 20 = -3, so the layout may keep anything from -3 to 0: it
        // may loosen the spacing but not widen it past the natural one.
        Assert.InRange(laid.Style.LetterSpacing, russian.LetterSpacing, 0f);
        Assert.True(laid.Lines[0].NarrowestGap() >= Allowed("Расчёт площади", laid.Style) - Tolerance);
    }

    [FontsFact]
    public void A_heading_too_wide_for_its_box_is_set_smaller_not_squeezed()
    {
        var style = new TextStyle(20f, BoxWidth: 120f, BoxHeight: 40f);
        TextLayout natural = TextLayout.Create(Shaper, "Длины в единицах", new TextStyle(20f));
        TextLayout fitted = TextLayout.Create(Shaper, "Длины в единицах", style);

        Assert.True(natural.Width > 120f);
        Assert.True(fitted.FitsBox);
        Assert.True(fitted.Style.Size < 20f);
        Assert.Equal(0f, fitted.Style.LetterSpacing);
        // Width must shrink in step with size: a natural width of 160 set at size 15 would come to
        // 160 × 15 / 20 = 120. The comparison is to whole units.
        Assert.Equal(natural.Width * fitted.Style.Size / 20f, fitted.Width, 0);
    }

    private static TextLayout Laid(string text, TextStyle style) => TextLayout.Create(Shaper, text, style);

    private static IEnumerable<(SurveyedText Text, TextLayout Layout)> Layouts(int language) =>
        InterfaceTextSurvey.Of(language).Shown.Select(t => (t, TextLayout.Create(Shaper, t.Content, InterfaceTextStyle.Of(t.Look, t.Box, t.Scale, t.OnButton))));

    /// <summary>
    /// The clear space due between neighbouring letters: the kept gap, or as much as the letters
    /// leave by design where they touch (joined scripts, a letter and its marks).
    /// </summary>
    private static float Allowed(string text, TextStyle style)
    {
        // Each paragraph is shaped without letter spacing to find its natural gap, and the
        // tightest one sets the limit for the whole text. A joined script with a gap below the
        // kept one is thus held only to its own.
        float natural = text.Replace("\r", "").Split('\n').Min(p => Shaper.Shape(p, style.Size, style.Bold).NarrowestGap());
        return MathF.Min(natural, style.Size * TextLayout.KeptGap);
    }

    /// <summary>Each line's ink clears the next line's, and all of it lies within the text's height.</summary>
    private static bool LinesApart(TextLayout layout)
    {
        (float Top, float Bottom)[] ink = layout.Lines.Select(l => l.InkExtent()).ToArray();
        for (int i = 0; i + 1 < ink.Length; i++)
        {
            // Ink extents are measured from each line's own baseline with down positive, so the
            // next line's top is moved down by one line height. With a bottom of 5, a next top of
            // -14 and a height of 20, 5 stays above 6 and the lines are apart.
            if (ink[i].Bottom > ink[i + 1].Top + layout.LineHeight + Tolerance)
                return false;
        }
        float lastBaseline = layout.Ascent + (ink.Length - 1) * layout.LineHeight;
        // The length test comes first because a layout without lines has no ink[0] to read; such a
        // layout passes.
        return ink.Length == 0 || (layout.Ascent + ink[0].Top >= -Tolerance && lastBaseline + ink[^1].Bottom <= layout.Height + Tolerance);
    }
}
