/*
 * Drives the logo picker's load command with a prepared answer in place of a file dialog, and
 * checks the log, the remembered path and the PNG copy under Assets/Textures in the data folder. A
 * test makes a file in a temporary folder and hands its path to Pick, which plays the command and
 * returns the log lines it added. The copy folder is absent until a copy is made, so its absence
 * shows that nothing was written.
 */
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PdfLogoPickerTests : IDisposable
{
    private readonly AppFixture _app = new();
    private readonly TempFolder _files = new();

    public PdfLogoPickerTests() => _app.InEditor();

    public void Dispose()
    {
        _files.Dispose();
        _app.Dispose();
    }

    private PdfLogoPicker Picker => _app.Engine.Scene.FindComponent<PdfLogoPicker>()!;

    private RecordingFilePicker FilePicker => (RecordingFilePicker)_app.Services.FilePicker;

    private string CopyFolder => Path.Combine(_app.DataPath, "Assets", "Textures");

    private IEnumerable<string> Log => _app.Services.Log.Lines;

    private string Pick(string? path)
    {
        FilePicker.NextPick = path;
        // Lines logged while the editor started are counted first and skipped, so the exact
        // comparisons see only what this pick logged.
        int before = _app.Services.Log.Lines.Count;
        _app.Play("call PdfLogoPicker.LoadFile");
        return string.Join("\n", _app.Services.Log.Lines.Skip(before));
    }

    [Fact]
    public void Cancelling_the_picker_only_logs_it()
    {
        Assert.Equal("info: Operation cancelled", Pick(null));
        Assert.Equal("", Picker.FinalPath);
        Assert.False(Directory.Exists(CopyFolder));
    }

    [Fact]
    public void A_picked_picture_is_kept_as_a_time_stamped_png_copy()
    {
        string logo = _files.File("logo.png");
        PngEncoder.Save(Picture.Filled(3, 2, 200, 40, 10), logo);

        string log = Pick(logo);

        string copy = Assert.Single(Directory.GetFiles(CopyFolder));
        Assert.Matches(@"^Texture_\d{14}\.png$", Path.GetFileName(copy));
        Assert.Equal($"info: File Pick{logo}\ninfo: Texture saved as asset: {copy}", log);
        Assert.Equal(logo, Picker.FinalPath);
        Picture kept = new PngDecoder().Decode(File.ReadAllBytes(copy))!;
        Assert.Equal((3, 2), (kept.Width, kept.Height));
        // The picture was filled from three colour values, and the copy reads back as four bytes a
        // pixel with full opacity.
        Assert.Equal([200, 40, 10, 255], kept.Rgba[..4]);
    }

    [Theory]
    [InlineData("missing.png", null, "error: File not found: ")]
    [InlineData("notes.txt", "no picture here", "error: Failed to load image: ")]
    public void A_missing_or_unreadable_file_is_logged_and_no_copy_is_written(string name, string? content, string error)
    {
        string path = _files.File(name);
        // With null content the file is never created, which leads to the "not found" error. The
        // text file exists but cannot be decoded.
        if (content is not null)
            File.WriteAllText(path, content);

        string log = Pick(path);

        Assert.Equal($"info: File Pick{path}\n{error}{path}", log);
        // The path is remembered even when loading fails. Only a cancelled pick leaves it empty.
        Assert.Equal(path, Picker.FinalPath);
        Assert.False(Directory.Exists(CopyFolder));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    public void A_pipe_or_a_device_picked_is_refused_at_once_and_nothing_is_written(string kind)
    {
        string path = _files.File(kind.Replace(' ', '-') + ".png");
        if (kind == "pipe")
            SpecialFiles.Pipe(path);
        else
            File.CreateSymbolicLink(path, "/dev/zero");

        string log = Pick(path);

        Assert.Equal($"info: File Pick{path}\nerror: Failed to load image: {path}", log);
        Assert.False(Directory.Exists(CopyFolder));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_is_reported_on_screen()
    {
        string logo = _files.File("logo.png");
        PngEncoder.Save(Picture.Filled(1, 1, 0, 0, 0), logo);
        Directory.CreateDirectory(Path.Combine(_app.DataPath, "Assets"));
        // A plain file in the folder's place makes writing fail whatever rights the test runs
        // with.
        File.WriteAllText(CopyFolder, "not a folder");

        Pick(logo);

        Assert.Contains(Log, l => l.StartsWith("error: Could not save the logo copy "));
        Assert.DoesNotContain(Log, l => l.StartsWith("info: Texture saved as asset: "));
        Assert.True(_app.Hub.messageWindowForFileFailure!.ActiveInHierarchy);
    }
}
