/*
 * Opens a folder by starting xdg-open through the launcher and logs the outcome; true means only
 * that the program started, not that a window appeared.
 */
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>Shows folders in the desktop's file manager through xdg-open.</summary>
public sealed class XdgFileManager(ProcessLauncher launcher, AppLog log) : IFileManager
{
    public bool ShowFolder(string folder)
    {
        if (launcher.TryStart("xdg-open", folder))
        {
            log.Info($"showing {folder} in the file manager");
            return true;
        }
        log.Warning($"could not show {folder}: xdg-open is not available");
        return false;
    }
}
