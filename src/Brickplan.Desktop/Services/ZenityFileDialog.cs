using System.ComponentModel;
using System.Diagnostics;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>
/// The desktop's file dialog through zenity, run beside the app so its window keeps drawing: the
/// path zenity prints is the answer, and any other end of it (cancel, closed, failed) is none. A
/// dialog still open when the app ends is closed with it.
/// </summary>
public sealed class ZenityFileDialog(string program) : IFileDialog
{
    public const string ProgramName = "zenity";

    // The answers are read on worker threads; the dialogs open now are closed from the app's.
    private readonly HashSet<Process> _open = new();

    /// <summary>Zenity when it is on the PATH, else the app's own chooser.</summary>
    public static IFileDialog Find()
    {
        string? found = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, ProgramName))
            .FirstOrDefault(File.Exists);
        if (found is null)
            return new NoFileDialog();
        var dialog = new ZenityFileDialog(found);
        // Also on a terminating signal, which skips the window's own closing.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => dialog.CloseOpen();
        return dialog;
    }

    public Task<string?>? Ask(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in Arguments(title, extensions, saving, folder, suggestedName))
            info.ArgumentList.Add(argument);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            return null;
        }
        if (process is null)
            return null;
        lock (_open)
            _open.Add(process);
        return Task.Run(() => Answer(process));
    }

    public void CloseOpen()
    {
        Process[] open;
        lock (_open)
            open = _open.ToArray();
        foreach (Process process in open)
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (Exception failure) when (failure is InvalidOperationException or Win32Exception)
            {
                // It ended on its own meanwhile.
            }
        }
    }

    public static IEnumerable<string> Arguments(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName)
    {
        yield return "--file-selection";
        yield return "--title=" + title;
        yield return "--filename=" + Path.Combine(folder, suggestedName);
        yield return "--file-filter=" + string.Join(' ', extensions.Select(e => "*" + e));
        if (saving)
        {
            yield return "--save";
            yield return "--confirm-overwrite";
        }
    }

    private string? Answer(Process process)
    {
        using (process)
        {
            string printed = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            lock (_open)
                _open.Remove(process);
            string path = printed.TrimEnd('\n', '\r');
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
    }
}
