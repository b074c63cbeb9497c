using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>The window's pixels drawn so far, read back whole and opaque.</summary>
public static class OpaqueScreen
{
    /// <summary>
    /// Draws what is batched, then reads the window. Its alpha is what blending left there, so it is
    /// set full: the pixels stand for what shows. The caller unloads the image.
    /// </summary>
    public static unsafe Image Read()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (int i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
        return image;
    }
}
