namespace Brickplan.Desktop.Text;

/// <summary>
/// The Noto faces each script is set in, best first. Fontconfig on its own gives Arabic to DejaVu
/// Sans and Han to whichever CJK face it meets first; these are the faces made for the script.
/// </summary>
public static class ScriptFonts
{
    private static readonly string[] Arabic = ["Noto Sans Arabic", "Noto Naskh Arabic", "Noto Kufi Arabic"];
    private static readonly string[] Naskh = ["Noto Naskh Arabic", "Noto Sans Arabic"];
    private static readonly string[] Chinese = ["Noto Sans CJK SC", "Noto Sans CJK JP", "Noto Sans CJK TC"];
    private static readonly string[] Japanese = ["Noto Sans CJK JP", "Noto Sans CJK SC"];
    private static readonly string[] Korean = ["Noto Sans CJK KR", "Noto Sans CJK SC"];

    private static readonly (int First, int Last, string[] Sans, string[] Serif)[] Scripts =
    [
        (0x0590, 0x05FF, ["Noto Sans Hebrew"], ["Noto Serif Hebrew", "Noto Sans Hebrew"]),
        (0x0600, 0x06FF, Arabic, Naskh),
        (0x0750, 0x077F, Arabic, Naskh),
        (0x0870, 0x08FF, Arabic, Naskh),
        (0xFB1D, 0xFB4F, ["Noto Sans Hebrew"], ["Noto Serif Hebrew", "Noto Sans Hebrew"]),
        (0xFB50, 0xFDFF, Arabic, Naskh),
        (0xFE70, 0xFEFF, Arabic, Naskh),
        (0x0900, 0x097F, ["Noto Sans Devanagari"], ["Noto Serif Devanagari", "Noto Sans Devanagari"]),
        (0xA8E0, 0xA8FF, ["Noto Sans Devanagari"], ["Noto Serif Devanagari", "Noto Sans Devanagari"]),
        (0x0980, 0x09FF, ["Noto Sans Bengali"], ["Noto Serif Bengali", "Noto Sans Bengali"]),
        (0x0A00, 0x0A7F, ["Noto Sans Gurmukhi"], ["Noto Serif Gurmukhi", "Noto Sans Gurmukhi"]),
        (0x0A80, 0x0AFF, ["Noto Sans Gujarati"], ["Noto Serif Gujarati", "Noto Sans Gujarati"]),
        (0x0B80, 0x0BFF, ["Noto Sans Tamil"], ["Noto Serif Tamil", "Noto Sans Tamil"]),
        (0x0C00, 0x0C7F, ["Noto Sans Telugu"], ["Noto Serif Telugu", "Noto Sans Telugu"]),
        (0x0C80, 0x0CFF, ["Noto Sans Kannada"], ["Noto Serif Kannada", "Noto Sans Kannada"]),
        (0x0D00, 0x0D7F, ["Noto Sans Malayalam"], ["Noto Serif Malayalam", "Noto Sans Malayalam"]),
        (0x0E00, 0x0E7F, ["Noto Sans Thai"], ["Noto Serif Thai", "Noto Sans Thai"]),
        (0x1100, 0x11FF, Korean, Korean),
        (0xAC00, 0xD7AF, Korean, Korean),
        (0x3130, 0x318F, Korean, Korean),
        (0x3040, 0x30FF, Japanese, Japanese),
        (0x31F0, 0x31FF, Japanese, Japanese),
        (0xFF61, 0xFF9F, Japanese, Japanese),
        (0x2E80, 0x2FDF, Chinese, Chinese),
        (0x3000, 0x303F, Chinese, Chinese),
        (0x3400, 0x4DBF, Chinese, Chinese),
        (0x4E00, 0x9FFF, Chinese, Chinese),
        (0xF900, 0xFAFF, Chinese, Chinese),
        (0xFF00, 0xFF60, Chinese, Chinese),
        (0x20000, 0x3134F, Chinese, Chinese),
    ];

    /// <summary>The faces made for the character's script, best first; none for a script without its own list.</summary>
    public static IReadOnlyList<string> For(int codepoint, bool serif)
    {
        foreach ((int first, int last, string[] sans, string[] withSerifs) in Scripts)
        {
            if (codepoint >= first && codepoint <= last)
                return serif ? withSerifs : sans;
        }
        return [];
    }

    /// <summary>Whether the character is a Han ideograph, which Japanese sets in its own forms.</summary>
    public static bool IsHan(int codepoint) => For(codepoint, false) == Chinese;

    /// <summary>Whether the character is kana: a line with it is Japanese.</summary>
    public static bool IsKana(int codepoint) => For(codepoint, false) == Japanese;

    public static IReadOnlyList<string> JapaneseFaces => Japanese;
}
