using Brickplan.App;
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.ScreenWidth, options.ScreenHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            folders.LetGo();
            return null;
        }
        Raylib.SetWindowMinSize(Math.Min(MinimumWidth, options.ScreenWidth), Math.Min(MinimumHeight, options.ScreenHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
        AssetPictures assets = AssetPictures.Default();
        AppIcon.Apply(assets);

        var notices = new Notices();
        var shaper = new TextShaper(new FontSet());
        var pictures = new PictureLibrary(assets);
        var capture = new WindowScreenCapture(new SkiaFramePainter(pictures, new TextLayoutCache(shaper)));
        EngineServices services = Compose(options, folders, notices, capture, shaper, pictures);
        var drawing = new Drawing2D(new TextLayoutCache(shaper), pictures);
        try
        {
            Engine engine = BrickplanApp.Start(services, fixedFrameTime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                options.StartSceneName, askFolderInUse);
            var renderer = new WindowRenderer(engine, drawing, notices);
            capture.Renderer = renderer;
            engine.Render = renderer.Render;
            var stepper = new WindowStepper(engine, renderer);
            stepper.Step(new Platform.Input.InputFrame());
            return new WindowApp(services, capture, drawing, stepper);
        }
        catch
        {
            Close(services, capture, drawing);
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

    private static EngineServices Compose(AppOptions options, AppFolders folders, Notices notices, IScreenCapture capture, TextShaper shaper, PictureLibrary pictures)
    {
        var log = new AppLog(Path.Combine(folders.PersistentDataPath, EngineServices.LogFileName));
        var launcher = new ProcessLauncher();
        var clipboard = new RaylibClipboard();
        return new EngineServices
        {
            Folders = folders,
            Preferences = new SqlitePreferences(folders),
            Log = log,
            Capture = capture,
            Clipboard = clipboard,
            TextMeasurer = new SkiaTextMeasurer(shaper),
            Links = new BrowserLinkOpener(launcher, notices, log),
            Share = new FileManagerShareSheet(launcher, clipboard, notices, log),
            Gallery = new PicturesFolderSaver(PicturesFolderSaver.PicturesFolder(options.DataDirectory), log),
            Pdf = new PdfSharpComposer(shaper, pictures, log, viewer: launcher),
            Files = new XdgFileManager(launcher, log),
            Pictures = new SkiaPictureDecoder(),
            FilePicker = new Brickplan.Shell.ChooserFilePicker(),
            FileDialog = ZenityFileDialog.Find(),
            Vectors = new SkiaVectorExport(pictures, shaper.Fonts),
        };
    }
}
