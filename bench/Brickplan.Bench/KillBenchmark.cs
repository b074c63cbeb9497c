/*
 * Builds one template folder with a saved project and an edit script, times one run of that script
 * to its end, then repeats trials on fresh copies of the folder. In a trial a child process plays
 * the script while this process counts the marks it prints, kills it after a random delay and
 * opens the same folder in a headless app to compare the plans found with those counts. WallStart
 * ties both halves together: the script draws wall i there, and Walls looks for it there. Tally
 * turns the outcomes into the result line.
 */
using System.Diagnostics;
using System.Globalization;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// Kills the real app with SIGKILL at random moments while it draws walls into a loaded project
/// of 300 walls and saves after each one, then starts it again on the same folder and checks:
/// the project is listed and loads whole as one of its saves, never older than the last save
/// that finished; every copy saved under a new name (which rewrites the names index) before the
/// kill is listed and loads whole; and the unsaved plan offered back (or the project, when nothing is offered)
/// holds every wall drawn before the kill but the one in progress.
/// </summary>
public sealed class KillBenchmark : IBenchmark
{
    /// <summary>How many kills; 200 unless the variable says otherwise.</summary>
    public const string RunsVariable = "BRICKPLAN_KILL_RUNS";

    private const int SavedWalls = 300;
    private const int DrawnWalls = 40;
    private const string Project = "Home";
    /// <summary>
    /// This name and the two below serve as marks: the script prints them and the readers match
    /// only the start of an output line, ignoring the printed value. None may be the beginning of
    /// another, or one line would count as two marks.
    /// </summary>
    private const string WallDrawn = "ApplicationManager.objectnumber";
    private const string Saved = "ApplicationManager.canline";
    private const string CopySaved = "ApplicationManager.drawMode";
    /// <summary>
    /// A whole run of 40 drawn walls makes 8 copies, named Copy304, Copy309 and so on up to
    /// Copy339.
    /// </summary>
    private const int CopyEvery = 5;

    public string Name => "kill -9 during saves";

    public string Run()
    {
        // An unset, unreadable, zero or negative value falls back to 200.
        int runs = int.TryParse(Environment.GetEnvironmentVariable(RunsVariable), out int n) && n > 0 ? n : 200;
        string template = Directory.CreateTempSubdirectory("brickplan-kill-template").FullName;
        string script = Path.Combine(template, "edits.txt");
        try
        {
            SaveProject(template);
            File.WriteAllLines(script, EditScript());
            double fullRun = TimeWholeRun(template, script);
            // The fixed seed repeats the same sequence of fractions; the delays still vary with
            // the measured fullRun.
            var random = new Random(13);
            var tally = new Tally();
            for (int run = 0; run < runs; run++)
                tally.Add(Trial(template, script, random.NextDouble() * fullRun));
            return tally.ToString() + FormattableString.Invariant($"; an uninterrupted run takes {fullRun:F0} ms after its load");
        }
        finally
        {
            Directory.Delete(template, recursive: true);
        }
    }

    /// <summary>
    /// Walls stand 25 to a row, 1.2 apart, in rows 3 apart; being 2 long, they leave a gap of 1
    /// between rows. Integer division picks the row: wall 27 starts at (2.4, 3) and ends at (2.4,
    /// 5).
    /// </summary>
    private static (float X, float Y) WallStart(int i) => (i % 25 * 1.2f, i / 25 * 3f);

    private static IEnumerable<string> Wall(int i)
    {
        (float x, float y) = WallStart(i);
        string at = FormattableString.Invariant($"{x} {y}");
        string to = FormattableString.Invariant($"{x} {y + 2f}");
        return ["call Draw", "frames 1", $"down {at}", $"move {to}", $"up {to}", "frames 1"];
    }

    private static void SaveProject(string folder)
    {
        // The app does not own this folder, so disposing it leaves the saved project in place for
        // the trials to copy.
        using var app = new BenchApp(folder);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        runner.Run(Enumerable.Range(0, SavedWalls).SelectMany(Wall).Prepend("call LetsDrawMap"), folder);
        runner.Run(["call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {Project}", "call SaveAndLoadData.SaveData", "frames 1"], folder);
        app.Engine.Services.Preferences.Flush();
    }

