using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// The selection detector of a wall or pencil stroke: while on, a press on the stroke's hit line
/// selects the line, unless something is selected already; a room outline over the line does not
/// take that press.
/// </summary>
public sealed class LineDeteter : Behaviour
{
    public const float HitRadius = 0.09f;

    private ApplicationManager? _hub;

    protected override void Awake() => _hub = Engine.Scene.FindComponent<ApplicationManager>();

    protected override void OnEnable()
    {
        // The line may have moved while the detector was off, so its hit line is laid anew.
        if (Owner.GetComponent<Stroke>() is not { } stroke || Owner.GetComponent<HitLine>() is not { } hitLine)
            return;
        hitLine.Points = stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToList();
        hitLine.Radius = HitRadius;
    }

    protected override void Update()
    {
        if (!Engine.Input.ButtonPressed || _hub == null)
            return;
        Vector2 point = Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
        // Every line's detector sees the press: only one whose own hit line holds the point asks
        // what the whole plan hits there.
        if (Owner.GetComponent<HitLine>() is not { } hitLine || !hitLine.Contains(point))
            return;
        HitArea? hit = PlanPick.HitAt(Engine, point);
        if (hit == null || hit != hitLine || ApplicationManager.pickObject != null)
            return;
        _hub.SelectLine(Owner);
    }
}
