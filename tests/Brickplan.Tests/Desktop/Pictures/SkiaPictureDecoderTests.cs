/*
 * Writes oversized pictures in several formats and checks that the decoder shrinks them to a
 * longest side while reading, without holding the whole picture in managed memory. A red band on
 * top of white shows whether rows arrive in the right order and orientation. A last test covers
 * decoding from a byte array, where a picture that is too large gives null.
 */
using Brickplan.Desktop.Pictures;
using Brickplan.Platform.Services;
using Brickplan.Tests.Support;
using SkiaSharp;

namespace Brickplan.Tests.Desktop.Pictures;

public sealed class SkiaPictureDecoderTests
{
    /// <summary>
    /// Well above the longest side of 8192 asked for below, so these pictures have to be shrunk.
    /// </summary>
    private const int Width = 20_000;

    /// <summary>A picture 20,000 pixels wide of the height, red in its top tenth and white below, in the format named.</summary>
    private static string Picture(TempFolder files, string format, int height)
    {
        string path = files.File("scan." + format);
        bool Red(int y) => y < height / 10;
        // Three bytes make a pixel, and only the first of each three is 255, which gives red.
        byte[] red = Enumerable.Range(0, Width * 3).Select(i => i % 3 == 0 ? (byte)255 : (byte)0).ToArray();
        byte[] white = Enumerable.Repeat((byte)255, Width * 3).ToArray();
        switch (format)
        {
            case "png":
                LargePictures.Png(path, Width, height, 2, 8, y => Red(y) ? red : white);
                break;
            case "bmp":
                LargePictures.Bmp(path, Width, height, y => Red(y) ? red : white);
                break;
            case "rle.bmp":
                // Rows hold palette indexes here: 0 is the white entry and 1 is the entry 0, 0,
                // 255, which is red because a BMP palette stores blue first.
                LargePictures.RunLengthBmp(path, Width, height, y => Red(y) ? (byte)1 : (byte)0, [255, 255, 255, 0, 0, 255]);
                break;
            default:
                // The JPEG is encoded from a bitmap in memory and is 9000 pixels wide, not Width;
                // the test's size arithmetic has to allow for that.
                using (var bitmap = new SKBitmap(9000, height))
                {
                    using (var canvas = new SKCanvas(bitmap))
                    {
                        canvas.Clear(SKColors.White);
                        canvas.DrawRect(0, 0, 9000, height / 10, new SKPaint { Color = SKColors.Red });
                    }
                    using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
                    File.WriteAllBytes(path, jpeg.ToArray());
                }
                break;
        }
        return path;
    }

    /// <summary>
    /// The height shrinks by the same factor as the width and is rounded: 1000 × 8192 / 20000 =
    /// 409.6 gives 410, and 300 × 8192 / 9000 = 273.07 gives 273.
    /// </summary>
    [Theory]
    [InlineData("png", 1000, 8192, 410)]
    [InlineData("bmp", 1000, 8192, 410)]
    [InlineData("rle.bmp", 2000, 8192, 819)]
    [InlineData("jpg", 300, 8192, 273)]
    public void A_picture_wider_than_the_longest_side_is_read_a_row_at_a_time_into_its_smaller_copy_the_right_way_up(string format, int height, int width, int smallHeight)
    {
        using var files = new TempFolder();
        string path = Picture(files, format, height);
        using FileStream file = File.OpenRead(path);
        long whole = (long)(format == "jpg" ? 9000 : Width) * height * 4;

        // The counter sees managed allocations of this thread only, so memory taken natively or on
        // another thread is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Picture small = new SkiaPictureDecoder().Decode(file, 8192)!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((width, smallHeight), (small.Width, small.Height));
        Assert.True(allocated < whole, $"{allocated} bytes taken for a picture of {whole} bytes whole");
        // Row smallHeight / 20 lies halfway down the red tenth: for 410 rows it is row 20 of about
        // 41. An upside-down copy would be white there. The loose limits leave room for JPEG loss
        // and scaling.
        byte[] top = small.Rgba.AsSpan((smallHeight / 20 * width + 100) * 4, 4).ToArray();
        byte[] below = small.Rgba.AsSpan((smallHeight / 2 * width + 100) * 4, 4).ToArray();
        Assert.True(top[0] > 200 && top[1] < 50 && top[2] < 50, $"{format}: the top reads {string.Join(",", top)}");
        Assert.True(below.All(c => c > 200), $"{format}: the middle reads {string.Join(",", below)}");
    }

    [Fact]
    public void A_picture_read_whole_is_refused_where_it_would_be_larger_than_a_picture_may_be_held()
    {
        using var files = new TempFolder();
        string path = files.File("large.png");
        // At four bytes a pixel this would take 324,000,000 bytes. The call below names no longest
        // side, so the picture is refused instead of shrunk.
        LargePictures.Png(path, 9000, 9000, 0, 8, _ => new byte[9000]);

        Assert.Null(new SkiaPictureDecoder().Decode(File.ReadAllBytes(path)));
    }
}
