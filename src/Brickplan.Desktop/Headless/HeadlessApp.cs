using Brickplan.App;
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Headless;

/// <summary>
/// The app started with no window: the real store, pictures painted and decoded by Skia, text
/// measured with the window's fonts, PDFs composed by PDFsharp (told, never opened in a viewer),
/// gallery pictures copied into a Pictures folder; services that would reach outside the app
/// (share sheet, links, file picker) record what they were asked.
/// </summary>
public sealed class HeadlessApp : IDisposable
{
    private readonly RasterScreenCapture _capture;

    private HeadlessApp(EngineServices services, RasterScreenCapture capture, Engine engine, Notices notices)
    {
        Services = services;
        _capture = capture;
        Engine = engine;
        Notices = notices;
    }

    public EngineServices Services { get; }

    /// <summary>What the desktop services told the user, as a window would show it.</summary>
    public Notices Notices { get; }

    public Engine Engine { get; }

    /// <summary>
    /// Starts the app over the folders at the given screen size; a PDF composer may be given in
    /// place of PDFsharp's, the gallery's Pictures folder, which is else the data folder's, and
    /// the writer of the app's own files, which is else the disk's.
    /// </summary>
    public static HeadlessApp Start(AppFolders folders, int screenWidth, int screenHeight,
        string startScene = BrickplanApp.DefaultStartScene, IPdfComposer? pdf = null, string? picturesFolder = null, IFileWriter? files = null)
    {
        if (!folders.TryLock())
            throw new DataFolderInUseException(folders.PersistentDataPath);
        var shaper = new TextShaper(new FontSet());
        var notices = new Notices();
        var pictures = new PictureLibrary(AssetPictures.Default());
        var capture = new RasterScreenCapture(new TextLayoutCache(shaper), pictures, notices);
        var log = new AppLog(Path.Combine(folders.PersistentDataPath, EngineServices.LogFileName));
        var services = new EngineServices
        {
            Folders = folders,
            Preferences = new SqlitePreferences(folders),
            Log = log,
            Capture = capture,
            TextMeasurer = new SkiaTextMeasurer(shaper),
            Pictures = new SkiaPictureDecoder(),
            Pdf = pdf ?? new PdfSharpComposer(shaper, pictures, log),
            Gallery = new PicturesFolderSaver(picturesFolder ?? Path.Combine(folders.PersistentDataPath, "Pictures"), log),
            FileWriter = files ?? new DiskFileWriter(),
            Vectors = new SkiaVectorExport(pictures, shaper.Fonts),
        };
        try
        {
            Engine engine = BrickplanApp.Start(services, headless: true, screenWidth, screenHeight, startScene);
            capture.Attach(engine);
            return new HeadlessApp(services, capture, engine, notices);
        }
        catch
        {
            (services.Preferences as IDisposable)?.Dispose();
            capture.Dispose();
            folders.LetGo();
            throw;
        }
    }

    /// <summary>Lets the store's file and the data folder's lock go; what was not flushed is lost, as when a process ends.</summary>
    public void Dispose()
    {
        (Services.Preferences as IDisposable)?.Dispose();
        _capture.Dispose();
        Services.Folders.LetGo();
    }
}
