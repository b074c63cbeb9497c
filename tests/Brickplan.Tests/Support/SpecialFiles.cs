using System.Diagnostics;

namespace Brickplan.Tests.Support;

/// <summary>Files that are no regular files, as a damaged or hostile folder holds them.</summary>
public static class SpecialFiles
{
    /// <summary>A named pipe at the path: opening it to read waits for a writer that never comes.</summary>
    public static void Pipe(string path)
    {
        using Process made = Process.Start("mkfifo", [path])!;
        made.WaitForExit();
        Assert.Equal(0, made.ExitCode);
    }
}
