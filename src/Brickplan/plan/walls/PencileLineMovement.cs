using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// Moves a selected pencil line while it is in move mode: a drag anywhere on the plan shifts every
/// point by the pointer's displacement.
/// </summary>
public sealed class PencileLineMovement : Behaviour
{
    public bool isMoving;
    public Vector2 initialMousePos;
    public List<Vector3> initialLinePositions = new();

    private Stroke Stroke => Owner.GetComponent<Stroke>()!;

    protected override void Update()
    {
        if (Engine.Ui.FocusedInput != null)
            return;
        if (isMoving)
        {
            if (Engine.Input.ButtonHeld)
            {
                MoveLine();
            }
            else if (Engine.Input.ButtonReleased)
            {
                // The release may come with the pointer's last move, and no held step follows it.
                MoveLine();
                StopMoving();
            }
        }
        else if (Engine.Input.ButtonPressed)
        {
            Undo.instance!.Append(new UndoObject
            {
                name = Owner.Parent!.Name,
                editMove = true,
                isPencileline = true,
                pencileLinepoint = Stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToList(),
            });
            StartMoving();
        }
        if (Engine.Input.ButtonReleased && Owner.GetComponent<HitLine>() is { } hitLine)
            hitLine.Points = Stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToList();
    }

    public void StartMoving()
    {
        Vector2 pointer = PointerOnPlan();
        // Only a stroke without positions stops the move here; which point is closest does not
        // matter.
        if (FindClosestPoint(pointer) == -1)
            return;
        isMoving = true;
        initialMousePos = pointer;
        // A copy, because MoveLine overwrites the live positions and still needs those of the
        // press.
        initialLinePositions = [.. Stroke.Positions];
    }

    public void MoveLine()
    {
        // Measured from the press, so frames do not add up: pressed at (1, 1) and now at (3, 2),
        // the shift is (2, 1) and a point from (0, 5) lands on (2, 6).
        Vector2 shift = PointerOnPlan() - initialMousePos;
        WatchedList<Vector3> positions = Stroke.Positions;
        for (int i = 0; i < positions.Count && i < initialLinePositions.Count; i++)
            positions[i] = initialLinePositions[i] + new Vector3(shift, 0f);
    }

    public void StopMoving() => isMoving = false;

    /// <summary>The index of the stroke position nearest the point (the first of equals), or -1.</summary>
    public int FindClosestPoint(Vector2 point)
    {
        WatchedList<Vector3> positions = Stroke.Positions;
        int closest = -1;
        float best = float.MaxValue;
        for (int i = 0; i < positions.Count; i++)
        {
            float distance = Vector2.Distance(point, new Vector2(positions[i].X, positions[i].Y));
            if (distance < best)
            {
                best = distance;
                closest = i;
            }
        }
        return closest;
    }

    private Vector2 PointerOnPlan() => Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
}
