using Brickplan.Plan.Walls;
using Brickplan.Shell;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Frames every drawn plan object; an empty plan goes back to the start view.</summary>
    public void ZoomToFit()
    {
        if (Engine.Scene.FindComponent<PanZoom>() is not { } view)
            return;
        if (PlanExtent.Of(lineParent.Children.Where(o => o.ActiveSelf && !LineState.IsUndrawn(o))) is { } box)
            view.Frame(box.Min, box.Max);
        else
            view.ShowStartView();
    }
}
