using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Rendering;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// The painted plan (background, grid and shapes) read back from the window once it has stood
/// still for a frame, and drawn whole in later frames until a shape, the view or the window's size
/// changes. A plan at rest then costs the window one picture instead of all its shapes; while it
/// changes from frame to frame nothing is read back.
/// </summary>
public sealed class KeptPlanPicture : IDisposable
{
    private Frame? _last;
    private int _width;
    private int _height;
    private bool _kept;
    private Texture2D? _texture;

    /// <summary>Draws the kept picture when the frame shows the plan it holds; false when the plan must be painted.</summary>
    public bool Draw(Frame frame)
    {
        bool same = SameAsLast(frame);
        _kept &= same;
        if (!_kept || _texture is not { } texture)
            return false;
        // Opaque, so nothing under it need be read: drawn with blending off, in a batch of its own.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, _width, _height),
            System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        return true;
    }

    /// <summary>
    /// After the plan was painted: when it is the same as the frame before, the window's pixels
    /// so far are kept for the frames that follow.
    /// </summary>
    public void Painted(Frame frame)
    {
        if (SameAsLast(frame))
            Keep();
        _last = frame;
        (_width, _height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        _texture = null;
    }

    private unsafe void Keep()
    {
        // Opaque, the picture covers what lies under it.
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

    /// <summary>The same plan as the last frame painted: same view, background, grid and window size, and the very same shapes in the same order.</summary>
    private bool SameAsLast(Frame frame)
    {
        if (_last is not { } last || last.Background != frame.Background || (_width, _height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            return false;
        PlanFrame before = last.Plan, now = frame.Plan;
        if (before.Viewport != now.Viewport || before.Grid != now.Grid || before.Shapes.Count != now.Shapes.Count)
            return false;
        for (int i = 0; i < now.Shapes.Count; i++)
        {
            if (!ReferenceEquals(before.Shapes[i], now.Shapes[i]))
                return false;
        }
        return true;
    }
}
