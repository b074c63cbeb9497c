using Brickplan.Desktop.Rendering;
using Brickplan.Platform;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>The app running in an open window with the desktop's services, stepped one shown frame at a time.</summary>
public sealed class WindowApp : IDisposable
{
    public const string Title = "Brickplan";
    public const int MinimumWidth = 1024;
    public const int MinimumHeight = 640;

    private readonly WindowScreenCapture _capture;
    private readonly Drawing2D _drawing;

    private WindowApp(EngineServices services, WindowScreenCapture capture, Drawing2D drawing, WindowStepper stepper)
    {
        Services = services;
        _capture = capture;
        _drawing = drawing;
        Stepper = stepper;
    }

    public EngineServices Services { get; }

    public WindowStepper Stepper { get; }

    public Engine Engine => Stepper.Engine;

    /// <summary>
    /// Opens the window and starts the app in it over the folders, its first frame shown; null when
    /// no window can be opened. Scripted runs take the fixed frame time, as headless runs do. Asked
    /// to, the app first asks whether to go on read-only on a data folder another copy holds.
    /// </summary>
    public static WindowApp? Open(AppOptions options, AppFolders folders, bool fixedFrameTime, bool askFolderInUse = false)
    {
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Task<WindowAppSetUp> settingUp = Task.Run(() => WindowAppSetUp.Run(options, folders, fixedFrameTime, askFolderInUse));
        Raylib.InitWindow(options.ScreenWidth, options.ScreenHeight, Title);
        StartTimes.Mark("window opened");
        bool opened = Raylib.IsWindowReady();
        WindowAppSetUp setUp;
        try
        {
            setUp = settingUp.GetAwaiter().GetResult();
        }
        catch
        {
            if (opened)
                Raylib.CloseWindow();
            throw;
        }
        StartTimes.Mark("set up");
        if (!opened)
        {
            setUp.LetGo();
            return null;
        }
        Raylib.SetWindowMinSize(Math.Min(MinimumWidth, options.ScreenWidth), Math.Min(MinimumHeight, options.ScreenHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (setUp.Icon is { } icon)
            AppIcon.Apply(icon);
        Engine engine = setUp.Engine!;
        var drawing = new Drawing2D(new TextLayoutCache(setUp.Shaper), setUp.Pictures);
        try
        {
            var renderer = new WindowRenderer(engine, drawing, setUp.Notices);
            setUp.Capture.Renderer = renderer;
            engine.Render = renderer.Render;
            var stepper = new WindowStepper(engine, renderer);
            stepper.Step(new Platform.Input.InputFrame());
            StartTimes.Mark("first frame shown");
            StartTimes.Write();
            return new WindowApp(setUp.Services, setUp.Capture, drawing, stepper);
        }
        catch
        {
            Close(setUp.Services, setUp.Capture, drawing);
            throw;
        }
    }

    /// <summary>Writes the store, lets its file go and closes the window.</summary>
    public void Dispose() => Close(Services, _capture, _drawing);

    private static void Close(EngineServices services, WindowScreenCapture capture, Drawing2D drawing)
    {
        services.FileDialog.CloseOpen();
        try
        {
            services.Preferences.Flush();
        }
        finally
        {
            (services.Preferences as IDisposable)?.Dispose();
            services.Folders.LetGo();
            drawing.Dispose();
            capture.Dispose();
            Raylib.CloseWindow();
        }
    }
}
