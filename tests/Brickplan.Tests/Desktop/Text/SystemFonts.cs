/*
 * Probes one character each of Arabic, Devanagari, Chinese and Japanese kana for a fallback font.
 * The answer is worked out on first use and kept, and the font attributes read it to decide on
 * skipping.
 */
using Brickplan.Desktop.Text;

namespace Brickplan.Tests.Desktop.Text;

/// <summary>Whether the system has fonts for the scripts the interface speaks.</summary>
internal static class SystemFonts
{
    public const string MissingMessage =
        "The system fonts for Arabic, Devanagari and CJK are missing; install fonts-noto-core and fonts-noto-cjk.";

    private static readonly Lazy<bool> Present = new(() =>
    {
        var fonts = new FontSet();
        return new[] { 'ب', 'क', '字', 'あ' }.All(c => fonts.Fallback(c, bold: false) is not null);
    });

    public static bool AllScriptsPresent => Present.Value;
}