    /// <summary>Loads the project, then draws walls one by one, saving after each; prints a mark after every wall and every save.</summary>
    private static IEnumerable<string> EditScript()
    {
        yield return "call LetsDrawMap";
        yield return $"call SaveAndLoadData.LoadData {Project}";
        yield return "frames 2";
        // This first mark reports the load, not a save: TimeWholeRun starts its clock on it and
        // Trial its delay.
        yield return "print " + Saved;
        for (int i = SavedWalls; i < SavedWalls + DrawnWalls; i++)
        {
            foreach (string line in Wall(i))
                yield return line;
            // Printed before the save, so a kill during the save finds this wall counted as drawn
            // but not yet as saved.
            yield return "print " + WallDrawn;
            yield return "call SaveAndLoadData.SaveCurrentProject";
            yield return "print " + Saved;
            if ((i - SavedWalls) % CopyEvery != CopyEvery - 1)
                continue;
            yield return "call SaveAndLoadData.ShowSaveInputBar";
            yield return $"type SaveAndLoadData.saveFileNameInput Copy{i}";
            yield return "call SaveAndLoadData.SaveData";
            yield return "print " + CopySaved;
            yield return "call SaveAndLoadData.CloseloadSceance";
        }
    }

    /// <summary>
    /// Measures from the load mark until the process has exited, so startup and loading stay out of
    /// the range the kill delays are drawn from. Without a mark the clock never starts and the
    /// result is 0.
    /// </summary>
    private static double TimeWholeRun(string template, string script)
    {
        string folder = Copy(template);
        try
        {
            using Process app = Start(folder, script);
            var clock = new Stopwatch();
            app.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.StartsWith(Saved, StringComparison.Ordinal) == true && !clock.IsRunning)
                    clock.Start();
            };
            app.BeginOutputReadLine();
            app.WaitForExit();
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Outcome Trial(string template, string script, double killAfter)
    {
        string folder = Copy(template);
        try
        {
            // The count of saves starts at -1 because the first mark stands for the load: it
            // raises the count to 0 and sets loaded, and later marks count real saves.
            int drawn = 0, saves = -1, copies = 0;
            using (Process app = Start(folder, script))
            {
                using var loaded = new ManualResetEventSlim();
                app.OutputDataReceived += (_, line) =>
                {
                    if (line.Data?.StartsWith(WallDrawn, StringComparison.Ordinal) == true)
                        Interlocked.Increment(ref drawn);
                    if (line.Data?.StartsWith(Saved, StringComparison.Ordinal) == true && Interlocked.Increment(ref saves) == 0)
                        loaded.Set();
                    if (line.Data?.StartsWith(CopySaved, StringComparison.Ordinal) == true)
                        Interlocked.Increment(ref copies);
                };
                app.BeginOutputReadLine();
                // When no load mark comes within 60 seconds, the app is killed without the delay;
                // saves may then still be -1, which is passed on as 0.
                if (loaded.Wait(TimeSpan.FromSeconds(60)))
                    Thread.Sleep(TimeSpan.FromMilliseconds(killAfter));
                app.Kill();
                // Without a timeout this also waits for the redirected output to end, so marks
                // already written are counted and no handler touches loaded after its disposal.
                // The process is also gone before Check opens its folder.
                app.WaitForExit();
            }
            return Check(folder, Volatile.Read(ref drawn), Math.Max(0, Volatile.Read(ref saves)), Volatile.Read(ref copies));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A later start on the killed run's folder, and what it finds.</summary>
    private static Outcome Check(string folder, int drawn, int saves, int copies)
    {
        using var app = new BenchApp(folder);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        runner.Run(["frames 2"], folder);
        SaveAndLoadData data = app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
        bool offered = EditJournal.journalOffered;
        List<string> listed = data.loadedNameData.names.ToList();
        var outcome = new Outcome { Listed = listed.Contains(Project), Offered = offered, Drawn = drawn, Saves = saves };
        if (offered)
        {
            runner.Run(["call RestoreJournal", "frames 2"], folder);
            outcome.Restored = Walls(app);
            // Clears the restored plan before the project's own walls are loaded and counted.
            runner.Run(["call DeleteAllObject", "frames 1"], folder);
        }
        runner.Run(["call LetsDrawMap", $"call SaveAndLoadData.LoadData {Project}", "frames 2"], folder);
        outcome.Loaded = Walls(app);
        List<string> copyNames = listed.Where(name => name.StartsWith("Copy", StringComparison.Ordinal)).ToList();
        // More copies than marks is accepted, since a kill may fall after a copy is saved but
        // before its mark is printed.
        outcome.CopiesListed = copyNames.Count >= copies;
        foreach (string copy in copyNames)
        {
            runner.Run([$"call SaveAndLoadData.LoadData {copy}", "frames 2"], folder);
            // A copy is named after the index of its last wall, counted from 0: Copy304 must hold
            // walls 0 to 304, which makes 305.
            int expected = int.Parse(copy["Copy".Length..], CultureInfo.InvariantCulture) + 1;
            outcome.CopiesWhole &= Walls(app) == expected;
        }
        return outcome;
    }

    /// <summary>How many walls of the drawing order the plan holds as drawn, or -1 when it holds anything else.</summary>
    private static int Walls(BenchApp app)
    {
        // Walls whose two handles coincide are left out before numbering. Wall i of the rest is
        // compared with WallStart(i), so the children must stand in drawing order. An empty plan
        // gives 0, not -1.
        List<SceneObject> walls = app.Hub.lineParent.Children
            .Where(o => o != null && o.Tag == ApplicationManager.WallTag)
            .Where(o => new WallParts(o) is var parts && parts.StartHandle.Transform.Position != parts.EndHandle.Transform.Position)
            .ToList();
        for (int i = 0; i < walls.Count; i++)
        {
            var parts = new WallParts(walls[i]);
            (float x, float y) = WallStart(i);
            bool startRight = Near(parts.StartHandle.Transform.Position.X, x) && Near(parts.StartHandle.Transform.Position.Y, y);
            bool endRight = Near(parts.EndHandle.Transform.Position.X, x) && Near(parts.EndHandle.Transform.Position.Y, y + 2f);
            // The last wall may be caught half drawn.
            if (!startRight || (!endRight && i < walls.Count - 1))
                return -1;
        }
        return walls.Count;
    }

    /// <summary>
    /// Coordinates pass through script text and float arithmetic, so they are compared within
    /// 0.001, not exactly.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 1e-3f;

    private static Process Start(string folder, string script)
    {
        // The desktop build must lie beside the benchmark's own binaries.
        string desktop = Path.Combine(AppContext.BaseDirectory, "Brickplan.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [desktop, "--headless", "--script", script, "--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        Process app = Process.Start(start)!;
        // Redirected error output must be read even though its text is dropped; a full pipe would
        // block the child.
        app.ErrorDataReceived += (_, _) => { };
        app.BeginErrorReadLine();
        return app;
    }

    private static string Copy(string template)
    {
        string folder = Directory.CreateTempSubdirectory("brickplan-kill").FullName;
        foreach (string file in Directory.GetFiles(template, "*.*"))
        {
            // The edit script stays behind because the child reads it from the template folder.
            // Subfolders are not copied either.
            if (!file.EndsWith(".txt", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        return folder;
    }

    /// <summary>What a start after one kill found.</summary>
    private sealed class Outcome
    {
        public bool Listed;
        public bool Offered;
        public int Drawn;
        /// <summary>
        /// With 7 finished saves the project must hold 307 walls, or 308 when the kill fell between
        /// a save and its mark.
        /// </summary>
        public int Saves;
        /// <summary>
        /// Stays -1 when nothing was offered, so Tally checks Offered before calling it damage.
        /// With 12 walls drawn, 311 restored means 1 lost, while a damaged plan's -1 gives 313.
        /// </summary>
        public int Restored = -1;
        public int Loaded = -1;
        public bool CopiesListed;
        public bool CopiesWhole = true;

        /// <summary>The project as one of its saves: at least the last save that finished, at most the one after it.</summary>
        public bool ProjectWhole => Loaded >= SavedWalls + Saves && Loaded <= SavedWalls + Saves + 1;

        /// <summary>Walls drawn before the kill that neither the offered plan nor the project gives back.</summary>
        public int Lost => Math.Max(0, SavedWalls + Drawn - (Offered ? Restored : Loaded));
    }

    private sealed class Tally
    {
        private readonly List<Outcome> _outcomes = new();

        public void Add(Outcome outcome) => _outcomes.Add(outcome);

        public override string ToString()
        {
            int whole = _outcomes.Count(o => o.Listed && o.ProjectWhole);
            int copies = _outcomes.Count(o => o.CopiesListed && o.CopiesWhole);
            int offered = _outcomes.Count(o => o.Offered);
            int damaged = _outcomes.Count(o => (o.Offered && o.Restored < 0) || o.Loaded < 0);
            string lost = string.Join(", ", _outcomes.GroupBy(o => o.Lost).OrderBy(g => g.Key).Select(g => $"{g.Key} lost: {g.Count()}"));
            // Groups kills by finished saves, not by time: 7 of 40 saves falls in group 1, all 40
            // in group 10. Only groups that hold a kill are printed, in rising order.
            string killedAt = string.Join(", ", _outcomes.GroupBy(o => o.Saves * 10 / DrawnWalls).OrderBy(g => g.Key).Select(g => g.Count().ToString(CultureInfo.InvariantCulture)));
            return $"{_outcomes.Count} kills: project listed and whole as its last finished save or the next {whole}/{_outcomes.Count}, "
                + $"every copy saved before the kill listed and whole {copies}/{_outcomes.Count}, unsaved plan offered {offered}, walls lost before the kill ({lost}), damaged plans {damaged}; kills by tenth of the run: {killedAt}";
        }
    }
}
