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
/// measured with the window's fonts; services that would reach outside the app (share sheet,
/// gallery, links, file picker) record what they were asked.
/// </summary>
public sealed class HeadlessApp : IDisposable
{
    private readonly RasterScreenCapture _capture;

    private HeadlessApp(EngineServices services, RasterScreenCapture capture, Engine engine)
    {
        Services = services;
        _capture = capture;
        Engine = engine;
    }

    public EngineServices Services { get; }

    public Engine Engine { get; }

    /// <summary>Starts the app over the folders at the given screen size; a PDF composer may be given to record what a report draws.</summary>
    public static HeadlessApp Start(AppFolders folders, int screenWidth, int screenHeight,
        string startScene = BrickplanApp.DefaultStartScene, IPdfComposer? pdf = null)
    {
        var shaper = new TextShaper(new FontSet());
        var notices = new Notices();
        var capture = new RasterScreenCapture(new TextLayoutCache(shaper), new PictureLibrary(AssetPictures.Default()), notices);
        var services = new EngineServices
        {
            Folders = folders,
            Preferences = new SqlitePreferences(Path.Combine(folders.PersistentDataPath, EngineServices.PreferencesFileName), folders.PersistentDataWritable),
            Log = new AppLog(Path.Combine(folders.PersistentDataPath, EngineServices.LogFileName)),
            Capture = capture,
            TextMeasurer = new SkiaTextMeasurer(shaper),
            Pictures = new SkiaPictureDecoder(),
            Pdf = pdf ?? new RecordingPdfComposer(),
        };
        try
        {
            Engine engine = BrickplanApp.Start(services, headless: true, screenWidth, screenHeight, startScene);
            capture.Attach(engine);
            return new HeadlessApp(services, capture, engine);
        }
        catch
        {
            (services.Preferences as IDisposable)?.Dispose();
            capture.Dispose();
            throw;
        }
    }

    /// <summary>Lets the store's file go; what was not flushed is lost, as when a process ends.</summary>
    public void Dispose()
    {
        (Services.Preferences as IDisposable)?.Dispose();
        _capture.Dispose();
    }
}
