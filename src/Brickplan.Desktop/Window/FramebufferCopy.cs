using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Copies the window's pixels as drawn so far into a render texture on the GPU, smoothed edges
/// resolved, with no read-back to the CPU: nothing waits for the frame to be drawn.
/// </summary>
internal static class FramebufferCopy
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Draws what is batched, then copies the window into the texture, which must be of the window's size.</summary>
    public static void Into(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        int width = target.Texture.Width, height = target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        Blit(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    // Raylib-cs binds this call without its arguments; the native one takes the two rectangles and the buffers.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Blit(int sourceX, int sourceY, int sourceWidth, int sourceHeight, int targetX, int targetY, int targetWidth, int targetHeight, int buffers);
}
