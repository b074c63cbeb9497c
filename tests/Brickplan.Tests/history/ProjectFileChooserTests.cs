/*
 * Drives the file chooser from the export and import commands through typed names and clicked
 * rows, and checks the window, its entries and the files on disk. The constructor gives each test
 * a plan of one wall and a folder that holds a sub-folder, a hidden folder and a text file. The
 * earlier tests use the app's own window. The last two put an OpenDialog into desktopDialog, and
 * the window then appears only when that dialog fails.
 */
using System.Numerics;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>Export and import through the app's own file chooser, as the load menu's buttons open it.</summary>
public sealed class ProjectFileChooserTests : IDisposable
{
    private readonly AppFixture _app = new();
    private readonly TempFolder _files = new();

    public ProjectFileChooserTests()
    {
        Directory.CreateDirectory(_files.File("Plans"));
        Directory.CreateDirectory(_files.File(".hidden"));
        File.WriteAllText(_files.File("notes.txt"), "");
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 0));
    }

    public void Dispose()
    {
        _app.Dispose();
        _files.Dispose();
    }

    private FileChooser Chooser => _app.SaveData().fileChooser!;

    /// <summary>
    /// Null children are skipped, and the text is searched for among inactive objects too, so the
    /// entries can be read even while the row or window is hidden.
    /// </summary>
    private List<string> Entries => Chooser.list.Children.Where(e => e != null).Select(e => e.GetComponentInChildren<Brickplan.Platform.Ui.UiText>(includeInactive: true)!.Text).ToList();

    [Fact]
    public void Export_asks_for_a_name_in_a_folder_and_writes_the_file_with_its_extension()
    {
        _app.Play("call SaveAndLoadData.ExportProjectFile", $"call FileChooser.EnterFolder {_files.Path}", "frames 1");
        Assert.True(Chooser.window.ActiveSelf);
        // A folder is shown with a slash at its end. The hidden folder and notes.txt are in the
        // same place but must not be listed.
        Assert.Equal(["Plans/"], Entries);
        Assert.Equal("Plan.brickplan", Chooser.nameInput.Text);

        // The name is typed without an extension; the chooser has to add it, giving
        // Home.brickplan.
        _app.Play("type FileChooser.nameInput Home", "call FileChooser.Choose", "frames 1");

        Assert.False(Chooser.window.ActiveSelf);
        Assert.Contains("brickplan-project", File.ReadAllText(_files.File("Home.brickplan")));
    }

    [Fact]
    public void Import_lists_folders_and_project_files_and_opens_the_one_picked()
    {
        string file = _files.File("Plans/Shop.brickplan");
        // The plan is cleared after the export, so the wall found at the end can only have come
        // from the imported file.
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", "frames 1");
        _app.Play("call SaveAndLoadData.ImportProjectFile", $"call FileChooser.EnterFolder {_files.Path}", "frames 1");
        // The first row is the folder Plans. Clicking a folder enters it at once, while clicking a
        // file, further down, only fills in the name and still needs Choose.
        Chooser.list.GetChild(0).GetComponent<Brickplan.Platform.Ui.Button>()!.OnClick.Invoke();
        _app.Frames();
        Assert.Equal(["Shop.brickplan"], Entries);
        Chooser.list.Children.First(e => e != null).GetComponent<Brickplan.Platform.Ui.Button>()!.OnClick.Invoke();
        Assert.Equal("Shop.brickplan", Chooser.nameInput.Text);

        _app.Play("call FileChooser.Choose", "frames 2");

        Assert.False(Chooser.window.ActiveSelf);
        // The offered name is the file's name without its extension: Shop.brickplan gives Shop.
        Assert.Equal("Shop", _app.SaveData().saveFileNameInput.Text);
        Assert.Contains(_app.PlanObjects, o => new Brickplan.Plan.Walls.WallParts(o).EndHandle.Transform.Position.X == 3f);
    }

    [Theory]
    [InlineData(1, Brickplan.Platform.Drawing.TextAnchor.MiddleRight)]
    [InlineData(0, Brickplan.Platform.Drawing.TextAnchor.MiddleLeft)]
    public void The_title_written_at_opening_aligns_as_the_language_reads(int language, Brickplan.Platform.Drawing.TextAnchor alignment)
    {
        // The language is set before the chooser opens, because the title gets its alignment when
        // it is written at opening.
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "call SaveAndLoadData.ImportProjectFile", "frames 2");

        Assert.Equal(alignment, Chooser.title.Alignment);
    }

    [Fact]
    public void A_folder_with_nothing_to_list_says_so_and_one_with_entries_does_not()
    {
        string empty = _files.File("Plans");
        _app.Play("call SaveAndLoadData.ImportProjectFile", $"call FileChooser.EnterFolder {empty}", "frames 2");

        Assert.Empty(Entries);
        Assert.True(Chooser.window.FindDescendant("EmptyNote")!.ActiveInHierarchy);

        _app.Play($"call FileChooser.EnterFolder {_files.Path}", "frames 2");

        Assert.NotEmpty(Entries);
        // ActiveSelf looks only at the note's own switch, so the note itself must be off.
        // ActiveInHierarchy above also needs its parents to be active, which means it is really
        // shown.
        Assert.False(Chooser.window.FindDescendant("EmptyNote")!.ActiveSelf);
    }

    [Fact]
    public void A_name_with_no_file_behind_it_is_refused_in_the_window_and_cancel_leaves_the_plan()
    {
        _app.Play("call SaveAndLoadData.ImportProjectFile", $"call FileChooser.EnterFolder {_files.Path}", "type FileChooser.nameInput Gone.brickplan", "call FileChooser.Choose", "frames 1");
        Assert.True(Chooser.window.ActiveSelf);
        Assert.Equal("There is no file Gone.brickplan in this folder.", Chooser.problem.Text);
        // Counted after the refused choice, so the comparison below covers the cancel alone.
        int before = _app.PlanObjects.Count;

        _app.Play("call FileChooser.Cancel", "frames 1");

        Assert.False(Chooser.window.ActiveSelf);
        Assert.Equal(before, _app.PlanObjects.Count);
    }

    [Fact]
    public void The_desktop_picture_pick_lists_pictures_in_the_same_chooser_and_answers_with_the_path()
    {
        // The capital extension shows that the filter ignores case. Both pictures are empty files,
        // so the listing goes by name and not by content.
        File.WriteAllBytes(_files.File("logo.PNG"), []);
        File.WriteAllBytes(_files.File("photo.jpg"), []);
        var picker = new ChooserFilePicker { Chooser = Chooser };
        // This start value is neither null nor a path, so a callback that never ran can be told
        // from one that answered.
        string? picked = "none yet";

        picker.PickImage(path => picked = path);
        _app.Play($"call FileChooser.EnterFolder {_files.Path}", "frames 1");
        Assert.Equal("Choose a picture", Chooser.title.Text);
        Assert.Equal(["Plans/", "logo.PNG", "photo.jpg"], Entries);
        _app.Play("type FileChooser.nameInput photo.jpg", "call FileChooser.Choose", "frames 1");

        Assert.Equal(_files.File("photo.jpg"), picked);
    }

    /// <summary>A desktop dialog that stays open until the test answers it.</summary>
    private sealed class OpenDialog : Brickplan.Platform.Services.IFileDialog
    {
        /// <summary>
        /// The task stays unfinished until a test sets a result, null for a cancel, or an exception
        /// for a dialog that broke.
        /// </summary>
        public readonly TaskCompletionSource<string?> Answer = new();
        public List<string> Asked = new();

        public Task<string?>? Ask(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName)
        {
            // The folder is left out of the record; the saving flag is kept as text, so an export
            // gives "True".
            Asked = [title, string.Join(' ', extensions), saving.ToString(), suggestedName];
            return Answer.Task;
        }

        /// <summary>
        /// TrySetResult returns false where SetResult would throw, so closing a dialog that was
        /// already answered does nothing.
        /// </summary>
        public void CloseOpen() => Answer.TrySetResult(null);
    }

    [Fact]
    public void Where_the_desktop_has_a_dialog_its_answer_is_taken_in_a_later_frame_and_the_chooser_stays_hidden()
    {
        var dialog = new OpenDialog();
        Chooser.desktopDialog = dialog;
        // Three frames pass while the task is unfinished, so the app must keep running and not
        // wait for the dialog.
        _app.Play("call SaveAndLoadData.ExportProjectFile", "frames 3");
        Assert.Equal(["Export project", ".brickplan", "True", "Plan.brickplan"], dialog.Asked);
        Assert.False(Chooser.window.ActiveSelf);

        // The answer has no extension, so the export must add it here as it does for a name typed
        // in the chooser.
        dialog.Answer.SetResult(_files.File("Plans/Office"));
        _app.Frames(2);

        Assert.True(File.Exists(_files.File("Plans/Office.brickplan")));
        Assert.False(Chooser.window.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_desktop_dialog_does_nothing_and_a_failed_one_gives_way_to_the_chooser(bool failed)
    {
        var dialog = new OpenDialog();
        Chooser.desktopDialog = dialog;
        int before = _app.PlanObjects.Count;
        _app.Play("call SaveAndLoadData.ImportProjectFile", "frames 1");

        if (failed)
            dialog.Answer.SetException(new InvalidOperationException("the dialog crashed"));
        else
            dialog.Answer.SetResult(null);
        _app.Frames(2);

        // The flag doubles as the expected state: the window is open after a failure and stays
        // closed after a cancel.
        Assert.Equal(failed, Chooser.window.ActiveSelf);
        Assert.Equal(before, _app.PlanObjects.Count);
    }
}
