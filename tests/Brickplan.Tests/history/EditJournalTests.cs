/*
 * Checks that edits not yet saved are journalled in the data folder and offered again at the next
 * start. A test usually runs one app, edits without saving, then starts another on the same folder
 * through DataFolderRuns; a frame must pass before the offer is looked at, and RestoreJournal
 * brings the plan back. Plans are compared as text from Objects, taken before the second start.
 * KilledAfter does the same with a real process that is killed, so nothing can be written on the
 * way out.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brickplan.History;
using Brickplan.Plan.Background;
using Brickplan.Platform.Services;
using Brickplan.Scripting;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>The unsaved plan survives a process that stops without saving, up to its last edit.</summary>
public sealed class EditJournalTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private TempFolder Folder => _runs.Folder;

    private string JournalPath => Folder.File(JournalFile.FileName);

    private AppFixture Start() => _runs.Start();

    /// <summary>Draws a wall with the Draw tool, as a user does.</summary>
    private static void Draw(AppFixture app, Vector2 from, Vector2 to)
    {
        // The Draw tool is called afresh before each wall, so that several walls can be drawn in a
        // row.
        app.Play("call Draw", "frames 1");
        app.DrawWall(from, to);
    }

    /// <summary>
    /// Reads the app's state through its own plan dump; the file is overwritten on each call, so a
    /// result describes only the moment it was taken.
    /// </summary>
    private JsonNode Dump(AppFixture app)
    {
        string path = Folder.File("dump.json");
        PlanDump.Write(app.Engine, path);
        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    private bool Offered(AppFixture app) => Dump(app)["state"]!["journalOffered"]!.GetValue<bool>();

    /// <summary>The plan objects without a wall's label and estimate, which a load works out afresh.</summary>
    private static string Objects(AppFixture app) => DrawnPlan.Of(app, "label", "estimate");

    /// <summary>A run that saves "Home", loads it, draws a second wall and stops without saving it.</summary>
    private void StopAfterAnEditToSavedHome()
    {
        // The second wall is drawn after Home has been saved and loaded, so it exists only in the
        // journal. Nothing is closed here: the caller's next Start takes the place of the restart.
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        first.SaveAs("Home");
        first.Play("call SaveAndLoadData.LoadData Home", "call Draw", "frames 1");
        first.DrawWall(new Vector2(0, 2), new Vector2(3, 2));
    }

    [Fact]
    public void A_stopped_unnamed_plan_is_offered_and_restored_as_its_last_edit_left_it()
    {
        AppFixture first = Start().InEditor();
        first.Play("call RoomShapeCreate 1", "frames 2");
        // Mode 6 draws a pencil line and mode 2 is set again afterwards, so the journal has to
        // bring back more than rooms and walls.
        first.Play("call DrawMode 6", "call Draw", "frames 1", "down -2 -2", "move -2 -1", "up -2 -1", "call DrawMode 2");
        Draw(first, new Vector2(-6, 0), new Vector2(-6, 4));
        first.Play("down -6 4", "move -8 4", "up -8 4", "frames 1");
        // Makes sure the last drag took effect before the plan is recorded; otherwise the
        // comparison could pass without that edit.
        EditorSteps.Near(new Vector3(-8, 4, -1), first.Wall(2).EndHandle.Transform.Position);
        string edited = Objects(first);

        AppFixture second = Start();
        second.Frames();
        Assert.True(Offered(second));
        Assert.True(second.Engine.Scene.Find(Brickplan.SceneSetup.JournalOfferBuilder.WindowName)!.ActiveSelf);
        second.Play("call RestoreJournal", "frames 2");

        Assert.False(Offered(second));
        Assert.Equal(edited, Objects(second));
    }

    [Fact]
    public void The_offer_speaks_the_interface_language_and_follows_a_switch_with_the_projects_name()
    {
        StopAfterAnEditToSavedHome();

        AppFixture second = Start();
        second.Play("call AppLanguage.ChnageMainMenu 3", "frames 1");

        // The text must be in French after the switch and still name Home, which the second run
        // can know only from what the first one left on disk.
        Assert.StartsWith("Brickplan s’est arrêté avant l’enregistrement des modifications de Home.", EditJournal.instance!.offerText.Text);
    }

    [Fact]
    public void A_stopped_named_project_comes_back_under_its_name_with_the_edit_made_since_its_save()
    {
        StopAfterAnEditToSavedHome();

        AppFixture second = Start();
        second.Frames();
        Assert.Contains("changes to Home were saved", EditJournal.instance!.offerText.Text);
        second.Play("call RestoreJournal", "frames 2");

        Assert.Equal("Home", second.SaveData().textMeshPro.Text);
        Assert.Equal(2, second.PlanObjects.Count(o => o.Tag == Brickplan.App.ApplicationManager.WallTag));
        // Wall 1 is the one drawn after the save, from (0, 2) to (3, 2); the saved project alone
        // would have brought back only wall 0.
        EditorSteps.Near(new Vector3(3, 2, -1), second.Wall(1).EndHandle.Transform.Position);
        second.Play("call SaveAndLoadData.SaveCurrentProject", "frames 1");
        // Saving under the restored name ends the journal and raises the stored object count of
        // Home to 2, so the recovered wall is now part of the project.
        Assert.False(File.Exists(JournalPath));
        Assert.Equal(2f, second.Services.Preferences.GetFloat("Home_Obj_Number"));
    }

    [Fact]
    public void Starting_entering_the_editor_or_loading_a_project_without_an_edit_leaves_nothing_to_offer()
    {
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        first.SaveAs("Home");
        // Picking the Draw tool without dragging is no edit, so no journal may appear even after
        // several frames.
        first.Play("call SaveAndLoadData.LoadData Home", "call Draw", "frames 5");
        Assert.False(File.Exists(JournalPath));
        // A further run only enters the editor; the third start then shows that this left nothing
        // to offer either.
        Start().InEditor().Frames(5);

        AppFixture third = Start();
        third.Frames();
        Assert.False(Offered(third));
    }

    [Fact]
    public void Undone_edits_are_not_restored()
    {
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        Draw(first, new Vector2(0, 2), new Vector2(3, 2));
        first.Play("call Undo.undoButton", "frames 5");
        string edited = Objects(first);
        // The end of the first wall must be in the text and that of the second must not, which
        // proves that the undo worked before the restored plan is compared with it.
        Assert.Contains("[3,0,-1]", edited);
        Assert.DoesNotContain("[3,2,-1]", edited);

        AppFixture second = Start();
        second.Frames();
        second.Play("call RestoreJournal", "frames 2");

        Assert.Equal(edited, Objects(second));
    }

    /// <summary>
    /// Each name selects one branch in the test below, which runs once for each of them.
    /// </summary>
    public static TheoryData<string> Endings => new() { "save", "clear", "discard" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Saving_clearing_or_discarding_ends_the_journal_so_the_next_start_offers_nothing(string ending)
    {
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        // The journal must exist first, or its absence at the end would prove nothing about the
        // ending.
        Assert.True(File.Exists(JournalPath));
        if (ending == "save")
            first.SaveAs("Home");
        if (ending == "clear")
            first.Play("call DeleteAllObject", "frames 1");
        if (ending == "discard")
        {
            // Discarding answers an offer, and an offer is made at a start, so this ending needs a
            // second run.
            AppFixture offered = Start();
            offered.Play("frames 1", "call DiscardJournal", "frames 1");
            Assert.False(Offered(offered));
            Assert.Equal(["line0"], offered.PlanObjects.Select(o => o.Name));
            // An object named line0 is there even without a restore, so its end is checked too: at
            // x = 3 it would be the wall that was to be discarded.
            Assert.NotEqual(3f, offered.Wall(0).EndHandle.Transform.Position.X);
        }
        Assert.False(File.Exists(JournalPath));

        AppFixture next = Start();
        next.Frames();
        Assert.False(Offered(next));
        // The instance is static and is read after the last start, so it is the journal of that
        // run.
        Assert.False(EditJournal.instance!.offerWindow.ActiveSelf);
    }

    [Fact]
    public void A_line_cut_off_by_the_kill_is_ignored_and_the_edits_before_it_come_back()
    {
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        // The frames let the edit reach the journal before the broken line is added behind it.
        first.Frames(5);
        string edited = Objects(first);
        // The JSON stops in the middle of a key, as a write cut short would leave it. Reading has
        // to skip this line and still use the complete ones before it.
        File.AppendAllText(JournalPath, "{\"object\":{\"tag\":\"Line\",\"name\":\"line0\",\"sta");

        AppFixture second = Start();
        second.Play("frames 1", "call RestoreJournal", "frames 2");

        Assert.Equal(edited, Objects(second));
    }

    [Fact]
    public void A_read_only_data_folder_journals_nothing_and_edits_go_on()
    {
        // One run comes and goes while the folder can still be written, so the next one starts on
        // a folder already in use.
        Start().Dispose();
        using (new ReadOnlyFolder(Folder.Path))
        {
            AppFixture app = Start().InEditor();
            app.Play("call Draw", "frames 1");
            app.DrawWall(Vector2.Zero, new Vector2(3, 0));
            app.Frames(5);
            Assert.Single(app.PlanObjects);
        }
        // Checked once the folder is writable again: the wall was accepted although no journal
        // could be written.
        Assert.False(File.Exists(JournalPath));
    }

    [Fact]
    public void A_killed_process_leaves_the_edits_it_made_to_be_restored()
    {
        // The commands are raw pointer steps because the other process has only its script and
        // none of the fixture's helpers.
        KilledAfter("edits.txt", "call LetsDrawMap", "call Draw", "frames 1", "down 0 0", "move 3 0", "up 3 0",
            "call Draw", "frames 1", "down 0 2", "move 3 2", "up 3 2");

        AppFixture next = Start();
        next.Play("frames 1", "call RestoreJournal", "frames 2");

        // A wall whose end still lies at the origin has not been drawn out, so it is filtered away
        // and only the two drawn ends are compared, in order.
        Assert.Equal([new Vector3(3, 0, -1), new Vector3(3, 2, -1)],
            next.PlanObjects.Select(o => new Brickplan.Plan.Walls.WallParts(o).EndHandle.Transform.Position).Where(end => end != new Vector3(0, 0, -1)));
    }

    /// <summary>
    /// Plays the lines in a process of the app of its own on the data folder, and kills it once it has
    /// run five frames more and said so, as a crash or a kill from outside would stop it.
    /// </summary>
    private void KilledAfter(string name, params string[] lines)
    {
        string script = Folder.File(name);
        // The printed line tells the test that the frames have run. The long wait after it keeps
        // the process alive, so that it ends by the kill and not by a normal exit.
        File.WriteAllLines(script, [.. lines, "frames 5", "print ApplicationManager.objectnumber", "wait 3600"]);
        var start = new System.Diagnostics.ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Brickplan.Desktop.dll"),
            "--headless", "--script", script, "--data-dir", Folder.Path]) { RedirectStandardOutput = true, RedirectStandardError = true };
        using System.Diagnostics.Process killed = System.Diagnostics.Process.Start(start)!;
        // Blocks until the mark is printed. If the process ends earlier the result is null, and
        // the assertion at the end fails.
        string? mark = killed.StandardOutput.ReadLine();
        killed.Kill();
        // Waiting makes sure the process is really gone before the caller starts another app on
        // the same folder.
        killed.WaitForExit();
        // Checked only after the kill, so a wrong mark does not leave the process running.
        Assert.StartsWith("ApplicationManager.objectnumber", mark);
    }

    /// <summary>A white picture to trace, written in the data folder's parent so only its kept copy lies in the data folder.</summary>
    private string PictureFile()
    {
        // The picture lies directly in the data folder, while the app's copy goes to the
        // BackgroundImport.Folder below it, so the two can be told apart by their directory.
        string path = Folder.File("scan.png");
        // Four bytes a pixel, 80,000 in all; with every byte at 255 the picture is white and fully
        // opaque.
        var rgba = new byte[200 * 100 * 4];
        Array.Fill(rgba, (byte)255);
        File.WriteAllBytes(path, PngEncoder.Encode(new Picture(200, 100, rgba)));
        return path;
    }

    [Fact]
    public void A_killed_process_leaves_its_traced_picture_to_come_back_calibrated_and_as_strong_as_it_last_was()
    {
        KilledAfter("trace.txt", "call LetsDrawMap", $"call SaveAndLoadData.ImportBackground {PictureFile()}", "frames 1",
            "call CalibrateBackground 0 0 1 0 3", "call SetBackgroundOpacity 0.8");

        AppFixture next = Start();
        next.Frames();
        Assert.True(Offered(next));
        next.Play("call RestoreJournal", "frames 2");

        BackgroundState restored = next.Hub.backgroundPicture.State!;
        // The restored state must point at the app's copy, not at the picture that was imported.
        Assert.Equal(Path.Combine(Folder.Path, BackgroundImport.Folder), Path.GetDirectoryName(restored.Path));
        Assert.Equal((200, 100), (restored.PixelWidth, restored.PixelHeight));
        // The calibration declares the stretch from (0, 0) to (1, 0) to be 3 long. At 0.03 a
        // pixel, 200 by 100 pixels measure 6 by 3, so the corner at (-3, -1.5) puts the picture's
        // middle on the origin.
        Assert.Equal(0.03f, restored.Scale, 5);
        EditorSteps.Near(new Vector2(-3f, -1.5f), restored.Position);
        // The opacity was the last command before the kill, so it shows that the journal kept up
        // to the final change.
        Assert.Equal((0.8f, true, true), (restored.Opacity, restored.Visible, restored.Locked));
        Assert.True(next.Hub.backgroundPicture.sprite.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("undone")]
    [InlineData("removed")]
    [InlineData("copy gone")]
    public void A_picture_taken_away_or_whose_copy_is_gone_does_not_come_back_and_the_plan_does(string ending)
    {
        AppFixture first = Start().InEditor();
        Draw(first, Vector2.Zero, new Vector2(3, 0));
        first.Play($"call SaveAndLoadData.ImportBackground {PictureFile()}", "frames 5");
        if (ending == "undone")
            first.Play("call Undo.undoButton", "frames 5");
        if (ending == "removed")
            first.Play("call RemoveBackground", "frames 5");
        // The copy is deleted while the journal still refers to it, unlike the other two endings,
        // where the picture was taken out of the plan itself.
        if (ending == "copy gone")
            Directory.Delete(Path.Combine(Folder.Path, BackgroundImport.Folder), recursive: true);
        string edited = Objects(first);

        AppFixture second = Start();
        second.Play("frames 1", "call RestoreJournal", "frames 2");

        Assert.Equal(edited, Objects(second));
        Assert.Null(second.Hub.backgroundPicture.State);
        // Only a missing copy may be reported in the log. After an undo or a removal there is no
        // picture to look for, so the same message there would be wrong.
        Assert.Equal(ending == "copy gone", second.Engine.Log.Lines.Any(l => l.Contains("background picture", StringComparison.Ordinal) && l.Contains("missing", StringComparison.Ordinal)));
    }
}
