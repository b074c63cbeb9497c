using System.Numerics;
using Brickplan.Layout;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Lays the editor out for the window; Fit keeps the plan clear of what it places.</summary>
    public EditorLayout? editorLayout;

    /// <summary>Frames every drawn plan object in the part of the window no card, column or bar covers; an empty plan goes back to the start view.</summary>
    public void ZoomToFit()
    {
        if (Engine.Scene.FindComponent<PanZoom>() is not { } view)
            return;
        if (PlanExtent.Of(lineParent.Children.Where(o => o.ActiveSelf && !LineState.IsUndrawn(o))) is { } box)
        {
            FrameUncovered(view, box.Min, box.Max);
            // What the drawing adds around the objects depends on the scale just framed; framing again at it settles.
            if (Engine.Scene.FindComponent<PlanDrawing>() is { } drawing)
            {
                for (int pass = 0; pass < 2; pass++)
                {
                    (Vector2 min, Vector2 max) = drawing.Reach(box.Min, box.Max);
                    FrameUncovered(view, min, max);
                }
            }
        }
        else
            view.ShowStartView();
    }

    /// <summary>Frames a plan box in the part of the window the editor's panels leave free, or in the whole window without a layout.</summary>
    private void FrameUncovered(PanZoom view, Vector2 min, Vector2 max)
    {
        var whole = new ScreenRect(0f, 0f, Engine.View.ScreenWidth, Engine.View.ScreenHeight);
        view.Frame(min, max, editorLayout?.Uncovered(max - min) ?? whole);
    }
}
