/*
 * Checks that one PictureRasterizer follows its SVG file: it draws a red square of 10 units at two
 * sizes, then the same path is rewritten as a blue square of 30 and must give the new colour and
 * natural size. The same rasterizer has to serve both halves, or nothing remembered could go
 * stale.
 */
using Brickplan.Desktop.Pictures;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Desktop.Pictures;

public sealed class PictureRasterizerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-pictures").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Square(int size, string fill) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{size}\" height=\"{size}\" viewBox=\"0 0 {size} {size}\">"
        + $"<rect width=\"{size}\" height=\"{size}\" fill=\"{fill}\"/></svg>";

    private static (byte R, byte G, byte B) Middle(Picture picture)
    {
        // For an 8 by 8 picture this is pixel (4, 4), at byte (4 * 8 + 4) * 4 = 144.
        int i = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return (picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
    }

    [Fact]
    public void An_svg_drawn_many_times_draws_what_its_file_holds_now_after_the_file_is_rewritten()
    {
        string path = Path.Combine(_folder, "symbol.svg");
        File.WriteAllText(path, Square(10, "#ff0000"));
        var rasterizer = new PictureRasterizer();
        Assert.Equal((255, 0, 0), Middle(rasterizer.Render(path, 8, 8)!));
        Assert.Equal((255, 0, 0), Middle(rasterizer.Render(path, 16, 16)!));
        Assert.Equal((10f, 10f), rasterizer.NaturalSize(path));

        File.WriteAllText(path, Square(30, "#0000ff"));
        // Both writes may fall within one tick of the file system's clock, so the time is moved on
        // a second to make the two versions differ in it.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));

        Assert.Equal((0, 0, 255), Middle(rasterizer.Render(path, 8, 8)!));
        Assert.Equal((30f, 30f), rasterizer.NaturalSize(path));
        Picture natural = rasterizer.RenderNatural(path, 2f)!;
        Assert.Equal((60, 60), (natural.Width, natural.Height));
    }
}
