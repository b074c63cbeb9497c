using PdfSharp.Fonts;

namespace Brickplan.Desktop.Services;

/// <summary>Gives PDFsharp the system's fonts: fontconfig picks the file, bold or italic is simulated where the face lacks it.</summary>
public sealed class SystemFontResolver : IFontResolver
{
    private readonly FontMatcher _matcher;

    public SystemFontResolver(FontMatcher matcher) => _matcher = matcher;

    public FontResolverInfo? ResolveTypeface(string familyName, bool bold, bool italic)
    {
        // PDFsharp embeds single TrueType faces only, not a face inside a collection.
        if (_matcher.Match(familyName, bold, italic) is not { Index: 0 } face)
            return null;
        return new FontResolverInfo(face.File, bold && !face.IsBold, italic && !face.IsItalic);
    }

    public byte[]? GetFont(string faceName) => File.Exists(faceName) ? File.ReadAllBytes(faceName) : null;
}
