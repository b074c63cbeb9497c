/*
 * Starts the built app on a virtual display with a script that enters the editor and saves a
 * screenshot, then samples a few pixels of it. Script, picture and app data share one temporary
 * folder, removed in Dispose.
 */
using SkiaSharp;

namespace Brickplan.Tests.Desktop.Window;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-window-").FullName;

    [XvfbFact]
    public void TheEditorIsDrawnInTheWindowAndCaptured()
    {
        string shot = Path.Combine(_folder, "editor.png");
        string script = Path.Combine(_folder, "enter.txt");
        File.WriteAllLines(script, ["call LetsDrawMap", "frames 2", $"screenshot {shot}"]);

        (int exitCode, string errors) = XvfbRun.App(script, Path.Combine(_folder, "data"), 1280, 720);

        // Checked before the picture is opened, so a failed start reports the app's own error
        // output and not a missing file.
        Assert.True(exitCode == 0, errors);
        using SKBitmap picture = SKBitmap.Decode(shot);
        Assert.Equal(1280, picture.Width);
        Assert.Equal(720, picture.Height);
        Assert.Equal(new SKColor(0xFF, 0xFF, 0xFF), picture.GetPixel(640, 20));
        Assert.Equal(new SKColor(0xF6, 0xF7, 0xF9), picture.GetPixel(900, 560));
        // Counts dark pixels along one row of the bar's right end; more than ten must be found,
        // which leaves room for small shifts in the icons.
        int inkInTopBar = Enumerable.Range(1000, 280).Count(x => picture.GetPixel(x, 28).Red < 100);
        Assert.True(inkInTopBar > 10, "the top bar's icons are not drawn");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
