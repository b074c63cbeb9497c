using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.View;

namespace Brickplan.Plan.Walls;

/// <summary>
/// A wall's endpoint handle: dragging it reshapes the wall under the draw mode's snapping, with
/// the label and the estimate kept up to date as it moves.
/// </summary>
public sealed class moveobject : Behaviour
{
    public const string StartHandleName = "Start";

    public Vector3 offset;
    public Vector3 curPosition;

    /// <summary>The wall's stroke, set in the handle's template.</summary>
    public Stroke lineRenderer = null!;

    /// <summary>The pointer's screen position at the press or the last drag step.</summary>
    private Vector2 _steppedAt;

    private bool _dragged;

    /// <summary>The ends of other walls that meet this handle and follow it through the drag.</summary>
    private JoinedEnds _joined = JoinedEnds.None;

    protected override void OnPointerDown()
    {
        var wall = Wall;
        _steppedAt = Engine.Input.PointerPosition;
        _dragged = false;
        if (ApplicationManager.seletedemo)
            SwitchDetector(wall, false);
        offset = Transform.Position - PointerOnView();
        _joined = JoinedEnds.None;
        if (ApplicationManager.drawMode is >= 1 and <= 5)
        {
            _joined = JoinedEnds.Of(wall.Root.Parent!, [Owner], [wall.Root]);
            // One record holds this wall and every wall whose end follows it.
            Undo.instance!.Gather(() =>
            {
                Undo.instance.Append(ApplicationManager.WallRecord(wall));
                _joined.Record();
            });
        }
    }

    protected override void OnPointerDrag() => Step();

    protected override void OnPointerUp()
    {
        // No drag step comes in the frame the button goes up: a release elsewhere takes one more,
        // and the label and estimate read the handles as they are left, not the stroke a frame behind.
        if (Engine.Input.PointerPosition != _steppedAt)
            Step();
        if (_dragged)
            Settle(Wall);
        LiveMeasure.End();
        if (ApplicationManager.seletedemo)
            SwitchDetector(Wall, true);
    }

    private void Step()
    {
        _steppedAt = Engine.Input.PointerPosition;
        _dragged = true;
        curPosition = PointerOnView() + offset;
        var pointer = new Vector2(curPosition.X, curPosition.Y);
        int mode = ApplicationManager.drawMode;
        Vector3? placed = mode switch
        {
            1 => new Vector3(pointer, line.Depth),
            >= 2 and <= 4 => new Vector3(Snapping.ToGrid(mode, pointer), line.Depth),
            5 when Owner.Name == StartHandleName => curPosition,
            _ => null,
        };
        WallParts wall = Wall;
        if (placed is { } point)
            Transform.Position = WallEndJoin.Apply(wall.Root, point, _joined.Walls);
        Refresh(wall);
        _joined.Follow();
        LiveMeasure.Show(HandleDistance(wall));
    }

    /// <summary>Lays the stroke on the handles and refreshes the label and estimate from it.</summary>
    public static void Settle(WallParts wall)
    {
        wall.Line.FollowHandles();
        Refresh(wall);
    }

    /// <summary>Re-places and re-writes the length label from the stroke and recomputes the estimate.</summary>
    public static void Refresh(WallParts wall)
    {
        StrokeShape shape = StrokeShape.Of(wall.Stroke);
        wall.Line.SetEstimate(shape.Length);
        if (wall.Label is not { } label)
            return;
        shape.Place(label.Owner);
        int unit = ApplicationManager.unitMeasurement;
        if (UnitText.ShowsLengths(unit))
            label.Text = UnitText.Length(shape.Length, unit);
    }

    public static float HandleDistance(WallParts wall) =>
        Vector3.Distance(wall.StartHandle.Transform.Position, wall.EndHandle.Transform.Position);

    private WallParts Wall => new(Owner.Parent!.Parent!);

    private static void SwitchDetector(WallParts wall, bool on)
    {
        if (wall.StrokeObject.GetComponent<LineDeteter>() is { } detector)
            detector.Enabled = on;
    }

    /// <summary>The pointer on the view's own plane, where the view sits.</summary>
    private Vector3 PointerOnView() => new(Engine.View.ScreenToPlan(Engine.Input.PointerPosition), PlanView.Depth);
}
