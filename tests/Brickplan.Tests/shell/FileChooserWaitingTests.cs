/*
 * Checks that the app is held back while a file chooser is open and released once it closes. Some
 * tests plug in a desktop dialog whose answer they control; the one that does not gets the app's
 * own chooser. Both raise the waiting layer, but the waiting card belongs to the desktop dialog
 * only. Input is played as presses, keys and calls, followed by frames in which the app can react
 * before the state is read.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

/// <summary>While a file chooser is open the app waits behind a layer that takes its clicks and keys.</summary>
public sealed class FileChooserWaitingTests : IDisposable
{
    private readonly AppFixture _app = new();

    /// <summary>
    /// Each test starts in the editor with one wall drawn, which gives Ctrl+Z something to undo and
    /// the wall count a known start of one.
    /// </summary>
    public FileChooserWaitingTests()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 0));
    }

    public void Dispose() => _app.Dispose();

    private FileChooser Chooser => _app.Engine.Scene.FindComponent<FileChooser>()!;

    /// <summary>A desktop dialog that stays open until the test answers it or the app closes it.</summary>
    private sealed class OpenDialog : IFileDialog
    {
        /// <summary>
        /// Ask replaces this source, so a test must read it after the dialog has opened; an answer
        /// set on an earlier one would reach nobody.
        /// </summary>
        public TaskCompletionSource<string?> Answer = new();
        public int Opened;
        public int Closed;

        public Task<string?>? Ask(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName)
        {
            Opened++;
            Answer = new TaskCompletionSource<string?>();
            return Answer.Task;
        }

        public void CloseOpen()
        {
            Closed++;
            // TrySetResult does nothing if the test has already answered, where SetResult would
            // throw. Null means that no file was chosen.
            Answer.TrySetResult(null);
        }
    }

    private OpenDialog DesktopDialog()
    {
        var dialog = new OpenDialog();
        Chooser.desktopDialog = dialog;
        return dialog;
    }

    private void Tap(SceneObject control)
    {
        // The played pointer commands take plan coordinates, so the control's screen centre is
        // converted first. The tap is a real press at that point, which lets a layer lying above
        // the control catch it.
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(control.GetComponent<UiRect>()!.ScreenRect.Center));
        _app.Play($"down {at}", $"up {at}", "frames 1");
    }

    [Fact]
    public void While_the_desktop_dialog_is_open_the_app_waits_behind_a_layer_and_no_second_chooser_opens()
    {
        OpenDialog dialog = DesktopDialog();
        _app.Play("call LetsOpenSaveFiles", "frames 1");
        SceneObject export = _app.Hub.loadMenu.FindDescendant("ExportProjectButton")!;
        Tap(export);
        Assert.Equal(1, dialog.Opened);
        // Counted with the dialog already open, so that the Ctrl+Z below is the only thing that
        // could change it.
        int records = _app.UndoRecords.Count;

        Tap(export);
        _app.Play("call SaveAndLoadData.ImportProjectFile", "key Ctrl+Z", "frames 1");

        Assert.Equal(1, dialog.Opened);
        Assert.True(Chooser.waitingLayer.ActiveInHierarchy);
        Assert.True(Chooser.waitingCard.ActiveInHierarchy);
        Assert.Equal(records, _app.UndoRecords.Count);

        dialog.Answer.SetResult(null);
        _app.Frames(2);

        Assert.False(Chooser.waitingLayer.ActiveInHierarchy);
        // The same tap that was swallowed before must now open a second dialog, which proves that
        // the app takes clicks again.
        Tap(export);
        Assert.Equal(2, dialog.Opened);
    }

    [Fact]
    public void The_apps_own_chooser_stands_on_the_layer_which_keeps_presses_off_the_plan()
    {
        _app.Play("call SaveAndLoadData.ExportProjectFile", "call Draw", "frames 1");
        Assert.True(Chooser.Showing);
        Assert.True(Chooser.waitingLayer.ActiveInHierarchy);
        Assert.False(Chooser.waitingCard.ActiveInHierarchy);

        // This stroke lies well away from the first wall. If the layer let the presses through,
        // there would be two walls with a drawn stroke and Assert.Single would fail.
        _app.DrawWall(new Vector2(-8, -4), new Vector2(-5, -4));
        _app.Play("call SaveAndLoadData.ImportProjectFile", "frames 1");

        // The import call would have changed the title, so the export title shows that the chooser
        // already open was kept.
        Assert.Equal("Export project", Chooser.title.Text);
        Assert.Single(_app.PlanObjects, o => o.Tag == ApplicationManager.WallTag && new WallParts(o).StrokeObject.ChildCount > 0);

        _app.Play("key Escape", "frames 1");

        Assert.False(Chooser.Showing);
        Assert.False(Chooser.waitingLayer.ActiveInHierarchy);
    }

    [Fact]
    public void Cancel_on_the_waiting_card_closes_the_desktop_dialog_and_nothing_is_chosen()
    {
        OpenDialog dialog = DesktopDialog();
        _app.Play("call SaveAndLoadData.ExportProjectFile", "frames 1");

        Tap(Chooser.waitingCard.FindDescendant("Cancel")!);

        Assert.Equal(1, dialog.Closed);
        Assert.False(Chooser.waitingLayer.ActiveInHierarchy);
        Assert.DoesNotContain(_app.Services.Log.Lines, l => l.Contains("Project exported"));
    }

    [Fact]
    public void A_dialog_open_when_the_scene_goes_is_closed_with_it()
    {
        OpenDialog dialog = DesktopDialog();
        _app.Play("call SaveAndLoadData.ExportProjectFile", "frames 1");

        _app.Play("call Reload", "frames 2");

        Assert.Equal(1, dialog.Closed);
    }
}
