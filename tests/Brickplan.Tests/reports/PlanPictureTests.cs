/*
 * Checks that the report's cover picture and the picture button's album file show the plan without
 * selection marks or interface. Both tests take a picture of the quiet screen, make the screen
 * busy with a picked wall and an open window, take another and expect identical pixels. Two pixel
 * scans then examine the second picture by itself: one looks for white interface areas outside the
 * door and window symbols, the other measures how the plan is centred and how much of the picture
 * it fills.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PlanPictureTests : IDisposable
{
    private readonly AppFixture _app = new(new RecordingPdfComposer());

    public PlanPictureTests() => ReportScene.SmallPlan(_app);

    public void Dispose() => _app.Dispose();

    private string AlbumFile => Path.Combine(_app.DataPath, "Pictures", ScreenShort.Album, ScreenShort.FileName);

    /// <summary>The wall picked with the select tool, so its handles and highlight show, and the modes window open over the plan.</summary>
    private void BusyScreen()
    {
        // The press at 1.5, -2 hits the middle of the small plan's wall, which runs from x 0 to 3.
        // The window opens afterwards, so it can't cover the wall when it is picked.
        _app.Play("call Remove", "down 1.5 -2", "up 1.5 -2", "call OpenDrawModeWindow", "frames 1");
        // Without a picked wall the comparison of the two pictures would prove little, so the
        // setup is checked too.
        Assert.NotNull(ApplicationManager.pickObject);
    }

    private Picture CoverPicture()
    {
        // The position singles out the plan among the document's pictures. Splitting into six
        // parts keeps a path with spaces whole in the last one.
        string call = Assert.Single(_app.LastDocument(), c => c.StartsWith($"picture {PdfCustom.PlanPictureLeft} {PdfCustom.PlanPictureTop} "));
        return Decode(call.Split(' ', 6)[5]);
    }

    private Picture Decode(string path) => _app.Services.Pictures.Decode(File.ReadAllBytes(path))!;

    [Fact]
    public void The_cover_picture_shows_the_plan_alone_whatever_is_selected_or_open_on_screen()
    {
        _app.RunReport();
        // Decoded before the second run, because CoverPicture looks at the most recent document.
        Picture quiet = CoverPicture();
        BusyScreen();

        _app.RunReport();

        Picture busy = CoverPicture();
        Assert.Equal((552 * 2, 310 * 2), (busy.Width, busy.Height));
        // Equal bytes also rule out coloured handles and highlights, which the scan for white
        // pixels would not notice.
        Assert.Equal(quiet.Rgba, busy.Rgba);
        AssertNoInterface(busy, SymbolBoxes(busy));
        AssertFramedAndCentred(busy);
    }

    [Fact]
    public void The_picture_button_saves_the_plan_alone_at_the_screen_size()
    {
        _app.Play("call ScreenShort.TakeScreenShort", "frames 1");
        // Read now because the second shot is saved under the same name and replaces this one.
        Picture quiet = Decode(AlbumFile);
        BusyScreen();

        _app.Play("call ScreenShort.TakeScreenShort", "frames 1");

        Picture busy = Decode(AlbumFile);
        Assert.Equal((1280, 720), (busy.Width, busy.Height));
        Assert.Equal(quiet.Rgba, busy.Rgba);
        AssertNoInterface(busy, SymbolBoxes(busy));
        AssertFramedAndCentred(busy);
    }

    /// <summary>Where the door and window pictures lie in a picture of that size, a pixel of slack around them.</summary>
    private List<(Vector2 Min, Vector2 Max)> SymbolBoxes(Picture picture)
    {
        // The shot is rebuilt at the picture's own size, so the boxes come out in that picture's
        // pixels.
        PlanShot shot = PlanPicture.Shot(_app.Engine, _app.Report().lists, picture.Width, picture.Height, grid: true);
        PlanFrame frame = PlanPicture.Frame(_app.Engine, _app.Report().lists, shot);
        return frame.Shapes.OfType<PlanSprite>().Select(sprite =>
        {
            // Conversion to pixels may flip an axis, so the two corners are put in order again
            // before the slack is added.
            Vector2 a = shot.Viewport.ToPixels(sprite.Bounds.Min), b = shot.Viewport.ToPixels(sprite.Bounds.Max);
            return (Vector2.Min(a, b) - Vector2.One, Vector2.Max(a, b) + Vector2.One);
        }).ToList();
    }

    /// <summary>Cards, bars and windows are white; the plan's paper, grid, fills and labels never are, only its symbol pictures.</summary>
    private static void AssertNoInterface(Picture picture, List<(Vector2 Min, Vector2 Max)> symbols)
    {
        // The small plan has a door and a window; an empty list would mean the boxes were not
        // found.
        Assert.NotEmpty(symbols);
        for (int i = 0; i < picture.Rgba.Length; i += 4)
        {
            // Four bytes make a pixel: at width 1280, i = 5128 is pixel 1282, which is x 2, y 1.
            var at = new Vector2(i / 4 % picture.Width, i / 4 / picture.Width);
            bool inSymbol = symbols.Any(box => at.X >= box.Min.X && at.X <= box.Max.X && at.Y >= box.Min.Y && at.Y <= box.Max.Y);
            if (!inSymbol && picture.Rgba[i] == 255 && picture.Rgba[i + 1] == 255 && picture.Rgba[i + 2] == 255)
                Assert.Fail($"a white interface pixel at {at.X}, {at.Y}");
        }
    }

    /// <summary>The walls, fills and labels sit in the middle and reach close to two opposite edges.</summary>
    private static void AssertFramedAndCentred(Picture picture)
    {
        // The limits start inside out so that the first ink pixel sets all four. Without ink,
        // right - left stays negative and the fill check at the end fails.
        int left = picture.Width, right = -1, top = picture.Height, bottom = -1;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                int i = (y * picture.Width + x) * 4;
                byte r = picture.Rgba[i], g = picture.Rgba[i + 1], b = picture.Rgba[i + 2];
                // Ink is a dark pixel, with all channels under 100, or the strong green of a
                // room's fill; paper and grid should be neither.
                bool ink = Math.Max(r, Math.Max(g, b)) < 100 || (g > 200 && r < 100 && b < 100);
                if (!ink)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        // For a centred plan left + right is about the width. The sum counts a shift twice, so 6%
        // here lets the middle lie 3% off, about 38 pixels at width 1280.
        Assert.InRange(left + right - picture.Width, -picture.Width * 0.06, picture.Width * 0.06);
        Assert.InRange(top + bottom - picture.Height, -picture.Height * 0.06, picture.Height * 0.06);
        // The plan keeps its proportions, so one direction is enough to reach beyond 70%.
        Assert.True(right - left > picture.Width * 0.7 || bottom - top > picture.Height * 0.7,
            $"the plan fills {right - left} by {bottom - top} of {picture.Width} by {picture.Height}");
    }
}
