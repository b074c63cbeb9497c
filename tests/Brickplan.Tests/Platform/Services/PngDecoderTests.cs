using Brickplan.Platform.Services;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Services;

public sealed class PngDecoderTests
{
    [Fact]
    public void A_png_the_encoder_wrote_decodes_to_the_same_pixels()
    {
        var pixels = new byte[2 * 2 * 4];
        // Sixteen bytes, each different, from 0 up to 15 * 17 = 255, so swapped channels, rows or
        // pixels would show.
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (byte)(i * 17);
        var picture = new Picture(2, 2, pixels);

        Picture decoded = new PngDecoder().Decode(PngEncoder.Encode(picture))!;

        Assert.Equal((2, 2), (decoded.Width, decoded.Height));
        Assert.Equal(pixels, decoded.Rgba);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    public void Bytes_that_are_no_whole_png_give_no_picture(byte[] bytes) => Assert.Null(new PngDecoder().Decode(bytes));

    [Fact]
    public void A_truncated_png_gives_no_picture()
    {
        byte[] png = PngEncoder.Encode(Picture.Filled(4, 4, 1, 2, 3));

        // The closing chunk of a PNG takes 12 bytes, so cutting 20 also damages what comes before
        // it.
        Assert.Null(new PngDecoder().Decode(png[..(png.Length - 20)]));
    }

    /// <summary>Three pixels in each form the decoder reads, with the RGBA each must give: packed bits, sixteen-bit samples, a palette, transparency.</summary>
    public static TheoryData<string, int, int, byte[], byte[]?, byte[]?, byte[]> Forms() => new()
    {
        // grey, 1 bit: black, white, black packed in one byte
        { "grey 1", 0, 1, [0b0100_0000], null, null, [0, 0, 0, 255, 255, 255, 255, 255, 0, 0, 0, 255] },
        // grey, 4 bits: 0, 5, 15 of 15
        { "grey 4", 0, 4, [0x05, 0xF0], null, null, [0, 0, 0, 255, 85, 85, 85, 255, 255, 255, 255, 255] },
        // grey, 16 bits, with grey 0x1234 transparent
        { "grey 16 keyed", 0, 16, [0x12, 0x34, 0x80, 0x00, 0xFF, 0xFF], null, [0x12, 0x34], [0x12, 0x12, 0x12, 0, 0x80, 0x80, 0x80, 255, 255, 255, 255, 255] },
        // RGB, 16 bits: the high bytes count
        { "rgb 16", 2, 16, [0xFF, 1, 0, 2, 0, 3, 0, 0, 0x80, 0, 0, 0, 1, 2, 3, 4, 5, 6], null, null, [255, 0, 0, 255, 0, 128, 0, 255, 1, 3, 5, 255] },
        // grey with alpha, 8 bits
        { "grey alpha", 4, 8, [10, 20, 30, 40, 50, 60], null, null, [10, 10, 10, 20, 30, 30, 30, 40, 50, 50, 50, 60] },
        // palette, 2 bits: entries 2, 0, 1, the first half transparent
        { "palette 2", 3, 2, [0b1000_0100], [255, 0, 0, 0, 255, 0, 0, 0, 255], [255, 128], [0, 0, 255, 255, 255, 0, 0, 255, 0, 255, 0, 128] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_depth_and_colour_type_reads_to_its_rgba(string form, int colourType, int depth, byte[] row, byte[]? palette, byte[]? transparency, byte[] rgba)
    {
        using var files = new TempFolder();
        string path = files.File(form + ".png");
        LargePictures.Png(path, 3, 1, colourType, depth, _ => row, palette, transparency);

        Picture decoded = new PngDecoder().Decode(File.ReadAllBytes(path))!;

        Assert.Equal(rgba, decoded.Rgba);
    }

    [Fact]
    public void An_interlaced_png_or_one_whose_chunk_claims_more_than_the_file_holds_gives_no_picture()
    {
        using var files = new TempFolder();
        string interlaced = files.File("interlaced.png");
        LargePictures.Png(interlaced, 4, 4, 0, 8, _ => new byte[4], interlaced: true);
        Assert.Null(new PngDecoder().Decode(File.ReadAllBytes(interlaced)));

        byte[] png = PngEncoder.Encode(Picture.Filled(4, 4, 1, 2, 3));
        // A chunk before the pixels that says it is two gigabytes long: read past, not held.
        byte[] claim = [0x7F, 0xFF, 0xFF, 0xF0, (byte)'t', (byte)'E', (byte)'X', (byte)'t', 1, 2, 3];
        Assert.Null(new PngDecoder().Decode([.. png[..33], .. claim]));
    }

    /// <summary>A 20,000 pixel square grey PNG, black in its top tenth and white below, written a row at a time.</summary>
    public static string HugeScan(TempFolder files)
    {
        string path = files.File("scan.png");
        byte[] black = new byte[20_000], white = Enumerable.Repeat((byte)255, 20_000).ToArray();
        LargePictures.Png(path, 20_000, 20_000, 0, 8, y => y < 2_000 ? black : white);
        return path;
    }

    [Fact]
    public void A_20000_pixel_picture_is_read_a_row_at_a_time_into_its_smaller_copy_and_never_held_whole()
    {
        using var files = new TempFolder();
        string path = HugeScan(files);
        using FileStream file = File.OpenRead(path);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Picture small = new PngDecoder().Decode(file, 8192)!;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((8192, 8192), (small.Width, small.Height));
        // The copy itself and a few rows: the whole picture as RGBA would be 1.6 GB.
        Assert.InRange(allocated, small.Rgba.Length, small.Rgba.Length + 32L * 1024 * 1024);
        Assert.Equal(0, small.Rgba[(800 * 8192 + 100) * 4]);
        Assert.Equal(255, small.Rgba[(820 * 8192 + 100) * 4]);
        Assert.Equal(255, small.Rgba[(8191 * 8192 + 8191) * 4 + 3]);
    }
}
