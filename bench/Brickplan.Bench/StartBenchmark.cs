using System.Diagnostics;
using System.Globalization;
using Brickplan.Desktop;

namespace Brickplan.Bench;

/// <summary>
/// The app's start as `./brickplan` builds and runs it: from the command to its first frame and
/// its exit, with an empty script, in the window (where there is a display) and headless.
/// </summary>
public sealed class StartBenchmark : IBenchmark
{
    private const int Runs = 7;

    public string Name => "start of the app as ./brickplan builds it";

    string IBenchmark.Run() => Run();

    public static string Run()
    {
        string app = AppPath();
        string headless = Median(app, headless: true);
        return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? $"first window frame and exit {Median(app, headless: false)} (headless {headless})"
            : $"headless first frame and exit {headless} (no display for the window)";
    }

    /// <summary>The app the repository's ./brickplan runs, built as it builds it.</summary>
    private static string AppPath()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "brickplan")))
            folder = folder.Parent;
        if (folder is null)
            throw new InvalidOperationException("the repository holding the bench was not found");
        var build = new ProcessStartInfo(Path.Combine(folder.FullName, "scripts", "build-app.sh")) { RedirectStandardOutput = true };
        using Process process = Process.Start(build)!;
        string app = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("the app could not be built");
        return app;
    }

    private static string Median(string app, bool headless)
    {
        string folder = Directory.CreateTempSubdirectory("brickplan-bench-start").FullName;
        try
        {
            string script = Path.Combine(folder, "empty.txt");
            File.WriteAllText(script, "");
            var runs = new List<StartRun>();
            for (int run = 0; run < Runs; run++)
                runs.Add(Once(app, script, Path.Combine(folder, $"data{run}"), headless));
            double[] times = runs.Select(r => r.Milliseconds).Order().ToArray();
            string line = string.Create(CultureInfo.InvariantCulture, $"median {times[Runs / 2]:F0} ms (fastest {times[0]:F0} ms)");
            return runs[0].Stages.Count == 0 ? line : $"{line}, stages reached at {Stages(runs)}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The median time from the command to each stage the app noted, in the order of the first run.</summary>
    private static string Stages(List<StartRun> runs) => string.Join(", ", runs[0].Stages.Select(stage =>
    {
        double[] at = runs.Where(r => r.Stages.Any(s => s.Name == stage.Name))
            .Select(r => r.Stages.First(s => s.Name == stage.Name).Milliseconds).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture, $"{stage.Name} {at[at.Length / 2]:F0} ms");
    }));

    private static StartRun Once(string app, string script, string data, bool headless)
    {
        // The plain build, where the ahead-of-time one could not be made, is a .dll for dotnet to run.
        bool library = app.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(library ? "dotnet" : app) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (library ? new[] { app } : []).Concat(headless ? ["--headless"] : []).Concat(["--script", script, "--data-dir", data]))
            start.ArgumentList.Add(argument);
        string stages = data + ".stages";
        start.Environment[StartTimes.Variable] = stages;
        long begun = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double milliseconds = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the app ended with {process.ExitCode}: {errors.Trim()}");
        // The app notes its stages on the same monotonic clock as the bench's stopwatch.
        var noted = File.Exists(stages)
            ? File.ReadLines(stages).Select(l => l.Split(' ', 2)).Select(p => (p[1], Stopwatch.GetElapsedTime(begun, long.Parse(p[0], CultureInfo.InvariantCulture)).TotalMilliseconds)).ToList()
            : [];
        return new StartRun(milliseconds, noted);
    }

    private sealed record StartRun(double Milliseconds, List<(string Name, double Milliseconds)> Stages);
}
