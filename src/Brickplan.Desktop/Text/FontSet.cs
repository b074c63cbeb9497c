using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// The typefaces text is set in, one choice for the window, the pictures and the PDF: one base
/// family for Latin, Greek and Cyrillic, and for every other character the Noto face of its
/// script (Arabic in Noto Sans Arabic, or Noto Naskh Arabic where a serif face is asked for),
/// then any Noto face that has it, then whatever fontconfig names; looked up once per character.
/// </summary>
public sealed class FontSet
{
    private static readonly string[] BaseFamilies = ["Noto Sans", "Liberation Sans", "DejaVu Sans"];
    private static readonly string[] SerifFamilies = ["Noto Serif", "Liberation Serif", "DejaVu Serif"];

    private readonly SKFontManager _manager = SKFontManager.Default;
    private readonly Dictionary<(int Codepoint, bool Bold, bool Serif, bool Japanese), SKTypeface?> _fallbacks = new();
    private readonly Dictionary<(string Family, bool Bold), SKTypeface?> _families = new();
    private readonly Dictionary<SKTypeface, SKFont> _coverage = new();
    private readonly Lazy<string[]> _notoFamilies;
    private readonly SKTypeface _serif;
    private readonly SKTypeface _serifBold;

    public FontSet()
    {
        Regular = MatchFirst(BaseFamilies, SKFontStyle.Normal);
        Bold = MatchFirst(BaseFamilies, SKFontStyle.Bold);
        _serif = MatchFirst(SerifFamilies, SKFontStyle.Normal);
        _serifBold = MatchFirst(SerifFamilies, SKFontStyle.Bold);
        _notoFamilies = new(() => _manager.GetFontFamilies()
            .Where(f => f.StartsWith("Noto Sans", StringComparison.Ordinal) || f.StartsWith("Noto Serif", StringComparison.Ordinal))
            .Where(f => !f.Contains("Mono", StringComparison.Ordinal))
            .OrderBy(f => f.StartsWith("Noto Serif", StringComparison.Ordinal)).ThenBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal)
            .ToArray());
    }

    public SKTypeface Regular { get; }

    public SKTypeface Bold { get; }

    public SKTypeface Base(bool bold, bool serif = false) => serif ? (bold ? _serifBold : _serif) : bold ? Bold : Regular;

    /// <summary>
    /// The typeface for a character the base face lacks, or null when no installed font has it.
    /// Han in a Japanese line takes the Japanese forms.
    /// </summary>
    public SKTypeface? Fallback(int codepoint, bool bold, bool serif = false, bool japanese = false)
    {
        japanese &= ScriptFonts.IsHan(codepoint);
        if (_fallbacks.TryGetValue((codepoint, bold, serif, japanese), out SKTypeface? cached))
            return cached;
        IReadOnlyList<string> made = japanese ? ScriptFonts.JapaneseFaces : ScriptFonts.For(codepoint, serif);
        SKTypeface? found = FirstWith(made, codepoint, bold);
        if (found is null)
        {
            SKTypeface? named = _manager.MatchCharacter(Base(bold, serif).FamilyName, bold ? SKFontStyle.Bold : SKFontStyle.Normal, [], codepoint);
            bool notoNamed = named is not null && named.FamilyName.StartsWith("Noto", StringComparison.Ordinal) && Has(named, codepoint);
            found = notoNamed ? named : FirstWith(_notoFamilies.Value, codepoint, bold) ?? (named is not null && Has(named, codepoint) ? named : null);
        }
        _fallbacks[(codepoint, bold, serif, japanese)] = found;
        return found;
    }

    /// <summary>Whether the typeface has a glyph of its own for the character.</summary>
    public bool Has(SKTypeface typeface, int codepoint)
    {
        if (!_coverage.TryGetValue(typeface, out SKFont? font))
        {
            font = new SKFont(typeface);
            _coverage[typeface] = font;
        }
        return font.ContainsGlyph(codepoint);
    }

    private SKTypeface? FirstWith(IEnumerable<string> families, int codepoint, bool bold)
    {
        foreach (string family in families)
        {
            if (Family(family, bold) is { } typeface && Has(typeface, codepoint))
                return typeface;
        }
        return null;
    }

    /// <summary>The installed family by its exact name; null when fontconfig would put another in its place.</summary>
    private SKTypeface? Family(string family, bool bold)
    {
        if (!_families.TryGetValue((family, bold), out SKTypeface? typeface))
        {
            typeface = _manager.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
            if (typeface is not null && typeface.FamilyName != family)
                typeface = null;
            _families[(family, bold)] = typeface;
        }
        return typeface;
    }

    private SKTypeface MatchFirst(string[] families, SKFontStyle style)
    {
        foreach (string family in families)
        {
            SKTypeface? typeface = _manager.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family)
                return typeface;
        }
        return _manager.MatchFamily(null, style) ?? SKTypeface.Default;
    }
}
