using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Rendering;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Paints frames, drawing what stood still since the frame before from pictures kept of it: the
/// whole window while plan and interface are as they were, else the plan (background, grid and
/// shapes) while only the interface changes. The whole window is kept once it has stood still
/// for a few frames, the plan on the first frame whose interface changed over a plan that stood
/// that long. While an edit changes a few drawables every frame, the plan without them is kept
/// when the edit begins (and again when the view or the set of changing drawables changes), and
/// each frame paints the changing ones and the interface over it. While the interface too stands
/// as it was, a second picture keeps it over the still plan, and each frame paints afresh only
/// where the changing ones lie: the still plan there, them, and the interface over them.
/// </summary>
public sealed class StillFrames : IDisposable
{
    /// <summary>
    /// Frames something must stand still before it is read back: a read-back waits for the frame
    /// to be drawn and costs a frame or two, which a short pause in a drag should not pay.
    /// </summary>
    public const int SettleFrames = 6;

    private readonly KeptPicture _plan = new();
    private readonly KeptPicture _whole = new();
    private readonly KeptPicture _still = new();
    private readonly KeptPicture _stillUnderInterface = new();
    private IReadOnlyList<ScreenShape>? _keptInterface;
    private Frame? _last;
    private (int Width, int Height) _size;
    private int _planStill;
    private int _wholeStill;

    public void Paint(Frame frame, Action<PlanFrame> paintPlan, Action<IReadOnlyList<ScreenShape>, PixelRect?> paintScreen,
        Func<ScreenShape, PixelRect?> screenPlace)
    {
        (int, int) size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (frame.Plan.Layers is { } layers)
        {
            PaintParted(frame, layers, size, paintPlan, paintScreen, screenPlace);
            return;
        }
        _stillUnderInterface.Forget();
        bool planStill = _last is { } last && size == _size && last.Background == frame.Background && SamePlan(last.Plan, frame.Plan);
        bool wholeStill = planStill && _last!.Screen.SequenceEqual(frame.Screen);
        _last = frame;
        _size = size;
        _planStill = planStill ? Math.Min(_planStill + 1, SettleFrames) : 0;
        _wholeStill = wholeStill ? Math.Min(_wholeStill + 1, SettleFrames) : 0;
        if (wholeStill && _whole.Draw())
            return;
        if (!planStill)
            _plan.Forget();
        if (!_plan.Draw())
        {
            Raylib.ClearBackground(RaylibColors.From(frame.Background));
            paintPlan(frame.Plan);
            // Kept once the interface changes over a settled plan, for the frames after to draw
            // under theirs; a window that stands still whole needs only its own picture.
            if (!wholeStill && _planStill == SettleFrames)
                _plan.Keep();
        }
        paintScreen(frame.Screen, null);
        if (!wholeStill)
            _whole.Forget();
        else if (_wholeStill == SettleFrames)
            _whole.Keep();
    }

    public void Dispose()
    {
        _plan.Dispose();
        _whole.Dispose();
        _still.Dispose();
        _stillUnderInterface.Dispose();
    }

    /// <summary>The still shapes from their kept picture (painted and kept first where it shows other ones), the changing shapes and the interface over them.</summary>
    private void PaintParted(Frame frame, PlanLayers layers, (int Width, int Height) size, Action<PlanFrame> paintPlan,
        Action<IReadOnlyList<ScreenShape>, PixelRect?> paintScreen, Func<ScreenShape, PixelRect?> screenPlace)
    {
        _last = frame;
        _size = size;
        _planStill = 0;
        _wholeStill = 0;
        _plan.Forget();
        _whole.Forget();
        if (layers.Still.Count == 0)
        {
            // Nothing stands still, as in a first frame where every drawable is new: a picture
            // of the bare background would cost a copy of the window and save nothing.
            _still.Forget();
            _stillUnderInterface.Forget();
            Raylib.ClearBackground(RaylibColors.From(frame.Background));
            paintPlan(frame.Plan with { Layers = null });
            paintScreen(frame.Screen, null);
            return;
        }
        var key = new StillKey(layers.Version, frame.Plan.Viewport, frame.Plan.Grid, frame.Background, size);
        var moving = new PlanFrame(frame.Plan.Viewport, layers.Moving, Grid: false);
        // Kept with the still plan under it, always of the same key: where it shows the key, so does the plan's.
        if (_keptInterface is { } kept && InterfaceChanges.Between(kept, frame.Screen, screenPlace) is { } changed && _stillUnderInterface.Draw(key))
        {
            PaintAgain(changed, layers, key, moving, frame, size, paintPlan, paintScreen, screenPlace);
            return;
        }
        if (!_still.Draw(key))
        {
            Raylib.ClearBackground(RaylibColors.From(frame.Background));
            paintPlan(frame.Plan with { Shapes = layers.Still, Layers = null });
            _still.Keep(key);
        }
        // The interface over the still plan is kept first, for the frames after while it stands.
        paintScreen(frame.Screen, null);
        _stillUnderInterface.Keep(key);
        _keptInterface = frame.Screen;
        PaintAgain([], layers, key, moving, frame, size, paintPlan, paintScreen, screenPlace);
    }

    /// <summary>
    /// Over the kept still plan and interface, paints again where the changing shapes lie and
    /// where the interface changed since it was kept: in each such area the still plan, the
    /// changing shapes and the interface over them. Each area is painted whole from the opaque
    /// plan up, so areas that overlap come out as one would.
    /// </summary>
    private void PaintAgain(List<PixelRect> areas, PlanLayers layers, StillKey key, PlanFrame moving, Frame frame, (int, int) size,
        Action<PlanFrame> paintPlan, Action<IReadOnlyList<ScreenShape>, PixelRect?> paintScreen, Func<ScreenShape, PixelRect?> screenPlace)
    {
        if (ChangingArea.Of(layers.Moving, frame.Plan.Viewport, size) is { } changing)
            areas.Add(changing);
        foreach (PixelRect area in Areas.Merged(areas))
        {
            Rlgl.DrawRenderBatchActive();
            Scissor.Begin(area);
            _still.Draw(key);
            paintPlan(moving);
            paintScreen(frame.Screen.Where(s => s is ScreenClip || screenPlace(s) is not { } place || Areas.Meet(place, area)).ToList(), area);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
        }
    }

    /// <summary>What a picture of the still shapes shows: their version through one view, on one background, at one window size.</summary>
    private readonly record struct StillKey(long Version, PlanViewport Viewport, bool Grid, Platform.Drawing.Color Background, (int, int) Size);

    /// <summary>The same view and grid, and the very same shapes in the same order: the builder hands over the same shape while its drawable stands.</summary>
    private static bool SamePlan(PlanFrame before, PlanFrame now)
    {
        if (ReferenceEquals(before, now))
            return true;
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
