using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// Draws a pencil object's freehand stroke in one press-drag-release, adding a point whenever the
/// pointer has travelled more than the spacing from the last one.
/// </summary>
public sealed class PencileTool : Behaviour
{
    public const float PointSpacing = 0.1f;
    public const float Depth = 0f;

    /// <summary>The line has not been drawn yet; only then does it take drawing input.</summary>
    public bool move = true;

    public bool drawing;
    public List<Vector2> fingerPostion = new();
    public UndoObject? objectDescription;

    private Stroke _stroke = null!;
    private HitLine _hitLine = null!;

    protected override void Update()
    {
        // Unlike a wall, the pencil checks the interface on every frame of the gesture.
        if (InterfacePointer.IsOver(Engine) || !move || ApplicationManager.resizer
            || Engine.Ui.FocusedInput != null || !ApplicationManager.drawbuttonpress2)
            return;
        if (Engine.Input.ButtonPressed)
        {
            drawing = true;
            CreateLine();
        }
        // The frame the button goes up in holds no held step, and the pointer may have moved in it.
        if ((Engine.Input.ButtonHeld || Engine.Input.ButtonReleased) && drawing)
            Follow();
        if (Engine.Input.ButtonReleased && drawing)
            Finish();
    }

    private void Follow()
    {
        Vector2 point = PointerOnPlan();
        if (Vector2.Distance(point, fingerPostion[^1]) > PointSpacing)
            UpdateLine(point);
    }

    /// <summary>Starts the line at the pointer: its point twice, as the stroke's first two positions.</summary>
    public void CreateLine()
    {
        // A pencil stroke is now the last thing drawn: the length field has no wall to tell of.
        line.lastDrawn = null;
        _stroke = Owner.GetComponent<Stroke>()!;
        _hitLine = Owner.GetComponent<HitLine>()!;
        Vector2 point = PointerOnPlan();
        fingerPostion.Clear();
        fingerPostion.Add(point);
        fingerPostion.Add(point);
        while (_stroke.Positions.Count < 2)
            _stroke.Positions.Add(default);
        _stroke.Positions[0] = new Vector3(point, Depth);
        _stroke.Positions[1] = new Vector3(point, Depth);
        _hitLine.Points = [.. fingerPostion];
    }

    /// <summary>Appends one point to the line.</summary>
    public void UpdateLine(Vector2 newFingerPos)
    {
        fingerPostion.Add(newFingerPos);
        _stroke.Positions.Add(new Vector3(newFingerPos, Depth));
        _hitLine.Points = [.. fingerPostion];
    }

    private void Finish()
    {
        drawing = false;
        ApplicationManager.drawbuttonpress = true;
        ApplicationManager.resizer = true;
        move = false;
        objectDescription = new UndoObject
        {
            name = Owner.Parent!.Name,
            isPencileline = true,
            pencileLinepoint = _stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToList(),
        };
        Undo.instance!.Append(objectDescription);
    }

    private Vector2 PointerOnPlan() => Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
}
