/*
 * Passes an address to xdg-open through the process launcher, then reports the outcome twice: to
 * the log, and to the user as a notice.
 */
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>Opens store and web addresses in the user's browser through xdg-open.</summary>
public sealed class BrowserLinkOpener : ILinkOpener
{
    private readonly ProcessLauncher _launcher;
    private readonly Notices _notices;
    private readonly AppLog _log;

    public BrowserLinkOpener(ProcessLauncher launcher, Notices notices, AppLog log)
    {
        _launcher = launcher;
        _notices = notices;
        _log = log;
    }

    public void Open(string address)
    {
        if (_launcher.TryStart("xdg-open", address))
        {
            _log.Info($"opening {address} in the browser");
            _notices.Post($"Opening {address} in your browser");
            return;
        }
        _log.Warning($"could not open {address}: xdg-open is not available");
        // The notice spells out the address so that the user can still reach it by hand when
        // nothing was opened.
        _notices.Post($"Could not open a browser. The address is {address}");
    }
}
