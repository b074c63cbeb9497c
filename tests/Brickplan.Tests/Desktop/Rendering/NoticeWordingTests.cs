/*
 * Checks that notices posted in English are shown in the interface language while the address
 * inside them stays as it was. The Arabic case goes further and follows the text through
 * bidirectional ordering and shaping, since an address can be right in memory and still be garbled
 * on screen.
 */
using Brickplan.Bidi;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Shell;

namespace Brickplan.Tests.Desktop.Rendering;

public sealed class NoticeWordingTests
{
    /// <summary>
    /// The address may stand at the end or in the middle, so the words on both sides of it are
    /// translated, as in the Russian case. English comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Copied to the clipboard: https://example.org/app", InterfaceLanguages.Japanese, "クリップボードにコピーしました: https://example.org/app")]
    [InlineData("Opening https://example.org in your browser", InterfaceLanguages.Russian, "Открывается https://example.org в браузере")]
    [InlineData("Could not open a browser. The address is https://example.org", InterfaceLanguages.Spanish, "No se pudo abrir un navegador. La dirección es https://example.org")]
    [InlineData("Opening https://example.org/a in your browser", InterfaceLanguages.English, "Opening https://example.org/a in your browser")]
    // A notice of a form the tables do not know is shown as it was posted.
    [InlineData("Something else happened", InterfaceLanguages.French, "Something else happened")]
    public void A_notice_is_worded_in_the_interface_language_around_what_it_names(string posted, int language, string shown)
    {
        Assert.Equal(shown, NoticeWording.InLanguage(posted, language));
    }

    [Fact]
    public void An_Arabic_notice_keeps_the_address_it_names_whole_and_left_to_right()
    {
        string shown = NoticeWording.InLanguage("Copied to the clipboard: https://example.org/plan", InterfaceLanguages.Arabic);

        Assert.StartsWith("تم النسخ إلى الحافظة:", shown);
        // The address reads left to right at the line's left end, its slashes with it.
        Assert.StartsWith("\u200Ehttps://example.org/plan\u200E ", BidiOrder.Display(shown));
        // The invisible direction marks are part of the shaped text; a font lacking them must not
        // produce missing-glyph boxes.
        Assert.True(new TextShaper(new FontSet()).Shape(shown, 16f, bold: false).MissingGlyphs == 0, "the marks round the path draw nothing");
    }
}
