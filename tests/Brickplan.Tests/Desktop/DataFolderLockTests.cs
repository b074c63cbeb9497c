/*
 * Checks who may write a data folder when several copies of the app use it, some started as
 * separate processes and some inside the test process. The process test saves a plan, leaves a
 * holder running with an unsaved wall, and then starts further copies against the same folder.
 * Journal text and dumps written by the scripts show what each copy saw or changed. Order matters
 * throughout: the holder must own the folder before a second copy starts, and must be gone before
 * the next writer.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Brickplan.App;
using Brickplan.Desktop;
using Brickplan.Desktop.Headless;
using Brickplan.History;
using Brickplan.Platform;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop;

/// <summary>One copy of the app writes a data folder; a second one opens it read-only or not at all.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test and each theory case, so no two of
    /// them share a folder or a lock.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Data => _folder.File("data");

    private string JournalPath => Path.Combine(Data, JournalFile.FileName);

    /// <summary>
    /// Writes the script as name.txt and describes a run of it without starting it. The name must
    /// differ between processes alive at the same time, or one script would overwrite the other.
    /// </summary>
    private ProcessStartInfo App(string name, string[] lines, params string[] options)
    {
        string script = _folder.File(name + ".txt");
        File.WriteAllLines(script, lines);
        // Passing the arguments as a list keeps a path with spaces in one piece without quoting.
        // Both streams are redirected because the tests read the printed values and the reasons
        // for refusal.
        return new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Brickplan.Desktop.dll"),
            "--headless", "--script", script, "--data-dir", Data, .. options]) { RedirectStandardOutput = true, RedirectStandardError = true };
    }

    private (int Code, string Output, string Errors) RunToEnd(string name, string[] lines, params string[] options)
    {
        using Process run = Process.Start(App(name, lines, options))!;
        // Reading comes before the wait, since a child blocked on a full pipe could not exit.
        string output = run.StandardOutput.ReadToEnd();
        string errors = run.StandardError.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, output, errors);
    }

    private JsonNode Dumped(string name) => JsonNode.Parse(File.ReadAllText(_folder.File(name)))!;

    [Fact]
    public void A_second_process_on_the_folder_stops_with_code_3_or_opens_read_only_and_a_kill_lets_the_folder_go()
    {
        Directory.CreateDirectory(Data);
        // This block saves Home with one wall, then closes the app so that the folder is free for
        // the holder process.
        using (var first = new AppFixture(Data))
        {
            first.InEditor();
            first.Play("call Draw", "frames 1", "down 0 0", "move 3 0", "up 3 0", "frames 1");
            first.SaveAs("Home");
        }
        using Process holder = Process.Start(App("holder", ["call LetsDrawMap", "call SaveAndLoadData.LoadData Home", "call Draw", "frames 1",
            "down 0 2", "move 3 2", "up 3 2", "frames 5", "print ApplicationManager.objectnumber", "wait 3600"]))!;
        // ReadLine blocks until the holder prints, which its script does only after loading Home,
        // drawing a second wall and running five frames. By then it owns the folder, and the wait
        // line keeps it alive until the kill.
        Assert.StartsWith("ApplicationManager.objectnumber", holder.StandardOutput.ReadLine());
        string journal = File.ReadAllText(JournalPath);

        (int code, _, string errors) = RunToEnd("second", ["call LetsDrawMap"]);
        // The second copy has neither --read-only nor anyone to ask, so it ends with its own exit
        // code instead of running its script.
        Assert.Equal(HeadlessRun.FolderInUseExitCode, code);
        Assert.Contains("Brickplan is already open on this folder", errors);

        string dump = _folder.File("read-only.json");
        (code, _, errors) = RunToEnd("reader", ["call LetsDrawMap", "call SaveAndLoadData.LoadData Home", "call Draw", "frames 1",
            "down 0 4", "move 3 4", "up 3 4", "call SaveAndLoadData.SaveCurrentProject", "frames 1", $"dump {dump}"], "--read-only");
        Assert.Equal((0, ""), (code, errors));
        Assert.False(Dumped("read-only.json")["state"]!["journalOffered"]!.GetValue<bool>());
        // One wall comes from the saved Home and one was drawn by the reader itself. The holder's
        // second wall was never saved, so it is not counted.
        Assert.Equal(2, Dumped("read-only.json")["objects"]!.AsArray().Count);
        Assert.Contains(Dumped("read-only.json")["log"]!.AsArray(), line => line!.GetValue<string>().Contains(": Brickplan was opened read-only."));
        // The reader drew and asked to save, yet the journal must still hold the holder's text
        // unchanged.
        Assert.Equal(journal, File.ReadAllText(JournalPath));

        // A kill gives the holder no chance to tidy up: its journal stays behind, while its hold
        // on the folder ends with the process. The next run can therefore open for writing and
        // offer the journal.
        holder.Kill();
        holder.WaitForExit();
        (code, _, errors) = RunToEnd("after-kill", ["frames 1", $"dump {_folder.File("after-kill.json")}"]);
        Assert.Equal((0, ""), (code, errors));
        Assert.True(Dumped("after-kill.json")["state"]!["journalOffered"]!.GetValue<bool>());
    }

    [Fact]
    public void The_lock_is_the_folders_own_and_goes_with_the_app_that_held_it()
    {
        // There is no using here because the moment of disposal is what the test is about: the
        // second start must fail before it and the third succeed after it.
        HeadlessApp first = HeadlessApp.Start(AppFolders.ForDataDirectory(Data), 1280, 720);

        // Both apps live in this one process, so the lock must also refuse a second holder within
        // the same process.
        var refused = Assert.Throws<DataFolderInUseException>(() => HeadlessApp.Start(AppFolders.ForDataDirectory(Data), 1280, 720));
        Assert.Equal(Path.GetFullPath(Data), refused.Folder);

        first.Dispose();
        // The start is itself the check, since it would throw if the lock were still held.
        HeadlessApp.Start(AppFolders.ForDataDirectory(Data), 1280, 720).Dispose();
    }

    [Fact]
    public void A_copy_kept_read_only_loads_but_says_why_it_saves_nothing_and_leaves_the_writers_journal_alone()
    {
        using var writer = new AppFixture(Data);
        writer.InEditor();
        writer.Play("call Draw", "frames 1", "down 0 0", "move 3 0", "up 3 0", "frames 1");
        writer.SaveAs("Home");
        writer.Play("call SaveAndLoadData.LoadData Home", "call Draw", "frames 1", "down 0 2", "move 3 2", "up 3 2", "frames 5");
        // The journal and the store's length are taken after the writer's last frame and before
        // the reader exists, so a later difference can only come from what follows.
        string journal = File.ReadAllText(JournalPath);
        long store = new FileInfo(Path.Combine(Data, EngineServices.PreferencesFileName)).Length;

        AppFolders folders = AppFolders.ForDataDirectory(Data);
        Assert.False(folders.TryLock());
        // This must come before the start: the failed TryLock alone does not choose read-only, and
        // a plain start on a held folder throws.
        folders.KeepReadOnly(WriteProblem.AlreadyOpen);
        using HeadlessApp reader = HeadlessApp.Start(folders, 1280, 720);
        var stepper = new Brickplan.Platform.Input.InputFrame();
        reader.Engine.RunFrame(stepper);
        SaveAndLoadData data = reader.Engine.Scene.FindComponent<SaveAndLoadData>()!;
        Assert.False(EditJournal.journalOffered);
        data.LoadData("Home");
        reader.Engine.RunFrame(stepper);
        // The rename gives the save a real change, so an untouched store means that writing was
        // held back, not that there was nothing to write.
        reader.Engine.Scene.FindComponent<ApplicationManager>()!.lineParent.Children[0].Name = "renamed";
        data.SaveCurrentProject();
        reader.Engine.RunFrame(stepper);

        // Home was saved with one wall; the writer's second wall was drawn after that and must not
        // reach the reader.
        Assert.Single(reader.Engine.Scene.FindComponent<ApplicationManager>()!.lineParent.Children);
        Assert.Equal($"Could not save in {Path.GetFullPath(Data)}: Brickplan is already open on this folder.", data.storageNotice!.message.Text);
        Assert.Equal(journal, File.ReadAllText(JournalPath));
        Assert.Equal(store, new FileInfo(Path.Combine(Data, EngineServices.PreferencesFileName)).Length);
    }

    /// <summary>
    /// A null scene stands for quitting. A given scene is only tested for being non-null; its name
    /// is not compared with the one opened.
    /// </summary>
    [Theory]
    [InlineData("OpenReadOnly", MainScene.Name)]
    [InlineData("Quit", null)]
    public void The_question_of_a_second_copy_goes_on_read_only_or_quits(string answer, string? scene)
    {
        Directory.CreateDirectory(Data);
        AppFolders folders = AppFolders.ForDataDirectory(Data);
        // No other copy runs here; setting the problem by hand is enough to bring up the question.
        folders.KeepReadOnly(WriteProblem.AlreadyOpen);
        EngineServices services = EngineServices.Headless(folders, new BlankScreenCapture(), new RecordingPdfComposer());
        // The engine is started from services built here, so the test must release the preference
        // store itself, even when an assertion fails.
        try
        {
            Engine engine = BrickplanApp.Start(services, headless: true, 1280, 720, MainScene.Name, askFolderInUse: true);
            engine.RunFrame(new Brickplan.Platform.Input.InputFrame());
            var question = engine.Scene.Find(FolderInUseScene.WindowName)!;
            Assert.Equal("Brickplan is already open on this folder", question.FindDescendant("Title")!.GetComponent<UiText>()!.Text);
            Assert.Contains(Path.GetFullPath(Data), question.FindDescendant("Body")!.GetComponent<UiText>()!.Text);

            question.FindDescendant(answer)!.GetComponent<Button>()!.Click();
            // The frames after the click let the answer take effect before the outcome is read.
            for (int i = 0; i < 3; i++)
                engine.RunFrame(new Brickplan.Platform.Input.InputFrame());

            Assert.Equal(scene is null, engine.QuitRequested);
            if (scene is not null)
                Assert.NotNull(engine.Scene.FindComponent<ApplicationManager>());
        }
        finally
        {
            (services.Preferences as IDisposable)?.Dispose();
        }
    }
}
