/*
 * Lays out button captions of different lengths with real fonts and checks that the picture drawn
 * for each is centred across its button.
 */
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using Brickplan.Desktop.Pictures;
using Brickplan.Tests.Desktop.Text;

namespace Brickplan.Tests.Desktop.Rendering;

public sealed class CaptionPlacementTests
{
    [FontsTheory]
    [InlineData("Next")]
    [InlineData("Appliquer")]
    [InlineData("Enregistrer le nouveau projet")]
    public void A_centred_caption_sits_in_the_middle_of_its_button_on_one_line_or_two(string caption)
    {
        var layouts = new TextLayoutCache(new TextShaper(new FontSet()));
        var shapes = new ScreenShapes(layouts, new PictureLibrary(AssetPictures.Default()));
        var button = new ScreenRect(100f, 50f, 176f, 60f);
        // The wrap width of 152 leaves 12 pixels free at each side of the 176 wide button.
        var style = new TextStyle(18f, Bold: true, WrapWidth: 152f, Align: TextAlign.Center, BoxWidth: 152f, BoxHeight: 56f, Caption: true);
        shapes.Begin(new ScreenSpace(720f));

        shapes.Text(button, caption, style, TextAnchor.MiddleCenter, Color.White);

        // A caption broken over two lines must still be one shape. Its size is measured with the
        // style the shape carries, not the one passed in.
        var text = Assert.IsType<ScreenText>(Assert.Single(shapes.Finish()));
        (int width, _) = TextRasterizer.PictureSize(layouts.Get(caption, text.Style));
        // The picture starts Padding to the left of the text, so its middle is compared with the
        // button's, 100 + 88 = 188.
        Assert.Equal(button.X + button.Width / 2f, text.TopLeft.X - TextRasterizer.Padding + width / 2f, 1.5f);
    }
}
