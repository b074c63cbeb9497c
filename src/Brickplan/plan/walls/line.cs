using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// The wall behaviour on a wall's stroke: it takes the one press-drag-release that draws the wall,
/// carries the wall's brick estimate, and afterwards keeps the stroke on its two handles.
/// </summary>
public sealed class line : Behaviour
{
    public const float Depth = -1f;

    /// <summary>Drawing progress for the lesson: 0 once a drawing press is taken, 1 when it ends, -1 idle.</summary>
    public static int runtimehelpeper = -1;

    /// <summary>The wall whose drawing ended last, until the next drawing press; its length can be typed.</summary>
    public static SceneObject? lastDrawn;

    /// <summary>The wall has not been drawn yet; only then does it take drawing input.</summary>
    public bool move = true;

    public bool drawing;

    /// <summary>The first press has been taken; from then on the over-interface check is skipped.</summary>
    public bool firsttimeCheck;

    public Vector3 initialMousePosition;
    public Vector3 initialObjectPosition;

    /// <summary>The drawn length in plan units.</summary>
    public float length;

    /// <summary>Template of the length label, set in the wall template.</summary>
    public SceneObject lengthLabel = null!;

    public SceneObject start = null!;
    public SceneObject end = null!;
    public UndoObject? objectDescription;

    public float lengthforBricks;
    public float TotalBricksUseForThisWall;
    public float TotalCementUseForThisWallcubicfeet;
    public float TotalCementUseForThisRoom_Kg;
    public float TotalCementUseBag;
    public float TotalSandCubicFeet;

    private Stroke _stroke = null!;

    protected override void Awake() => _stroke = Owner.GetComponent<Stroke>()!;

    protected override void Start()
    {
        var parts = new WallParts(Owner.Parent!);
        start = parts.StartHandle;
        end = parts.EndHandle;
        SetEstimate(Vector3.Distance(start.Transform.Position, end.Transform.Position));
        // A wall waiting for its press is not drawn yet: its stroke would show as a dot at the origin.
        if (move)
            _stroke.Enabled = false;
    }

    protected override void OnDestroy() => PlanRevision.Bump();

    protected override void Update()
    {
        if (!move)
        {
            FollowHandles();
            return;
        }
        if (!AcceptsDrawingInput())
            return;
        if (Engine.Input.ButtonPressed)
            Press();
        if (Engine.Input.ButtonHeld && drawing)
            Drag();
        if (Engine.Input.ButtonReleased && drawing)
        {
            // No held step comes in the frame the button goes up, and the pointer may have moved in it.
            Drag();
            Release();
        }
    }

    /// <summary>Recomputes the six estimate fields for a wall length in plan units.</summary>
    public void SetEstimate(float planUnits)
    {
        WallEstimate estimate = WallEstimate.ForLength(planUnits);
        lengthforBricks = estimate.lengthforBricks;
        TotalBricksUseForThisWall = estimate.TotalBricksUseForThisWall;
        TotalCementUseForThisWallcubicfeet = estimate.TotalCementUseForThisWallcubicfeet;
        TotalCementUseForThisRoom_Kg = estimate.TotalCementUseForThisRoom_Kg;
        TotalCementUseBag = estimate.TotalCementUseBag;
        TotalSandCubicFeet = estimate.TotalSandCubicFeet;
        PlanRevision.Bump(Owner);
    }

    public WallEstimate Estimate => new(lengthforBricks, TotalBricksUseForThisWall,
        TotalCementUseForThisWallcubicfeet, TotalCementUseForThisRoom_Kg, TotalCementUseBag, TotalSandCubicFeet);

    /// <summary>Lays the stroke on the handles as they are now, so what reads the stroke sees their last move.</summary>
    public void FollowHandles()
    {
        if (_stroke.Positions.Count < 2)
            return;
        Vector3 from = start.Transform.Position;
        Vector3 to = end.Transform.Position;
        // Whatever moved the handles (a drag, a move, undo), the plan's totals see it here.
        if (_stroke.Positions[0] == from && _stroke.Positions[1] == to)
            return;
        _stroke.Positions[0] = from;
        _stroke.Positions[1] = to;
        PlanRevision.Bump(Owner);
    }

    private bool AcceptsDrawingInput() =>
        !ApplicationManager.resizer
        && Engine.Ui.FocusedInput == null
        && ApplicationManager.drawbuttonpress2
        && (firsttimeCheck || !InterfacePointer.IsOver(Engine));

    private void Press()
    {
        lastDrawn = null;
        firsttimeCheck = true;
        runtimehelpeper = 0;
        drawing = true;
        objectDescription = new UndoObject
        {
            name = Owner.Parent!.Name,
            isnew = false,
            isline = true,
            start_position = start.Transform.Position,
            end_position = end.Transform.Position,
        };
        Vector2 press = PointerOnPlan();
        initialMousePosition = new Vector3(press, 0f);
        initialObjectPosition = initialMousePosition;
        start.SetActive(true);
        end.SetActive(true);
        _stroke.Enabled = true;
        KeepTwoPositions();
        if (Snapping.DrawStart(ApplicationManager.drawMode, press) is { } point)
        {
            Vector3 placed = new(WallEndJoin.Apply(Owner.Parent!, point), Depth);
            _stroke.Positions[0] = placed;
            _stroke.Positions[1] = placed;
            start.Transform.Position = placed;
        }
    }

    private void Drag()
    {
        var press = new Vector2(initialMousePosition.X, initialMousePosition.Y);
        if (Snapping.DrawEnd(ApplicationManager.drawMode, press, PointerOnPlan()) is not { } point)
            return;
        Vector3 placed = new(WallEndJoin.Apply(Owner.Parent!, point), Depth);
        _stroke.Positions[1] = placed;
        end.Transform.Position = placed;
        LiveMeasure.Show(Vector3.Distance(_stroke.Positions[0], placed));
    }

    private void Release()
    {
        LiveMeasure.End();
        runtimehelpeper = 1;
        StrokeShape shape = StrokeShape.Of(_stroke);
        length += shape.Length;
        SceneObject label = Instantiate(lengthLabel, shape.Centre, shape.Facing, Owner);
        SetEstimate(length);
        WallEnds.WriteLength(label.GetComponent<WorldText>()!, length);
        ApplicationManager.drawbuttonpress = true;
        ApplicationManager.resizer = true;
        if (Owner.GetComponent<LineDeteter>() is { } detector)
            detector.Enabled = false;
        Owner.GetComponent<HitLine>()!.Enabled = false;
        start.GetComponent<HitCircle>()!.Enabled = true;
        end.GetComponent<HitCircle>()!.Enabled = true;
        drawing = false;
        move = false;
        Undo.instance!.Append(objectDescription!);
        lastDrawn = Owner.Parent;
        if (ApplicationManager.keepDrawing)
            Engine.Scene.FindComponent<ApplicationManager>()?.DrawNextWall();
    }

    private void KeepTwoPositions()
    {
        WatchedList<Vector3> positions = _stroke.Positions;
        if (positions.Count > 2)
            positions.RemoveRange(2, positions.Count - 2);
        while (positions.Count < 2)
            positions.Add(new Vector3(0f, 0f, Depth));
    }

    private Vector2 PointerOnPlan() => Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
}
