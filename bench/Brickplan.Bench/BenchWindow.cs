using Brickplan.Desktop;
using Brickplan.Desktop.Window;

namespace Brickplan.Bench;

/// <summary>The app in its window over a data folder the caller keeps, at the fixed frame time, as the window's measurements need it.</summary>
public static class BenchWindow
{
    public static WindowApp Open(string folder)
    {
        var options = new AppOptions { DataDirectory = folder, ScriptPath = "bench" };
        return WindowApp.Open(options, HeadlessRun.Folders(options), fixedFrameTime: true)
            ?? throw new InvalidOperationException("the window could not be opened");
    }
}
