using System.Numerics;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The window's pixels painted so far, copied into a texture and drawn whole, opaque, in later
/// frames instead of what they show. What it shows is told by a key the keeper gives.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    private RenderTexture2D? _target;
    private object? _key;

    /// <summary>Draws the kept pixels over the whole window; false when nothing is kept, or what is kept is of another key.</summary>
    public bool Draw(object? key = null)
    {
        if (_key is null || _target is not { } target || !Equals(key ?? Whole, _key))
            return false;
        Texture2D texture = target.Texture;
        // Opaque, so nothing under it need be read: drawn with blending off, in a batch of its own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // A render texture's rows run bottom to top.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>Keeps the window's pixels as painted so far, for the key.</summary>
    public void Keep(object? key = null)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (_target is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(old);
            _target = null;
        }
        if (_target is not { } target)
        {
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            _target = target;
        }
        FramebufferCopy.Into(target);
        _key = key ?? Whole;
    }

    /// <summary>What is kept no longer shows what a frame paints; the texture stays for the next keep.</summary>
    public void Forget() => _key = null;

    public void Dispose()
    {
        if (_target is { } target)
            Raylib.UnloadRenderTexture(target);
        _target = null;
        _key = null;
    }

    private static readonly object Whole = new();
}
