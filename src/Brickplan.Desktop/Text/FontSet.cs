using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// The typefaces text is set in: one base family for Latin and Cyrillic, and for every other
/// character the system font fontconfig names for it, looked up once per character.
/// </summary>
public sealed class FontSet
{
    private static readonly string[] BaseFamilies = ["Noto Sans", "Liberation Sans", "DejaVu Sans"];

    private readonly SKFontManager _manager = SKFontManager.Default;
    private readonly Dictionary<(int Codepoint, bool Bold), SKTypeface?> _fallbacks = new();
    private readonly Dictionary<SKTypeface, SKFont> _coverage = new();

    public FontSet()
    {
        Regular = MatchBase(SKFontStyle.Normal);
        Bold = MatchBase(SKFontStyle.Bold);
    }

    public SKTypeface Regular { get; }

    public SKTypeface Bold { get; }

    public SKTypeface Base(bool bold) => bold ? Bold : Regular;

    /// <summary>A system typeface that has the character, or null when no installed font has it.</summary>
    public SKTypeface? Fallback(int codepoint, bool bold)
    {
        if (_fallbacks.TryGetValue((codepoint, bold), out SKTypeface? cached))
            return cached;
        SKTypeface? found = _manager.MatchCharacter(Base(bold).FamilyName, bold ? SKFontStyle.Bold : SKFontStyle.Normal, [], codepoint);
        if (found is not null && !Has(found, codepoint))
            found = null;
        _fallbacks[(codepoint, bold)] = found;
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

    private SKTypeface MatchBase(SKFontStyle style)
    {
        foreach (string family in BaseFamilies)
        {
            SKTypeface? typeface = _manager.MatchFamily(family, style);
            if (typeface is not null && typeface.FamilyName == family)
                return typeface;
        }
        return _manager.MatchFamily(null, style) ?? SKTypeface.Default;
    }
}
