namespace Brickplan.Desktop.Text;

/// <summary>One line of text shaped at a size: its runs in display order, left to right.</summary>
public sealed record ShapedLine(IReadOnlyList<ShapedRun> Runs, float Width)
{
    /// <summary>Glyphs that came out as the font's missing-glyph box.</summary>
    public int MissingGlyphs => Runs.Sum(run => run.Glyphs.Count(glyph => glyph == 0));
}
