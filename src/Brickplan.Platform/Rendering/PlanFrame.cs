namespace Brickplan.Platform.Rendering;

/// <summary>The plan's drawing through one view: the shapes that show, far to near, and whether the grid lies under them.</summary>
public sealed record PlanFrame(PlanViewport Viewport, IReadOnlyList<PlanShape> Shapes, bool Grid)
{
    /// <summary>The same shapes parted into still and changing ones while an edit changes a few drawables; null otherwise.</summary>
    public PlanLayers? Layers { get; init; }
}
