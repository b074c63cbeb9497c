using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.Plan.Walls;

/// <summary>
/// The selection detector of a wall or pencil stroke: while on, a press on the stroke's hit line
/// selects the line, unless something is selected already; a room outline over the line does not
/// take that press. The hit line is as wide as the drawn stroke where that is wider than its
/// radius, so a press anywhere on a widened line, inside a room's fill too, takes the line.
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
        hitLine.Radius = Reach(stroke);
    }

    /// <summary>How far from its line a press still takes a stroke: its radius, or half its drawn width where that is more.</summary>
    public static float Reach(Stroke stroke) => MathF.Max(HitRadius, MathF.Max(stroke.StartWidth, stroke.EndWidth) / 2f);

    protected override void Update()
    {
        // A press with Shift or Control, or with a group selected, is the selection tool's.
        if (!Engine.Input.ButtonPressed || _hub == null || SelectTool.TakesPress(Engine.Input))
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
