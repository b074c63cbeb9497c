using System.ComponentModel;
using System.Diagnostics;

namespace Brickplan.Desktop.Services;

/// <summary>Starts a desktop helper program with its arguments as a list, never through a shell.</summary>
public sealed class ProcessLauncher
{
    private readonly Action<ProcessStartInfo> _start;

    public ProcessLauncher(Action<ProcessStartInfo>? start = null) =>
        _start = start ?? (info => Process.Start(info)?.Dispose());

    /// <summary>Starts the program; false when it cannot be started.</summary>
    public bool TryStart(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (string argument in arguments)
            info.ArgumentList.Add(argument);
        try
        {
            _start(info);
            return true;
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            return false;
        }
    }
}
