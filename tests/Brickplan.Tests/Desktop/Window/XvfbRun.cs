/*
 * Finds xvfb-run on the PATH and uses it to run the app's assembly through dotnet, returning its
 * exit code and error output. Path must not be null when App is called, which XvfbFactAttribute
 * ensures by skipping the test.
 */
using System.Diagnostics;

namespace Brickplan.Tests.Desktop.Window;

/// <summary>Runs the built app in a window on a virtual X server.</summary>
internal static class XvfbRun
{
    public static string? Path => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(System.IO.Path.PathSeparator)
        .Select(dir => System.IO.Path.Combine(dir, "xvfb-run"))
        .FirstOrDefault(File.Exists);

    public static (int ExitCode, string Errors) App(string scriptPath, string dataDir, int width, int height)
    {
        string app = typeof(Brickplan.Desktop.Window.WindowHost).Assembly.Location;
        var info = new ProcessStartInfo(Path!)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Passing "-screen 0 …" as one list item keeps it whole, as -s expects a single string; -a
        // lets xvfb-run pick a free display number.
        foreach (string arg in new[] { "-a", "-s", $"-screen 0 {width}x{height}x24", "dotnet", app, "--script", scriptPath, "--data-dir", dataDir, "--screen", $"{width}x{height}" })
            info.ArgumentList.Add(arg);
        using Process process = Process.Start(info)!;
        // Errors are read in the background while output is drained, since a full pipe nobody
        // reads would block the app.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            process.Kill(entireProcessTree: true);
        return (process.ExitCode, errors.Result);
    }
}
