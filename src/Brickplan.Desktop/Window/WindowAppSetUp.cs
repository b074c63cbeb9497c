using Brickplan.App;
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The part of the window app's start that needs no window: the desktop's services, the main
/// scene started and the icon drawn. It touches no GPU state, so it runs on a worker thread
/// while the window opens, which takes as long again.
/// </summary>
public sealed class WindowAppSetUp
{
    private WindowAppSetUp(EngineServices services, WindowScreenCapture capture, Notices notices, TextShaper shaper,
        PictureLibrary pictures, Picture? icon)
    {
        Services = services;
        Capture = capture;
        Notices = notices;
        Shaper = shaper;
        Pictures = pictures;
        Icon = icon;
    }

    public EngineServices Services { get; }

    public WindowScreenCapture Capture { get; }

    public Notices Notices { get; }

    public TextShaper Shaper { get; }

    public PictureLibrary Pictures { get; }

    /// <summary>The window's icon, or null when its file cannot be drawn.</summary>
    public Picture? Icon { get; }

    /// <summary>The started engine; null until the scene is built.</summary>
    public Engine? Engine { get; private set; }

    /// <summary>Sets the app up at the screen size asked for; on failure what was opened is let go and the failure thrown.</summary>
    public static WindowAppSetUp Run(AppOptions options, AppFolders folders, bool fixedFrameTime, bool askFolderInUse)
    {
        AssetPictures assets = AssetPictures.Default();
        Picture? icon = AppIcon.Draw(assets);
        StartTimes.Mark("icon drawn");
        var notices = new Notices();
        var shaper = new TextShaper(new FontSet());
        var pictures = new PictureLibrary(assets);
        var capture = new WindowScreenCapture(new SkiaFramePainter(pictures, new TextLayoutCache(shaper)));
        EngineServices services = Compose(options, folders, notices, capture, shaper, pictures);
        StartTimes.Mark("services");
        var setUp = new WindowAppSetUp(services, capture, notices, shaper, pictures, icon);
        try
        {
            setUp.Engine = BrickplanApp.Start(services, fixedFrameTime, options.ScreenWidth, options.ScreenHeight,
                options.StartSceneName, askFolderInUse);
            StartTimes.Mark("scene built");
            return setUp;
        }
        catch
        {
            setUp.LetGo();
            throw;
        }
    }

    /// <summary>Lets the store's file, the data folder and the painters go without writing anything: for a window that did not open.</summary>
    public void LetGo()
    {
        (Services.Preferences as IDisposable)?.Dispose();
        Services.Folders.LetGo();
        Capture.Dispose();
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
