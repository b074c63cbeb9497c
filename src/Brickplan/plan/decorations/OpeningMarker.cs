using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// What doors and windows have in common: they are openings that take bricks out of the wall they
/// sit in, so whatever places, turns or scales one (a drag, undo, a preset plan) tells the plan's totals.
/// </summary>
public abstract class OpeningMarker : Behaviour
{
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector2 Size) _seen;

    protected override void Start() => Watch();

    protected override void Update() => Watch();

    protected override void OnDestroy() => PlanRevision.Bump();

    private void Watch()
    {
        Vector2 size = Owner.ChildCount > 0 && Owner.GetChild(0).GetComponent<Sprite>() is { } symbol ? symbol.Size : Vector2.Zero;
        var placement = (Transform.Position, Transform.Rotation, Transform.LossyScale, size);
        if (placement == _seen)
            return;
        _seen = placement;
        PlanRevision.Bump(Owner);
    }
}
