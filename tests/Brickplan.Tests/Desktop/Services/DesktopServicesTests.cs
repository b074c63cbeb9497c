using System.Diagnostics;
using Brickplan.Desktop.Services;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Desktop.Services;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-services-").FullName;
    private readonly List<ProcessStartInfo> _started = new();
    private readonly Notices _notices = new();
    private readonly AppLog _log = new();

    [Fact]
    public void LinksOpenWithXdgOpenAndTheAddressAsOneArgument()
    {
        var opener = new BrowserLinkOpener(new ProcessLauncher(_started.Add), _notices, _log);

        opener.Open("https://example.org/a b;rm -rf");

        ProcessStartInfo started = Assert.Single(_started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal(["https://example.org/a b;rm -rf"], started.ArgumentList);
        Assert.Equal(["Opening https://example.org/a b;rm -rf in your browser"], _notices.All);
    }

    [Fact]
    public void SharingAFileShowsItsFolderAndTellsThePath()
    {
        string file = Path.Combine(_folder, "data.csv");
        File.WriteAllText(file, "x");
        var share = new FileManagerShareSheet(new ProcessLauncher(_started.Add), new MemoryClipboard(), _notices, _log);

        share.ShareFile(file, "Materials", "");

        Assert.Equal([_folder], Assert.Single(_started).ArgumentList);
        Assert.Equal([$"Saved to {file}"], _notices.All);
    }

    [Fact]
    public void SharingALinkPutsItOnTheClipboard()
    {
        var clipboard = new MemoryClipboard();
        var share = new FileManagerShareSheet(new ProcessLauncher(_started.Add), clipboard, _notices, _log);

        share.ShareText("Brickplan", "https://example.org/store");

        Assert.Equal("https://example.org/store", clipboard.GetText());
        Assert.Empty(_started);
    }

    [Fact]
    public void GalleryPicturesGoIntoTheAlbumOfThePicturesFolder()
    {
        string source = Path.Combine(_folder, "shot.png");
        File.WriteAllBytes(source, [1, 2, 3]);
        string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", Path.Combine(_folder, "Pictures"));
        try
        {
            string target = new PicturesFolderSaver(_notices, _log).SavePicture(source, "myappphoto", "screebshort.png");

            Assert.Equal(Path.Combine(_folder, "Pictures", "myappphoto", "screebshort.png"), target);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
