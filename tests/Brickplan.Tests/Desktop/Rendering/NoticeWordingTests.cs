using Brickplan.Bidi;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Shell;

namespace Brickplan.Tests.Desktop.Rendering;

public sealed class NoticeWordingTests
{
    [Theory]
    [InlineData("Saved to /home/ann/Pictures/plan.png", InterfaceLanguages.French, "Enregistré dans /home/ann/Pictures/plan.png")]
    [InlineData("Copied to the clipboard: https://example.org/app", InterfaceLanguages.Japanese, "クリップボードにコピーしました: https://example.org/app")]
    [InlineData("Opening https://example.org in your browser", InterfaceLanguages.Russian, "Открывается https://example.org в браузере")]
    [InlineData("Could not open a browser. The address is https://example.org", InterfaceLanguages.Spanish, "No se pudo abrir un navegador. La dirección es https://example.org")]
    [InlineData("Saved to /tmp/report.pdf", InterfaceLanguages.English, "Saved to /tmp/report.pdf")]
    // A notice of a form the tables do not know is shown as it was posted.
    [InlineData("Something else happened", InterfaceLanguages.French, "Something else happened")]
    public void A_notice_is_worded_in_the_interface_language_around_what_it_names(string posted, int language, string shown)
    {
        Assert.Equal(shown, NoticeWording.InLanguage(posted, language));
    }

    [Fact]
    public void An_Arabic_notice_keeps_the_path_it_names_whole_and_left_to_right()
    {
        string shown = NoticeWording.InLanguage("Saved to /tmp/plan.pdf", InterfaceLanguages.Arabic);

        Assert.StartsWith("تم الحفظ في", shown);
        // The path reads left to right at the line's left end, its slashes with it.
        Assert.StartsWith("\u200E/tmp/plan.pdf\u200E ", BidiOrder.Display(shown));
        Assert.True(new TextShaper(new FontSet()).Shape(shown, 16f, bold: false).MissingGlyphs == 0, "the marks round the path draw nothing");
    }
}
