/*
 * Covers undo for freehand pencil lines: drawing, deleting, moving and cloning. The constructor
 * leaves the app with a new pencil object ready, so a test first calls `DrawPencil`, then
 * `SelectPencil` if the edit needs a selected line, then edits and undoes. Points are copied out
 * before the edit and compared afterwards.
 */
using System.Numerics;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class PencilUndoTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>
    /// Mode 6 is set before Draw, so that the object Draw creates is a pencil line and not a wall.
    /// </summary>
    public PencilUndoTests() => _app.Play("call DeleteAllObject", "call DrawMode 6", "frames 1", "call Draw", "frames 1");

    public void Dispose() => _app.Dispose();

    private Stroke Stroke(int index) => _app.PlanObjects[index].GetChild(0).GetComponent<Stroke>()!;

    private void DrawPencil() => _app.Play("down 0 0", "move 0.5 0", "move 1 0.5", "up 1 0.5");

    /// <summary>
    /// The tap at 0.5 0 falls on the first stretch of the drawn line, which runs from 0 0 to 1 0.
    /// </summary>
    private void SelectPencil() => _app.Play("call Remove", "down 0.5 0", "up 0.5 0");

    /// <summary>
    /// Drops the depth, so a test that cares about Z has to check it separately. The new array
    /// keeps the points as they were before an edit.
    /// </summary>
    private static Vector2[] Flat(Stroke stroke) => stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToArray();

    [Fact]
    public void Undoing_a_fresh_pencil_line_removes_it_and_both_its_records()
    {
        DrawPencil();
        // One gesture leaves two records, yet a single undo must take both away.
        Assert.Equal(2, _app.UndoRecords.Count);

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Empty(_app.UndoRecords);
    }

    [Fact]
    public void A_deleted_pencil_line_comes_back_with_its_points_at_depth_0()
    {
        DrawPencil();
        Vector2[] points = Flat(Stroke(0));
        string name = _app.PlanObjects[0].Name;
        SelectPencil();
        _app.Play("call Removeline", "frames 1", "call Undo.undoButton", "frames 1");

        Assert.Equal((name, "Pencileline"), (_app.PlanObjects[0].Name, _app.PlanObjects[0].Tag));
        Assert.Equal(points, Flat(Stroke(0)));
        Assert.All(Stroke(0).Positions, p => Assert.Equal(0f, p.Z));
        Assert.False(_app.PlanObjects[0].GetChild(0).GetComponent<PencileTool>()!.move);
    }

    [Fact]
    public void Undoing_a_pencil_move_puts_every_point_back()
    {
        DrawPencil();
        Vector2[] points = Flat(Stroke(0));
        SelectPencil();
        // The drag starts away from the line and shifts it by one unit to the right.
        _app.Play("call Moveline", "down 3 3", "move 4 3", "up 4 3");
        Assert.NotEqual(points, Flat(Stroke(0)));

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Equal(points, Flat(Stroke(0)));
    }

    [Fact]
    public void Undoing_a_pencil_clone_removes_the_clone()
    {
        DrawPencil();
        string name = _app.PlanObjects[0].Name;
        SelectPencil();
        _app.Play("call CloneLine", "call Undo.undoButton", "frames 1");

        // Checking the name as well as the count shows that the clone went and the first line
        // stayed.
        Assert.Equal(name, Assert.Single(_app.PlanObjects).Name);
    }
}
