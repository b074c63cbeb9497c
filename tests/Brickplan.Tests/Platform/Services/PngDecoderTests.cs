/*
 * Checks that PngDecoder gives back the pixels PngEncoder wrote, and returns null for input that
 * is not a complete PNG.
 */
using Brickplan.Platform.Services;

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
}
