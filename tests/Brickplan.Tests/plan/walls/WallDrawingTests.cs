/*
 * Drives the editor by press, drag and release, and checks where the drawn wall ends up and what
 * the release leaves behind. Every test gets its own app, whose editor already holds one pending
 * wall; DrawWall turns that wall into a drawn one and Wall(0) reads it back. Draw mode and unit
 * are static settings that a test writes after the pending wall exists but before the press. A
 * further wall needs the Draw command and a frame before its own press.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

public sealed class WallDrawingTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Mode 1 keeps the pointer's points and mode 2 rounds each coordinate to 0.1. Mode 3 rounds to
    /// multiples of 0.3: 1.04 / 0.3 is 3.47, so 3 steps give 0.9, and 3.17 takes 11 steps to 3.3.
    /// Mode 4 goes to whole metres, so 0.4 becomes 0 and 0.6 becomes 1. The mode 5 rows pull an end
    /// at 2.9 up to 3 and one at 0.3 down to 0, which levels the wall.
    /// </summary>
    [Theory]
    [InlineData(1, 1.04f, 2.06f, 3.17f, 2.06f, 1.04f, 2.06f, 3.17f, 2.06f)]
    [InlineData(2, 1.04f, 2.06f, 3.17f, 2.06f, 1.0f, 2.1f, 3.2f, 2.1f)]
    [InlineData(3, 1.04f, 2.06f, 3.17f, 2.06f, 0.9f, 2.1f, 3.3f, 2.1f)]
    [InlineData(4, 0.4f, 0.6f, 3.4f, 2.6f, 0f, 1f, 3f, 3f)]
    [InlineData(5, 0f, 0f, 3f, 2.9f, 0f, 0f, 3f, 3f)]
    [InlineData(5, 0.05f, 0.07f, 2f, 0.3f, 0f, 0f, 2f, 0f)]
    public void Each_draw_mode_snaps_the_ends_of_the_drawn_wall(int mode, float x0, float y0, float x1, float y1,
        float sx, float sy, float ex, float ey)
    {
        ApplicationManager.drawMode = mode;
        _app.DrawWall(new Vector2(x0, y0), new Vector2(x1, y1));

        WallParts wall = _app.Wall(0);
        Near(new Vector3(sx, sy, -1f), wall.StartHandle.Transform.Position);
        Near(new Vector3(ex, ey, -1f), wall.EndHandle.Transform.Position);
        Near(new Vector3(sx, sy, -1f), wall.Stroke.Positions[0]);
        Near(new Vector3(ex, ey, -1f), wall.Stroke.Positions[1]);
    }

    [Fact]
    public void A_wall_waiting_for_its_press_draws_nothing_until_the_press()
    {
        _app.Frames();
        WallParts pending = _app.Wall(0);
        Assert.False(pending.Stroke.Enabled);

        _app.Play("down 1 1");
        Assert.True(pending.Stroke.Enabled);
    }

    [Fact]
    public void The_release_labels_estimates_records_and_hands_over_to_endpoint_editing()
    {
        ApplicationManager.drawMode = 2;
        _app.DrawWall(new Vector2(-1f, 0f), new Vector2(1.5f, 0f));

        WallParts wall = _app.Wall(0);
        Assert.Equal("2.50 m", wall.Label!.Text);
        // The label sits at the middle of the wall: (-1 + 1.5) / 2 = 0.25.
        Near(new Vector3(0.25f, 0f, -1f), wall.Label.Transform.Position);
        Assert.Equal(0f, wall.Label.Transform.EulerZ, 3);
        // 2.5 m is 2.5 * 3.28084 = 8.2021 feet, and at 80 bricks per foot that gives 656.168.
        Assert.Equal(8.2021f, wall.Line.lengthforBricks, 3);
        Assert.Equal(656.168f, wall.Line.TotalBricksUseForThisWall, 2);
        Assert.False(wall.Line.move);
        Assert.Equal(1, line.runtimehelpeper);
        Assert.True(ApplicationManager.drawbuttonpress && ApplicationManager.resizer);
        // From here on the handles take hits and the stroke does not, so the next press can grab
        // an end.
        Assert.All(wall.Handles, h => Assert.True(h.GetComponent<HitCircle>()!.Enabled));
        Assert.False(wall.StrokeObject.GetComponent<HitLine>()!.Enabled);

        // The pending wall brought the first record and the release adds the second. Both
        // positions in the second are (0, 0, -1), not the drawn ends at x = -1 and x = 1.5.
        Assert.Equal(2, _app.UndoRecords.Count);
        var reshape = _app.UndoRecords[1];
        Assert.True(reshape.isline && !reshape.isnew && !reshape.editMove);
        Assert.Equal("line0", reshape.name);
        Assert.Equal(new Vector3(0, 0, -1f), reshape.start_position);
        Assert.Equal(new Vector3(0, 0, -1f), reshape.end_position);
    }

    /// <summary>
    /// One metre reads 3.28 in feet and 39.37 in inches. Mode 4 must both empty the text and switch
    /// the label off.
    /// </summary>
    [Theory]
    [InlineData(1, "1.00 m", true)]
    [InlineData(2, "3.28 f", true)]
    [InlineData(3, "39.37 in", true)]
    [InlineData(4, "", false)]
    public void The_label_follows_the_unit_mode(int unit, string text, bool visible)
    {
        ApplicationManager.unitMeasurement = unit;
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(1f, 0f));

        WorldTextView label = new(_app.Wall(0));
        Assert.Equal((text, visible), (label.Text, label.Visible));
    }

    [Fact]
    public void A_tap_without_a_drag_gives_a_zero_wall_with_zero_estimates()
    {
        ApplicationManager.drawMode = 1;
        _app.Play("down 1 1", "up 1 1");

        WallParts wall = _app.Wall(0);
        Assert.Equal("0.00 m", wall.Label!.Text);
        Assert.Equal(0f, wall.Line.TotalBricksUseForThisWall);
        Assert.Equal(0f, wall.Line.TotalSandCubicFeet);
    }

    [Fact]
    public void A_wall_drawn_right_to_left_turns_its_label_by_half_a_turn()
    {
        _app.DrawWall(new Vector2(2f, 1f), new Vector2(-1f, 1f));

        Assert.Equal(180f, _app.Wall(0).Label!.Transform.EulerZ, 2);
    }

    [Fact]
    public void After_drawing_the_stroke_follows_a_moved_handle_in_the_next_frame()
    {
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));
        WallParts wall = _app.Wall(0);

        wall.StartHandle.Transform.Position = new Vector3(-1f, 1f, -1f);
        _app.Frames(1);

        Assert.Equal(new Vector3(-1f, 1f, -1f), wall.Stroke.Positions[0]);
    }

    [Fact]
    public void A_first_press_over_the_interface_leaves_the_wall_undrawn()
    {
        // The press lands on the tool column, so it does not count as the wall's start: the wall
        // goes on waiting with move set, gets no label and adds no second record.
        _app.DrawWall(_app.OverToolColumn(), new Vector2(2f, 0f));

        WallParts wall = _app.Wall(0);
        Assert.True(wall.Line.move);
        Assert.Null(wall.Label);
        Assert.Single(_app.UndoRecords);
    }

    [Fact]
    public void Another_wall_needs_another_draw_and_takes_the_next_number()
    {
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0f, 1f), new Vector2(2f, 1f));

        Assert.Equal(["line0", "line1"], _app.PlanObjects.Select(o => o.Name));
        Near(new Vector3(0f, 1f, -1f), _app.Wall(1).StartHandle.Transform.Position);
        Near(new Vector3(0f, 0f, -1f), _app.Wall(0).StartHandle.Transform.Position);
        // Two records for each wall, one while it is pending and one at its release.
        Assert.Equal(4, _app.UndoRecords.Count);
    }

    private readonly record struct WorldTextView(string Text, bool Visible)
    {
        public WorldTextView(WallParts wall) : this(wall.Label!.Text, wall.Label.IsActiveAndEnabled) { }
    }
}
