using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// Moves a selected wall while it is in move mode: a drag anywhere on the plan carries the wall
/// by the pointer's displacement, with its move handle and length label along.
/// </summary>
public sealed class LineMove : Behaviour
{
    /// <summary>The object the move drags; it carries both handles.</summary>
    public SceneObject points = null!;

    public bool isDragging;
    public Vector3 offset;

    /// <summary>Where the dragged object sat at the press, for the distance moved.</summary>
    private Vector3 pressedAt;

    /// <summary>The ends of other walls that meet this wall's ends and are stretched along as it moves.</summary>
    private JoinedEnds _joined = JoinedEnds.None;

    protected override void Update()
    {
        if (Engine.Ui.FocusedInput != null)
            return;
        var wall = new WallParts(Owner.Parent!);
        if (Engine.Input.ButtonPressed)
        {
            _joined = JoinedEnds.Of(wall.Root.Parent!, wall.Handles, [wall.Root]);
            // One record holds the wall and every wall whose end it carries along.
            Undo.instance!.Gather(() =>
            {
                Undo.instance.Append(new UndoObject
                {
                    name = wall.Root.Name,
                    editMove = true,
                    isline = true,
                    start_position = wall.StartHandle.Transform.Position,
                    end_position = wall.EndHandle.Transform.Position,
                });
                _joined.Record();
            });
            isDragging = true;
            offset = points.Transform.Position - PointerOnPlan();
            pressedAt = points.Transform.Position;
        }
        else if (Engine.Input.ButtonReleased)
        {
            // The release frame brings no held step of its own and may bring the pointer's last move:
            // it is carried out, and the label placed from the handles where the wall is left.
            if (isDragging)
            {
                Carry(wall);
                wall.Line.FollowHandles();
                Relabel(wall);
            }
            isDragging = false;
            LiveMeasure.End();
            // Switching the detector off and on lays its hit line along the moved stroke.
            if (Owner.GetComponent<LineDeteter>() is { } detector)
            {
                detector.Enabled = false;
                detector.Enabled = true;
            }
        }
        if (isDragging)
        {
            Carry(wall);
            Relabel(wall);
        }
    }

    private void Carry(WallParts wall)
    {
        points.Transform.Position = PointerOnPlan() + offset;
        _joined.Follow();
        LiveMeasure.Show(Vector3.Distance(pressedAt, points.Transform.Position));
        wall.MoveHandle.Transform.Position = (wall.StartHandle.Transform.Position + wall.EndHandle.Transform.Position) / 2f;
    }

    /// <summary>Places and writes the length label from the stroke, which follows the handles a frame later while dragging.</summary>
    private static void Relabel(WallParts wall)
    {
        StrokeShape shape = StrokeShape.Of(wall.Stroke);
        if (wall.Label is not { } label)
            return;
        shape.Place(label.Owner);
        int unit = ApplicationManager.unitMeasurement;
        if (UnitText.ShowsLengths(unit))
        {
            label.Owner.SetActive(true);
            label.Text = NumberText.General(shape.Length * UnitText.Factor(unit)) + UnitText.LengthSuffix(unit);
        }
        else if (unit == 4)
        {
            label.Owner.SetActive(false);
        }
    }

    private Vector3 PointerOnPlan() => new(Engine.View.ScreenToPlan(Engine.Input.PointerPosition), 0f);
}
