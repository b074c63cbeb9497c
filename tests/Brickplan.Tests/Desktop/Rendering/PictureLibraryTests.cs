/*
 * Checks how long a library made by Remembering keeps its pictures: the same key gives the same
 * instance until Forget, while the library it came from draws a new one on each call. The
 * constructor writes the only picture, a green SVG, into a folder of the test's own.
 */
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Desktop.Rendering;

public sealed class PictureLibraryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-library").FullName;

    public PictureLibraryTests() =>
        File.WriteAllText(Path.Combine(_folder, "chair.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\" fill=\"#00ff00\"/></svg>");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_remembering_library_draws_each_key_once_until_it_forgets_and_the_library_it_came_from_draws_anew()
    {
        var library = new PictureLibrary(new AssetPictures(_folder));
        PictureLibrary remembering = library.Remembering();
        PictureKey small = remembering.Sized("chair", 16, 16)!.Value;
        PictureKey large = remembering.Sized("chair", 32, 32)!.Value;

        Picture first = remembering.Draw(small)!;
        Assert.Same(first, remembering.Draw(small));
        // The second size must not be answered with the remembered 16 by 16 picture, so size is
        // part of the key.
        Assert.Equal((32, 32), (remembering.Draw(large)!.Width, remembering.Draw(large)!.Height));
        Assert.NotSame(library.Draw(small), library.Draw(small));

        remembering.Forget();
        Picture again = remembering.Draw(small)!;
        Assert.NotSame(first, again);
        // Only the instance changes after forgetting; the file is untouched, so the bytes must
        // match.
        Assert.Equal(first.Rgba, again.Rgba);
    }
}
