/*
 * Draws the editor without a window and checks single pixels, once in a screenshot file decoded
 * with SkiaSharp and once in the engine's in-memory plan capture. xUnit makes a new instance for
 * each test, so each starts from its own AppFixture with one wall from (-3, 0) to (3, 0). Test
 * points are given in plan units and turned into pixels by OnScreen or by the viewport.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;
using SkiaSharp;

namespace Brickplan.Tests.Desktop.Headless;

public sealed class HeadlessPicturesTests : IDisposable
{
    private static readonly SKColor PlanBackground = Skia(UiStyle.PlanBackground);

    private readonly AppFixture _app = new AppFixture().InEditor();

    public HeadlessPicturesTests() => _app.DrawWall(new Vector2(-3f, 0f), new Vector2(3f, 0f));

    public void Dispose() => _app.Dispose();

    private static SKColor Skia(Brickplan.Platform.Drawing.Color color) =>
        new((byte)MathF.Round(color.R * 255f), (byte)MathF.Round(color.G * 255f), (byte)MathF.Round(color.B * 255f));

    private static SKColor At(Picture picture, Vector2 pixel)
    {
        // Four bytes per pixel, row after row: in a picture 400 wide, pixel (2, 2) starts at byte
        // (2 * 400 + 2) * 4 = 3208. The alpha byte is not read, so the colour compares as opaque.
        int i = ((int)pixel.Y * picture.Width + (int)pixel.X) * 4;
        return new SKColor(picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
    }

    /// <summary>A plan point in a window-sized picture, pixels from the top-left.</summary>
    private Vector2 OnScreen(Vector2 plan)
    {
        Vector2 screen = _app.Engine.View.PlanToScreen(plan);
        // The engine counts y from the bottom and a bitmap from the top: on a screen 720 high, y =
        // 700 becomes row 20.
        return new Vector2(screen.X, _app.Engine.View.ScreenHeight - screen.Y);
    }

    [Fact]
    public void A_headless_screenshot_of_the_editor_shows_the_plan_and_the_interface()
    {
        string shot = Path.Combine(_app.DataPath, "editor.png");
        _app.Play($"screenshot {shot}");

        using SKBitmap picture = SKBitmap.Decode(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // Between the title and the length field of the wall just drawn.
        Assert.Equal(SKColors.White, picture.GetPixel(270, 20));
        // Scans x from 1000 to 1279, the right end of row 28.
        int inkInTopBar = Enumerable.Range(1000, 280).Count(x => picture.GetPixel(x, 28).Red < 100);
        Assert.True(inkInTopBar > 10, "the top bar's icons are not drawn");
        Vector2 middleOfWall = OnScreen(new Vector2(0.5f, 0f));
        Assert.True(picture.GetPixel((int)middleOfWall.X, (int)middleOfWall.Y).Red < 80, "the wall is not drawn");
        Vector2 belowWall = OnScreen(new Vector2(0.5f, -1.3f));
        Assert.Equal(PlanBackground, picture.GetPixel((int)belowWall.X, (int)belowWall.Y));
    }

    [Fact]
    public void A_picture_of_the_plan_alone_has_no_interface_and_leaves_out_what_the_shot_excludes()
    {
        PlanBounds walls = _app.Engine.PlanFrames.Extent()!.Value;
        PlanViewport view = PlanViewport.Framing(walls, 400, 300, 0.1f);

        Picture plan = _app.Engine.CapturePlan(new PlanShot(view) { Grid = false });
        Picture none = _app.Engine.CapturePlan(new PlanShot(view) { Grid = false, Include = node => node.Tag != ApplicationManager.WallTag });

        Assert.Equal((400, 300), (plan.Width, plan.Height));
        Assert.Equal(PlanBackground, At(plan, new Vector2(2, 2)));
        Assert.True(At(plan, view.ToPixels(new Vector2(0.5f, 0f))).Red < 80, "the wall is not drawn");
        // Index i walks the picture row by row: i = 401 is pixel (1, 1).
        Assert.True(Enumerable.Range(0, 400 * 300).All(i => At(none, new Vector2(i % 400, i / 400)) == PlanBackground),
            "something besides the plan background is drawn when the walls are left out");
    }
}
