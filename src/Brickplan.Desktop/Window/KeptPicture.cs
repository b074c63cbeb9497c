using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The window's pixels painted so far, read back into a texture and drawn whole, opaque, in
/// later frames instead of what they show.
/// </summary>
public sealed class KeptPicture : IDisposable
{
    private Texture2D? _texture;
    private bool _kept;

    /// <summary>Draws the kept pixels over the whole window; false when nothing is kept.</summary>
    public bool Draw()
    {
        if (!_kept || _texture is not { } texture)
            return false;
        // Opaque, so nothing under it need be read: drawn with blending off, in a batch of its own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>Keeps the window's pixels as painted so far.</summary>
    public unsafe void Keep()
    {
        Image image = OpaqueScreen.Read();
        try
        {
            if (_texture is { } old && (old.Width != image.Width || old.Height != image.Height))
            {
                Raylib.UnloadTexture(old);
                _texture = null;
            }
            if (_texture is { } texture)
                Raylib.UpdateTexture(texture, image.Data);
            else
            {
                Texture2D made = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(made, TextureFilter.Point);
                _texture = made;
            }
            _kept = true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>What is kept no longer shows what a frame paints; the texture stays for the next keep.</summary>
    public void Forget() => _kept = false;

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        _texture = null;
        _kept = false;
    }
}
