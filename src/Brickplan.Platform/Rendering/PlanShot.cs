using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Rendering;

/// <summary>A picture of the plan to paint: the view it shows, which objects it leaves out, and whether the grid is drawn.</summary>
public sealed record PlanShot(PlanViewport Viewport)
{
    /// <summary>Whether an object is drawn, together with everything below it; every object when null.</summary>
    public Func<SceneObject, bool>? Include { get; init; }

    public bool Grid { get; init; } = true;
}
