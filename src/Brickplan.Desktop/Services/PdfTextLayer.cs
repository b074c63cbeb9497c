using System.Globalization;
using System.Text;
using Brickplan.Desktop.Text;
using PdfSharp.Drawing;
using PdfSharp.Pdf;
using PdfSharp.Pdf.Advanced;

namespace Brickplan.Desktop.Services;

/// <summary>
/// The invisible text over a page's shaped lines, which are drawn as outlines: each character is
/// placed as text over the glyphs it became, written in reading order, so the line can be
/// selected, searched and read aloud. The characters are set in a font of empty glyphs whose
/// only job is to map each code back to its character.
/// </summary>
public sealed class PdfTextLayer
{
    private readonly List<Placed> _placed = new();

    /// <summary>
    /// Places the characters of a shaped line whose left end of baseline is at the point, in the
    /// graphics' current coordinates: each glyph cluster's width is shared among its characters,
    /// in the direction its run reads.
    /// </summary>
    public void Add(XGraphics graphics, string text, ShapedLine line, double left, double baseline, float size)
    {
        XMatrix transform = graphics.Transform;
        double x = left;
        foreach (ShapedRun run in line.Runs)
        {
            foreach ((int first, int last, double from, double to) in Clusters(run))
            {
                Rune[] characters = text[first..last].EnumerateRunes().ToArray();
                double share = (to - from) / Math.Max(1, characters.Length);
                for (int k = 0; k < characters.Length; k++)
                {
                    double start = run.RightToLeft ? to - (k + 1) * share : from + k * share;
                    _placed.Add(new Placed(first + k, characters[k].ToString(), transform, x + start, baseline, share, size));
                }
            }
            x += run.Width;
        }
    }

    /// <summary>Writes the placed characters onto the page, over what is drawn there.</summary>
    public void Write(PdfDocument document, PdfPage page)
    {
        if (_placed.Count == 0)
            return;
        var codes = new Dictionary<string, int>();
        foreach (Placed placed in _placed)
            codes.TryAdd(placed.Text, codes.Count);
        PdfDictionary fonts = page.Resources.Elements.GetDictionary(PdfResources.Keys.Font) ?? NewFonts(document, page);
        string[] names = InvisibleFont.Fonts(document, codes.Keys.ToList())
            .Select((font, i) => AddFont(fonts, font, i)).ToArray();
        double height = page.Height.Point;
        var content = new StringBuilder("q BT 3 Tr\n");
        int currentFont = -1;
        foreach (Placed placed in _placed.OrderBy(p => p.Order))
        {
            int code = codes[placed.Text];
            int font = code / InvisibleFont.CodesPerFont;
            if (font != currentFont)
                content.Append(CultureInfo.InvariantCulture, $"{names[font]} 1 Tf\n");
            currentFont = font;
            content.Append(placed.Matrix(height)).Append(CultureInfo.InvariantCulture, $" Tm <{code % InvisibleFont.CodesPerFont + 1:X2}> Tj\n");
        }
        content.Append("ET Q\n");
        PdfContent appended = page.Contents.AppendContent();
        appended.CreateStream(Encoding.ASCII.GetBytes(content.ToString()));
        _placed.Clear();
    }

    /// <summary>Each cluster of the run: the characters it stands for and its span from the run's left edge.</summary>
    private static IEnumerable<(int First, int Last, double From, double To)> Clusters(ShapedRun run)
    {
        uint[] starts = run.Clusters.Distinct().Order().ToArray();
        int End(uint cluster) => Array.IndexOf(starts, cluster) + 1 < starts.Length
            ? (int)starts[Array.IndexOf(starts, cluster) + 1]
            : run.Start + run.Length;
        for (int i = 0; i < run.Glyphs.Length; i++)
        {
            int next = i;
            while (next < run.Glyphs.Length && run.Clusters[next] == run.Clusters[i])
                next++;
            double from = run.Positions[i].X;
            double to = next < run.Glyphs.Length ? run.Positions[next].X : run.Width;
            yield return ((int)run.Clusters[i], End(run.Clusters[i]), Math.Min(from, to), Math.Max(from, to));
            i = next - 1;
        }
    }

    private static PdfDictionary NewFonts(PdfDocument document, PdfPage page)
    {
        var fonts = new PdfDictionary(document);
        page.Resources.Elements[PdfResources.Keys.Font] = fonts;
        return fonts;
    }

    private static string AddFont(PdfDictionary fonts, PdfDictionary font, int index)
    {
        string name = $"/BpText{index}";
        fonts.Elements[name] = font.Reference;
        return name;
    }

    /// <summary>One character over its glyphs: its place in reading order, and its box by the transform of the moment it was drawn.</summary>
    private sealed record Placed(int Order, string Text, XMatrix Transform, double Left, double Baseline, double Width, float Size)
    {
        /// <summary>The text matrix in the page's own coordinates (y up from the bottom): one unit of the empty glyph covers the character.</summary>
        public string Matrix(double pageHeight)
        {
            XPoint origin = Transform.Transform(new XPoint(Left, Baseline));
            XVector along = Transform.Transform(new XVector(Math.Max(Width, 0.01), 0));
            XVector up = Transform.Transform(new XVector(0, -Size));
            return string.Create(CultureInfo.InvariantCulture,
                $"{along.X:0.###} {-along.Y:0.###} {up.X:0.###} {-up.Y:0.###} {origin.X:0.###} {pageHeight - origin.Y:0.###}");
        }
    }
}
