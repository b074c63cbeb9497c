namespace Brickplan.Tests.Desktop.Window;

/// <summary>A test that opens the real window under a virtual X server; skipped when xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (XvfbRun.Path is null)
            Skip = "xvfb-run is not installed, so the window cannot be opened; install xvfb and xauth to run this test.";
    }
}
