/*
 * Checks that a wall end placed close to an end of another wall takes exactly that position,
 * whatever the draw mode would have given. DrawCorner turns the editor's pending wall into a first
 * wall whose far end lies off every grid, so a joined end can't be mistaken for a snapped one.
 * DrawNext then adds the wall under test. Joined positions are compared exactly, while ends placed
 * by the draw mode are compared with Near.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

public sealed class WallEndJoinTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>A first wall from (0, 0) to (2.03, 0.97), off every grid, drawn freely.</summary>
    private void DrawCorner()
    {
        ApplicationManager.drawMode = 1;
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2.03f, 0.97f));
    }

    private void DrawNext(int mode, Vector2 from, Vector2 to)
    {
        // Draw has to come first: it supplies the pending wall that DrawWall then draws.
        _app.Play("call Draw", "frames 1", $"call DrawMode {mode}");
        _app.DrawWall(from, to);
    }

    /// <summary>
    /// The starts lie 0.05 to 0.15 from the corner at (2.03, 0.97). Only the start joins; the far
    /// end still follows the mode, as in mode 2, where x = 1.95 becomes 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2.1f, 1.05f, 2.1f, 3f, 2.1f, 3f)]
    [InlineData(2, 1.95f, 0.9f, 1.95f, 3f, 2f, 3f)]
    [InlineData(4, 2.1f, 1.1f, 2.2f, 3.1f, 2f, 3f)]
    [InlineData(5, 2.05f, 1.02f, 2.1f, 3f, 2.0f, 3.0f)]
    public void A_wall_started_near_another_walls_end_starts_exactly_there(int mode, float x0, float y0, float x1, float y1, float ex, float ey)
    {
        DrawCorner();
        DrawNext(mode, new Vector2(x0, y0), new Vector2(x1, y1));

        WallParts next = _app.Wall(1);
        Assert.Equal(_app.Wall(0).EndHandle.Transform.Position, next.StartHandle.Transform.Position);
        Near(new Vector3(ex, ey, -1f), next.EndHandle.Transform.Position, 1e-3f);
        Assert.Equal(next.StartHandle.Transform.Position, next.Stroke.Positions[0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_wall_dragged_to_near_another_walls_start_ends_exactly_there(int mode)
    {
        DrawCorner();
        DrawNext(mode, new Vector2(0f, 3f), new Vector2(0.08f, 0.09f));

        WallParts next = _app.Wall(1);
        Assert.Equal(new Vector3(0f, 0f, -1f), next.EndHandle.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, -1f), next.Stroke.Positions[1]);
        // The length runs to the joined end, from (0, 3) to (0, 0), which is 3 m and not the
        // shorter distance to the pointer.
        Assert.Equal(UnitText.Length(3f, 1), next.Label!.Text);
    }

    [Fact]
    public void An_end_handle_dragged_near_another_walls_end_lands_on_it_and_the_label_follows()
    {
        DrawCorner();
        DrawNext(2, new Vector2(4f, 0f), new Vector2(4f, 3f));
        // The drawn wall still has its handles active, so the press at (4, 3) grabs its end. The
        // release point is about 0.148 from the corner, within reach.
        _app.Play("down 4 3", "move 2.1 1.1", "move 2.1 1.1", "up 2.1 1.1", "frames 1");

        WallParts next = _app.Wall(1);
        Assert.Equal(_app.Wall(0).EndHandle.Transform.Position, next.EndHandle.Transform.Position);
        float length = Vector2.Distance(new Vector2(4f, 0f), new Vector2(2.03f, 0.97f));
        Assert.Equal(UnitText.Length(length, 1), next.Label!.Text);
    }

    [Theory]
    [InlineData(2, 2.1f, 1.0f)]
    [InlineData(1, 2.1f, 1.04f)]
    public void With_joining_off_or_out_of_reach_the_draw_mode_alone_places_the_start(int mode, float sx, float sy)
    {
        DrawCorner();
        _app.Play("call SetJoinWallEnds 0");
        DrawNext(mode, new Vector2(2.1f, 1.04f), new Vector2(2.1f, 3f));
        Near(new Vector3(sx, sy, -1f), _app.Wall(1).StartHandle.Transform.Position);

        _app.Play("call SetJoinWallEnds 1");
        // Joining is on again, but this start is 0.16 from the corner, just out of reach, so free
        // drawing leaves it at 1.87.
        DrawNext(1, new Vector2(1.87f, 0.97f), new Vector2(1.87f, -2f));
        Near(new Vector3(1.87f, 0.97f, -1f), _app.Wall(2).StartHandle.Transform.Position);
    }
}
