/*
 * Runs the app's two screenshot commands in the editor and checks what is hidden during a capture,
 * which files appear and what the log says. xUnit builds a new instance per test, so the
 * constructor enters the editor on a fresh fixture and Dispose ends it. Tests start a capture with
 * Play, step frames and read the visible controls through Shown. The plan capture needs two frames
 * to bring the controls back, the gallery capture one. The failure tests first put a folder or
 * file in the way of a path.
 */
using System.Buffers.Binary;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Reports;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class ScreenshotTests : IDisposable
{
    private readonly AppFixture _app = new();

    public ScreenshotTests() => _app.InEditor();

    public void Dispose() => _app.Dispose();

    private SceneObject TopBar => _app.Hub.topbuttons;

    private SceneObject ToolColumn => _app.Hub.mainButton;

    private SceneObject Badge => _app.Hub.mainButton.Parent!.FindDescendant(ReportsBuilder.BadgeName)!;

    private string ScreenshotPath => Path.Combine(_app.DataPath, ApplicationManager.ScreenshotFileName);

    private string GalleryFile => Path.Combine(_app.Services.Folders.TemporaryCachePath, ScreenShort.FileName);

    /// <summary>Where the gallery copy goes in a run with its own data folder.</summary>
    private string AlbumFile => Path.Combine(_app.DataPath, "Pictures", ScreenShort.Album, ScreenShort.FileName);

    /// <summary>
    /// Reads the size from the PNG header: 8 signature bytes, then the 4-byte length and 4-byte
    /// name of the IHDR chunk, so the width starts at byte 16 and the height at byte 20, both
    /// big-endian. A file shorter than 24 bytes throws instead of returning a size.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>
    /// The order is top bar, tool column, badge, so [false, false, true] means the badge alone is
    /// showing.
    /// </summary>
    private bool[] Shown() => [TopBar.ActiveSelf, ToolColumn.ActiveSelf, Badge.ActiveSelf];

    [Fact]
    public void The_plan_screenshot_is_written_without_the_controls_which_come_back_a_frame_later()
    {
        _app.Play("call CaptureScreenshot");
        Assert.Equal([false, false, false], Shown());

        _app.Frames(1);
        Assert.Equal((1280, 720), PngSize(ScreenshotPath));
        Assert.Contains("info: Screenshot captured: " + ScreenshotPath, _app.Services.Log.Lines);
        // The file is already written at this point, yet the controls stay hidden until the next
        // frame.
        Assert.Equal([false, false, false], Shown());

        _app.Frames(1);
        Assert.Equal([true, true, false], Shown());
        Assert.Equal("info: Screenshot captured. Action after screenshot executed.", _app.Services.Log.Lines[^1]);
    }

    [Fact]
    public void The_gallery_screenshot_shows_the_badge_instead_of_the_controls_and_goes_to_the_album()
    {
        _app.Play("call ScreenShort.TakeScreenShort");
        Assert.Equal([false, false, true], Shown());

        _app.Frames(1);

        Assert.Equal([true, true, false], Shown());
        Assert.Equal((1280, 720), PngSize(AlbumFile));
        Assert.Equal(File.ReadAllBytes(GalleryFile), File.ReadAllBytes(AlbumFile));
        Assert.Contains("info: File written: " + AlbumFile, _app.Services.Log.Lines);
    }

    [Fact]
    public void The_picture_button_of_the_top_bar_takes_the_gallery_screenshot()
    {
        SceneObject button = TopBar.FindDescendant("PictureButton")!;
        // The pointer commands take plan coordinates, so the button's centre on the screen is
        // converted first.
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(button.GetComponent<UiRect>()!.ScreenRect.Center));

        _app.Play($"down {at}", $"up {at}");

        Assert.True(File.Exists(AlbumFile));
    }

    [Fact]
    public void A_plan_screenshot_that_cannot_be_written_is_reported_and_the_controls_come_back()
    {
        // A folder standing at the file's own path makes the write fail.
        Directory.CreateDirectory(ScreenshotPath);

        _app.Play("call CaptureScreenshot", "frames 2");

        Assert.Equal([true, true, false], Shown());
        // The prefix matches both success lines, the one with the path and the one about the
        // action afterwards.
        Assert.DoesNotContain(_app.Services.Log.Lines, l => l.StartsWith("info: Screenshot captured"));
        Assert.Contains(_app.Services.Log.Lines, l => l.StartsWith($"error: Could not save the screenshot {ScreenshotPath}: "));
        Assert.True(_app.Hub.messageWindowForFileFailure!.ActiveInHierarchy);
    }

    [Fact]
    public void A_gallery_screenshot_that_cannot_be_written_is_reported_and_nothing_reaches_the_gallery()
    {
        string cache = _app.Services.Folders.TemporaryCachePath;
        // With a plain file in place of the cache folder, the first copy cannot be written, so the
        // error names GalleryFile.
        Directory.Delete(cache, recursive: true);
        File.WriteAllText(cache, "not a folder");

        _app.Play("call ScreenShort.TakeScreenShort", "frames 1");

        Assert.False(File.Exists(AlbumFile));
        Assert.Equal([true, true, false], Shown());
        Assert.Contains(_app.Services.Log.Lines, l => l.StartsWith($"error: Could not save the screenshot {GalleryFile}: "));
        Assert.Equal($"Could not save the screenshot {GalleryFile}.",
            _app.Hub.messageWindowForFileFailure!.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void A_gallery_copy_that_cannot_be_made_names_the_file_it_was_going_to()
    {
        // The album's side is blocked here while the cache stays writable, so the error has to
        // name AlbumFile and not GalleryFile.
        File.WriteAllText(Path.Combine(_app.DataPath, "Pictures"), "not a folder");

        _app.Play("call ScreenShort.TakeScreenShort", "frames 1");

        Assert.False(File.Exists(AlbumFile));
        Assert.Equal([true, true, false], Shown());
        Assert.Contains(_app.Services.Log.Lines, l => l.StartsWith($"error: Could not save the screenshot {AlbumFile}: "));
        Assert.Equal($"Could not save the screenshot {AlbumFile}.",
            _app.Hub.messageWindowForFileFailure!.GetComponentInChildren<UiText>()!.Text);
        Assert.DoesNotContain(_app.Services.Log.Lines, l => l.StartsWith("info: File written"));
    }
}
