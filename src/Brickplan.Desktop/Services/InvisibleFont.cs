/*
 * Builds the PDF objects that let unseen text be selected and searched. Fonts cuts the characters
 * into batches, and Font makes one font dictionary for each, with the code map that UnicodeMap
 * writes. The fonts share a single empty glyph. Fonts runs lazily, so objects join the document
 * only as the result is enumerated, and a second enumeration would add them again. PdfTextLayer
 * works out font and code from a character's position by the same arithmetic, so the two must
 * change together.
 */
using System.Text;
using PdfSharp.Pdf;

namespace Brickplan.Desktop.Services;

/// <summary>
/// Type 3 fonts of empty glyphs, each code one unit wide, with a map from every code to the
/// character it stands for: text set in them draws nothing and reads as those characters.
/// A font holds up to <see cref="CodesPerFont"/> characters, codes 1 on.
/// </summary>
public static class InvisibleFont
{
    /// <summary>
    /// Codes 1 to 254 fit in one byte, which PdfTextLayer writes as two hex digits.
    /// </summary>
    public const int CodesPerFont = 254;

    /// <summary>
    /// The CMap format allows at most 100 entries in one bfchar block, so a full font needs blocks
    /// of 100, 100 and 54.
    /// </summary>
    private const int MapEntriesPerBlock = 100;

    /// <summary>The fonts for the characters in order: character i is code i mod 254 + 1 of font i / 254.</summary>
    public static IEnumerable<PdfDictionary> Fonts(PdfDocument document, IReadOnlyList<string> characters)
    {
        PdfDictionary glyph = Indirect(document, new PdfDictionary(document));
        // The d0 operator only sets the advance to 1000 glyph units; with no painting after it,
        // the glyph leaves no mark.
        glyph.CreateStream(Encoding.ASCII.GetBytes("1000 0 d0"));
        for (int start = 0; start < characters.Count; start += CodesPerFont)
            yield return Font(document, characters.Skip(start).Take(CodesPerFont).ToList(), glyph);
    }

    private static PdfDictionary Font(PdfDocument document, List<string> characters, PdfDictionary glyph)
    {
        var procedures = new PdfDictionary(document);
        procedures.Elements["/g"] = glyph.Reference;
        // The leading 1 is the code of the first name that follows; later names take 2, 3 and so
        // on.
        var differences = new PdfArray(document, new PdfInteger(1));
        var widths = new PdfArray(document);
        foreach (string _ in characters)
        {
            differences.Elements.Add(new PdfName("/g"));
            widths.Elements.Add(new PdfInteger(1000));
        }
        var encoding = new PdfDictionary(document);
        encoding.Elements["/Type"] = new PdfName("/Encoding");
        encoding.Elements["/Differences"] = differences;
        PdfDictionary map = Indirect(document, new PdfDictionary(document));
        map.CreateStream(Encoding.ASCII.GetBytes(UnicodeMap(characters)));
        PdfDictionary font = Indirect(document, new PdfDictionary(document));
        font.Elements["/Type"] = new PdfName("/Font");
        font.Elements["/Subtype"] = new PdfName("/Type3");
        font.Elements["/FontBBox"] = new PdfArray(document, new PdfInteger(0), new PdfInteger(-200), new PdfInteger(1000), new PdfInteger(800));
        // Scales glyph space by 0.001, so the 1000-unit advance becomes one text unit, which
        // PdfTextLayer's matrix stretches to the character's width.
        font.Elements["/FontMatrix"] = new PdfArray(document, new PdfReal(0.001), new PdfInteger(0), new PdfInteger(0), new PdfReal(0.001), new PdfInteger(0), new PdfInteger(0));
        font.Elements["/CharProcs"] = procedures;
        font.Elements["/Encoding"] = encoding;
        font.Elements["/FirstChar"] = new PdfInteger(1);
        font.Elements["/LastChar"] = new PdfInteger(characters.Count);
        font.Elements["/Widths"] = widths;
        font.Elements["/Resources"] = new PdfDictionary(document);
        font.Elements["/ToUnicode"] = map.Reference;
        return font;
    }

    /// <summary>The ToUnicode map: each one-byte code to its character in UTF-16.</summary>
    private static string UnicodeMap(List<string> characters)
    {
        var map = new StringBuilder();
        map.Append("/CIDInit /ProcSet findresource begin\n12 dict begin\nbegincmap\n");
        map.Append("/CIDSystemInfo << /Registry (Adobe) /Ordering (UCS) /Supplement 0 >> def\n");
        map.Append("/CMapName /Adobe-Identity-UCS def\n/CMapType 2 def\n");
        map.Append("1 begincodespacerange\n<00> <FF>\nendcodespacerange\n");
        for (int start = 0; start < characters.Count; start += MapEntriesPerBlock)
        {
            List<string> block = characters.Skip(start).Take(MapEntriesPerBlock).ToList();
            map.Append(block.Count).Append(" beginbfchar\n");
            // Codes run on across blocks: the first entry of the second block is 100 + 0 + 1 =
            // 101, written 65. A character beyond the basic plane comes out as its surrogate pair,
            // eight hex digits.
            for (int i = 0; i < block.Count; i++)
                map.Append($"<{start + i + 1:X2}> <{Convert.ToHexString(Encoding.BigEndianUnicode.GetBytes(block[i]))}>\n");
            map.Append("endbfchar\n");
        }
        map.Append("endcmap\nCMapName currentdict /CMap defineresource pop\nend\nend\n");
        return map.ToString();
    }

    /// <summary>
    /// Registers the dictionary as an object of the document, which gives it the Reference that
    /// other dictionaries point to, so this must come before Reference is read.
    /// </summary>
    private static PdfDictionary Indirect(PdfDocument document, PdfDictionary dictionary)
    {
        document.Internals.AddObject(dictionary);
        return dictionary;
    }
}
