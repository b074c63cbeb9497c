namespace Brickplan.Platform.Rendering;

/// <summary>
/// A frame's shapes parted while a few drawables change from frame to frame: those that stand
/// still, far to near, and those changing, far to near, drawn over them. The still shapes are the
/// same while the version is, so a painter may keep a picture of them for the view.
/// </summary>
public sealed record PlanLayers(IReadOnlyList<PlanShape> Still, IReadOnlyList<PlanShape> Moving, long Version);
