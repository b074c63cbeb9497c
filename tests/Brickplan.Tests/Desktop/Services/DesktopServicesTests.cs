/*
 * Exercises the desktop services for links, sharing, pictures and PDFs without opening any
 * program. The launcher is given a list's Add method, so a start is recorded as its
 * ProcessStartInfo and can be inspected. Notices and log lines are collected in the same way, and
 * files go to a temporary folder that is deleted after each test.
 */
using System.Diagnostics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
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
        // The launcher hands its start information to the delegate, so nothing is really started.
        var opener = new BrowserLinkOpener(new ProcessLauncher(_started.Add), _notices, _log);

        // The space and the semicolon would split the text or begin a new command if a shell read
        // it. With UseShellExecute off and a single list entry, the address reaches xdg-open in
        // one piece.
        opener.Open("https://example.org/a b;rm -rf");

        ProcessStartInfo started = Assert.Single(_started);
        Assert.Equal("xdg-open", started.FileName);
        Assert.False(started.UseShellExecute);
        Assert.Equal(["https://example.org/a b;rm -rf"], started.ArgumentList);
        Assert.Equal(["Opening https://example.org/a b;rm -rf in your browser"], _notices.All);
    }

    [Fact]
    public void SharingAFileShowsItsFolder()
    {
        string file = Path.Combine(_folder, "data.csv");
        File.WriteAllText(file, "x");
        var share = new FileManagerShareSheet(new ProcessLauncher(_started.Add), new MemoryClipboard(), _notices, _log);

        share.ShareFile(file, "Materials", "");

        // The argument is the folder holding the file, not the file itself.
        Assert.Equal([_folder], Assert.Single(_started).ArgumentList);
        Assert.Contains($"info: sharing {file} (shown in the file manager)", _log.Lines);
    }

    [Fact]
    public void SharingALinkPutsItOnTheClipboard()
    {
        var clipboard = new MemoryClipboard();
        var share = new FileManagerShareSheet(new ProcessLauncher(_started.Add), clipboard, _notices, _log);

        share.ShareText("Brickplan", "https://example.org/store");

        Assert.Equal("https://example.org/store", clipboard.GetText());
        // Sharing text only fills the clipboard; unlike sharing a file, it launches nothing.
        Assert.Empty(_started);
    }

    [Fact]
    public void GalleryPicturesGoIntoTheAlbumOfThePicturesFolderAndLogWhere()
    {
        string source = Path.Combine(_folder, "shot.png");
        File.WriteAllBytes(source, [1, 2, 3]);
        // Neither Pictures nor the album exists yet, so saving has to create both.
        var saver = new PicturesFolderSaver(Path.Combine(_folder, "Pictures"), _log);

        string target = saver.SavePicture(source, "myappphoto", "screebshort.png");

        Assert.Equal(Path.Combine(_folder, "Pictures", "myappphoto", "screebshort.png"), target);
        // Destination tells the path in advance and must agree with where SavePicture really
        // writes.
        Assert.Equal(target, saver.Destination("myappphoto", "screebshort.png"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.Contains($"info: saved picture {target}", _log.Lines);
    }

    [Fact]
    public void ARunGivenADataDirectoryKeepsItsPicturesThereAndOtherwiseUsesThePicturesFolderOfTheUser()
    {
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block. A null value removes it again.
        string? before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", Path.Combine(_folder, "Mine"));
        try
        {
            // A given data directory wins even though the variable is set; the variable counts
            // only when the directory is null.
            Assert.Equal(Path.Combine(_folder, "data", "Pictures"), PicturesFolderSaver.PicturesFolder(Path.Combine(_folder, "data")));
            Assert.Equal(Path.Combine(_folder, "Mine"), PicturesFolderSaver.PicturesFolder(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrittenPdfIsLoggedByItsPathAndOpensInTheViewerOnlyWhereThereIsOne(bool window)
    {
        // Without a launcher the composer has no viewer to start. Open may still be called and
        // then starts nothing.
        var composer = new PdfSharpComposer(new TextShaper(new FontSet()), PictureLibrary.Default(), _log,
            window ? new ProcessLauncher(_started.Add) : null);
        composer.BeginDocument();
        composer.BeginPage(200, 100);

        // Save needs the document and page begun above. It creates the reports folder and returns
        // the full path, which is what Open and the log use.
        string path = composer.Save(Path.Combine(_folder, "reports"), "plan.pdf");
        composer.Open(path);

        Assert.Equal(Path.Combine(_folder, "reports", "plan.pdf"), path);
        Assert.True(File.Exists(path));
        Assert.Contains($"info: PDF written to {path}", _log.Lines);
        Assert.Equal(window ? [path] : [], _started.SelectMany(s => s.ArgumentList));
    }

    /// <summary>
    /// The deletion is recursive because tests leave files and subfolders behind.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
