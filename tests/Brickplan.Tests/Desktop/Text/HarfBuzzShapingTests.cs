using Brickplan.Desktop.Text;
using Brickplan.Shell;

namespace Brickplan.Tests.Desktop.Text;

/// <summary>HarfBuzz joins the letters the hand-made joining table got wrong, each script in its own Noto face.</summary>
public sealed class HarfBuzzShapingTests
{
    private static readonly TextShaper Shaper = new(new FontSet());

    /// <summary>The glyph HarfBuzz gives the character at an index of the line.</summary>
    private static ushort GlyphOf(string line, int index)
    {
        foreach (ShapedRun run in Shaper.Shape(line, 24f, bold: false).Runs)
        {
            int at = Array.IndexOf(run.Clusters, (uint)index);
            if (at >= 0)
                return run.Glyphs[at];
        }
        throw new InvalidOperationException($"no glyph for {index} in {line}");
    }

    [FontsTheory]
    // A zero-width joiner asks the letter beside it for its joined form.
    [InlineData("ب\u200D", 0, "ب")]
    [InlineData("\u200Dب", 1, "ب")]
    // Urdu letters: tteh joins the letter after it, ddal the letter before it.
    [InlineData("ٹوٹا", 0, "ٹ")]
    [InlineData("بڈ", 1, "ڈ")]
    [InlineData("ڈبہ", 2, "ہ")]
    // Alef maksura joins a letter after it, as in a name run together.
    [InlineData("ىب", 0, "ى")]
    [InlineData("علىك", 2, "ى")]
    public void A_letter_takes_its_joined_form_and_no_glyph_is_missing(string word, int index, string alone)
    {
        ShapedLine line = Shaper.Shape(word, 24f, bold: false);

        Assert.Equal(0, line.MissingGlyphs);
        Assert.NotEqual(GlyphOf(alone, 0), GlyphOf(word, index));
        Assert.All(line.Runs, run => Assert.Equal("Noto Sans Arabic", run.Typeface.FamilyName));
    }

    [FontsTheory]
    [InlineData(InterfaceLanguages.Arabic, "Noto Sans Arabic")]
    [InlineData(InterfaceLanguages.Hindi, "Noto Sans Devanagari")]
    [InlineData(InterfaceLanguages.Chinese, "Noto Sans CJK SC")]
    [InlineData(InterfaceLanguages.Japanese, "Noto Sans CJK JP")]
    public void Every_interface_line_shapes_from_reading_order_in_its_scripts_Noto_face(int language, string face)
    {
        string[] lines = TranslationTables.Default.Table(language).Values.SelectMany(t => t.Split('\n')).Distinct().ToArray();
        var missing = new List<string>();
        var faces = new HashSet<string>();
        foreach (string line in lines)
        {
            ShapedLine shaped = Shaper.Shape(line, 20f, bold: false);
            if (shaped.MissingGlyphs > 0)
                missing.Add(line);
            faces.UnionWith(shaped.Runs.Select(r => r.Typeface.FamilyName));
        }

        Assert.True(missing.Count == 0, $"{missing.Count} of {lines.Length} lines miss glyphs: " + string.Join(" | ", missing.Take(5)));
        Assert.Contains(face, faces);
        Assert.DoesNotContain("DejaVu Sans", faces);
    }

    [FontsFact]
    public void Naskh_is_the_Arabic_face_where_a_serif_face_is_asked_for()
    {
        ShapedLine line = Shaper.Shape("مخطط المنزل", 24f, bold: false, serif: true);

        Assert.All(line.Runs, run => Assert.Equal("Noto Naskh Arabic", run.Typeface.FamilyName));
    }

    [FontsFact]
    public void A_right_to_left_run_is_set_right_to_left_with_its_brackets_mirrored()
    {
        ShapedLine line = Shaper.Shape("(ب)", 24f, bold: false);
        ShapedLine latin = Shaper.Shape("(a)", 24f, bold: false);

        Assert.All(line.Runs, run => Assert.True(run.RightToLeft));
        // Reading order puts "(" first; set right to left it stands rightmost and shows as ")" does in Latin.
        ushort open = latin.Runs[0].Glyphs[0], close = latin.Runs[0].Glyphs[^1];
        Assert.Equal(open, line.Runs[0].Glyphs[0]);
        Assert.Equal(close, line.Runs[^1].Glyphs[^1]);
    }
}
