using System.Diagnostics;
using System.Globalization;

namespace Brickplan.Bench;

/// <summary>
/// The app's start as `./brickplan` builds and runs it: from the command to its first frame and
/// its exit, with an empty script, in the window (where there is a display) and headless.
/// </summary>
public static class StartBenchmark
{
    private const int Runs = 7;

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
            var times = new double[Runs];
            for (int run = 0; run < Runs; run++)
                times[run] = Once(app, script, Path.Combine(folder, $"data{run}"), headless);
            Array.Sort(times);
            return string.Create(CultureInfo.InvariantCulture, $"median {times[Runs / 2] * 1000:F0} ms (fastest {times[0] * 1000:F0} ms)");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Once(string app, string script, string data, bool headless)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { app }.Concat(headless ? ["--headless"] : []).Concat(["--script", script, "--data-dir", data]))
            start.ArgumentList.Add(argument);
        long begun = Stopwatch.GetTimestamp();
        using Process process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        double seconds = Stopwatch.GetElapsedTime(begun).TotalSeconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the app ended with {process.ExitCode}: {errors.Trim()}");
        return seconds;
    }
}
