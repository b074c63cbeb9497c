/*
 * Tests that a file written by the materials, picture or report button is announced with its full
 * path in the log and in the notice window, and that a copy of it can be saved elsewhere. The
 * constructor opens the editor and draws one wall; each test then drives the app with script
 * commands through `Play` and compares files on disk, log lines and the notice's texts. `Press`
 * and `Written` turn a row of the theory data into a button command and an expected path. A write
 * has to come before a test opens the folder or copies from the notice, since the notice works on
 * the file it names.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.Output;
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.SceneSetup;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Output;

/// <summary>Where the report, the materials file and the picture went, and the copies saved of them.</summary>
public sealed class WrittenFileNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so log lines, written files and
    /// the notice start afresh each time.
    /// </summary>
    private readonly AppFixture _app = new();
    /// <summary>
    /// Takes the copies and the UI dumps, so that a copy and the file it came from are two separate
    /// paths to compare.
    /// </summary>
    private readonly TempFolder _elsewhere = new();

    public WrittenFileNoticeTests()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(4, 0));
    }

    public void Dispose()
    {
        _app.Dispose();
        _elsewhere.Dispose();
    }

    /// <summary>
    /// Looked up in the scene at each use; the `!` means a scene without the component fails at the
    /// first member read.
    /// </summary>
    private WrittenFileNotice Notice => _app.Engine.Scene.FindComponent<WrittenFileNotice>()!;

    /// <summary>Each button that writes a file: its class, its command, the frames it takes, and where its file goes.</summary>
    public static TheoryData<string, string, string> Writers => new()
    {
        { nameof(CsvWrtter), "ShareCsv", "cache/" + CsvWrtter.FileName },
        { nameof(ScreenShort), "TakeScreenShort", "Pictures/" + ScreenShort.Album + "/" + ScreenShort.FileName },
        { nameof(PdfCustom), "PDFButton", "ScriboPdf/Vondrel.pdf" },
    };

    /// <summary>Each button's class and where its file goes.</summary>
    public static TheoryData<string, string> Files => new()
    {
        { nameof(CsvWrtter), "cache/" + CsvWrtter.FileName },
        { nameof(ScreenShort), "Pictures/" + ScreenShort.Album + "/" + ScreenShort.FileName },
        { nameof(PdfCustom), "ScriboPdf/Vondrel.pdf" },
    };

    /// <summary>
    /// The same wait serves the three writers, so that the file is complete before a test reads it.
    /// </summary>
    private void Press(string writer, string command) => _app.Play($"call {writer}.{command}", "wait 5");

    private string Written(string relative) => Path.Combine(_app.DataPath, relative);

    /// <summary>
    /// The returned element reads from its document, so the document must not be disposed here
    /// while a caller still uses the element.
    /// </summary>
    private JsonElement Dump()
    {
        string file = _elsewhere.File("dump.json");
        _app.Play($"dump {file}");
        return JsonDocument.Parse(File.ReadAllText(file)).RootElement;
    }

    /// <summary>
    /// The second wait is what tests "stays": a notice that closed by itself in that time would
    /// fail the check that the window is still active.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writers))]
    public void Each_file_written_is_named_by_its_full_path_in_the_log_and_in_a_notice_that_stays_until_closed(string writer, string command, string relative)
    {
        Press(writer, command);
        _app.Play("wait 10");

        string path = Written(relative);
        Assert.True(File.Exists(path));
        Assert.Contains("info: File written: " + path, _app.Services.Log.Lines);
        Assert.True(Notice.window.ActiveInHierarchy);
        // Read from the UI dump and not from the component, so this checks the text as the
        // interface reports it.
        Assert.Equal(path, DumpUi.Texts(Dump())["FilePath"]);

        _app.Play("call WrittenFileNotice.Close");

        Assert.False(Notice.window.ActiveInHierarchy);
    }

    /// <summary>
    /// Nothing is pressed beforehand, so the source file can only come from `SaveCopyAs` itself.
    /// The notice must end on the copy's path, not on the source's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void A_copy_asked_for_before_the_button_wrote_anything_writes_the_file_first_then_copies_it(string writer, string relative)
    {
        string copy = _elsewhere.File("Copies/" + Path.GetFileName(relative));

        _app.Play($"call {writer}.SaveCopyAs {copy}", "wait 5");

        Assert.Equal(File.ReadAllBytes(Written(relative)), File.ReadAllBytes(copy));
        Assert.Contains("info: File written: " + copy, _app.Services.Log.Lines);
        Assert.Equal((OutputTexts.CopySaved, copy), (Notice.Title, Notice.path.Text));
    }

    /// <summary>
    /// The second wall is drawn after the write, so a file made anew from the plan would not be the
    /// one read into `written`. Equal bytes in the copy and at the source show that neither was
    /// produced again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writers))]
    public void A_copy_is_of_the_file_last_written_and_a_script_replaces_a_file_at_its_path(string writer, string command, string relative)
    {
        Press(writer, command);
        byte[] written = File.ReadAllBytes(Written(relative));
        string copy = _elsewhere.File("copy" + Path.GetExtension(relative));
        // Puts a file in the way: a script's copy replaces it without the question that the
        // chooser asks.
        File.WriteAllText(copy, "an older copy");
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0, 2), new Vector2(3, 2));

        _app.Play($"call {writer}.SaveCopyAs {copy}", "frames 2");

        Assert.Equal(written, File.ReadAllBytes(copy));
        Assert.Equal(written, File.ReadAllBytes(Written(relative)));
    }

    [Fact]
    public void Headless_the_materials_button_tells_the_cache_file_it_wrote_until_Escape_closes_the_notice()
    {
        _app.Play("call CsvWrtter.ShareCsv");

        string path = Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName);
        Assert.Equal(Path.Combine(_app.DataPath, "cache", CsvWrtter.FileName), path);
        // The last two lines are compared in order: the writer's own message first, then the path.
        Assert.Equal(["info: " + CsvWrtter.WrittenLog, "info: File written: " + path], _app.Services.Log.Lines.TakeLast(2));
        Assert.Equal((CsvWrtter.WrittenTitle, path), (Notice.Title, Notice.path.Text));

        _app.Play("key Escape", "frames 1");

        Assert.False(Notice.window.ActiveInHierarchy);
    }

    [Fact]
    public void Open_folder_shows_the_folder_of_the_file_in_the_file_manager()
    {
        _app.Play("call CsvWrtter.ShareCsv", "call WrittenFileNotice.OpenFolder");

        // The one-element list also proves that the folder was shown once, and that the folder and
        // not the file was passed.
        Assert.Equal([_app.Services.Folders.TemporaryCachePath], ((RecordingFileManager)_app.Services.Files).Shown);
    }

    /// <summary>
    /// The first `Choose` only reports the clash and keeps the chooser open; a second `Choose` on
    /// the same name is the consent to replace.
    /// </summary>
    [Fact]
    public void Save_a_copy_as_asks_in_the_chooser_with_the_file_name_and_asks_again_before_replacing_a_file()
    {
        _app.Play("call CsvWrtter.ShareCsv", "call WrittenFileNotice.SaveCopyAs", $"call FileChooser.EnterFolder {_elsewhere.Path}", "frames 1");
        FileChooser chooser = Notice.chooser!;
        Assert.Equal((OutputTexts.SaveCopyTitle, CsvWrtter.FileName), (chooser.title.Text, chooser.nameInput.Text));
        File.WriteAllText(_elsewhere.File("data.csv"), "kept until the user says so");

        _app.Play("call FileChooser.Choose", "frames 1");

        Assert.True(chooser.Showing);
        Assert.Equal("kept until the user says so", File.ReadAllText(_elsewhere.File("data.csv")));
        Assert.Equal(TextMatch.Fill(FileChooserTexts.Replace, ["data.csv"]), chooser.problem.Text);

        _app.Play("call FileChooser.Choose", "frames 1");

        Assert.False(chooser.Showing);
        // The materials header at the start proves that the placeholder text was overwritten, not
        // merely that the chooser closed.
        Assert.StartsWith(MaterialsCsv.WallHeader, File.ReadAllText(_elsewhere.File("data.csv")));
        Assert.Equal(_elsewhere.File("data.csv"), Notice.path.Text);
    }

    [Fact]
    public void A_copy_that_cannot_be_written_says_so_and_leaves_the_notice_on_the_file()
    {
        // A plain file stands where the copy's folder would have to be, so `blocked/data.csv`
        // cannot be created.
        string blocked = _elsewhere.File("not-a-folder");
        File.WriteAllText(blocked, "");

        _app.Play("call CsvWrtter.ShareCsv", $"call WrittenFileNotice.SaveCopyAs {blocked}/data.csv", "frames 1");

        Assert.Contains(_app.Services.Log.Lines, l => l.StartsWith($"error: Could not save the copy {blocked}/data.csv: "));
        Assert.True(_app.Engine.Scene.Find(ReportsBuilder.FailureWindowName)!.ActiveInHierarchy);
        // The title is still that of the first write; a failed copy must not be announced as
        // saved.
        Assert.Equal(CsvWrtter.WrittenTitle, Notice.Title);
    }
}
