using System.Diagnostics;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>
/// Makes a folder read-only for one test and writable again afterwards. Permissions do not stop
/// root, so there the folder is also made immutable.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private readonly string _path;
    private bool _immutable;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("folder modes are Unix ones");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (FolderAccess.IsWritable(path))
            _immutable = Chattr("+i");
        Assert.False(FolderAccess.IsWritable(path), $"{path} could not be made read-only");
    }

    public void Dispose()
    {
        if (_immutable)
            Chattr("-i");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(_path, Writable);
    }

    private bool Chattr(string flag)
    {
        using Process process = Process.Start(new ProcessStartInfo("chattr", [flag, _path]) { RedirectStandardError = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
