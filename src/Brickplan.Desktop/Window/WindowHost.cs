using Brickplan.App;
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Services;
using Brickplan.Scripting;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Opens the window and runs the app in it: with the user's mouse and keyboard until the window
/// closes or the app quits, or, given a script, one frame per script line with real rendering.
/// </summary>
public static class WindowHost
{
    public const string Title = "Brickplan";
    public const int MinimumWidth = 1024;
    public const int MinimumHeight = 640;

    public static int Run(AppOptions options, TextWriter output, TextWriter errors)
    {
        string[]? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = File.ReadAllLines(scriptPath);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"brickplan: cannot read the script: {failure.Message}");
                return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.ScreenWidth, options.ScreenHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            errors.WriteLine("brickplan: the window could not be opened (is a display available?)");
            return 2;
        }
        Raylib.SetWindowMinSize(Math.Min(MinimumWidth, options.ScreenWidth), Math.Min(MinimumHeight, options.ScreenHeight));
        Raylib.SetExitKey(KeyboardKey.Null);
        AssetPictures assets = AssetPictures.Default();
        AppIcon.Apply(assets);

        var notices = new Notices();
        var shaper = new TextShaper(new FontSet());
        var pictures = new PictureLibrary(assets);
        using var capture = new WindowScreenCapture(new SkiaFramePainter(pictures, new TextLayoutCache(shaper)));
        EngineServices services = Services(options, notices, capture, shaper, pictures);
        using var drawing = new Drawing2D(new TextLayoutCache(shaper), pictures);
        try
        {
            Engine engine = BrickplanApp.Start(services, headless: script is not null, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                options.StartSceneName);
            var renderer = new WindowRenderer(engine, drawing, notices);
            capture.Renderer = renderer;
            engine.Render = renderer.Render;
            var stepper = new WindowStepper(engine, renderer);
            stepper.Step(new Platform.Input.InputFrame());
            if (script is not null)
                new ScriptRunner(stepper, output).Run(script, Environment.CurrentDirectory);
            else
                Interactive(stepper);
            return 0;
        }
        catch (ScriptException failure)
        {
            errors.WriteLine($"brickplan: {options.ScriptPath}: {failure.Message}");
            return 1;
        }
        finally
        {
            services.Preferences.Flush();
            (services.Preferences as IDisposable)?.Dispose();
            drawing.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Interactive(WindowStepper stepper)
    {
        while (!stepper.WindowClosed && !stepper.Engine.QuitRequested)
            stepper.Step(RaylibInput.Sample());
    }

    private static EngineServices Services(AppOptions options, Notices notices, IScreenCapture capture, TextShaper shaper, PictureLibrary pictures)
    {
        AppFolders folders = HeadlessRun.Folders(options);
        var log = new AppLog(Path.Combine(folders.PersistentDataPath, EngineServices.LogFileName));
        var launcher = new ProcessLauncher();
        var clipboard = new RaylibClipboard();
        return new EngineServices
        {
            Folders = folders,
            Preferences = new SqlitePreferences(Path.Combine(folders.PersistentDataPath, EngineServices.PreferencesFileName), folders.PersistentDataWritable),
            Log = log,
            Capture = capture,
            Clipboard = clipboard,
            TextMeasurer = new SkiaTextMeasurer(shaper),
            Links = new BrowserLinkOpener(launcher, notices, log),
            Share = new FileManagerShareSheet(launcher, clipboard, notices, log),
            Gallery = new PicturesFolderSaver(PicturesFolderSaver.PicturesFolder(options.DataDirectory), notices, log),
            Pdf = new PdfSharpComposer(shaper, pictures, notices, log, viewer: launcher),
            Pictures = new SkiaPictureDecoder(),
        };
    }
}
