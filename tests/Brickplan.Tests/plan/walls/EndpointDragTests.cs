/*
 * Drags the ends of one finished wall and checks where the handle lands, what the stroke, label
 * and estimate then show, and what the undo record keeps. Each test starts from a wall between (0,
 * 0) and (2, 0), so a press on either point takes hold of a handle. ApplicationManager.drawMode
 * decides how the pointer position is adjusted and is set before the press.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

public sealed class EndpointDragTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>
    /// Field initialisers run before the constructor body, so the app is already in the editor when
    /// the wall is drawn.
    /// </summary>
    public EndpointDragTests() => _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));

    public void Dispose() => _app.Dispose();

    private WallParts Wall => _app.Wall(0);

    /// <summary>
    /// From (2.46, 3.37), mode 1 keeps the point, mode 2 takes the nearest tenth (2.5, 3.4) and
    /// mode 3 the tenth below (2.4, 3.3). Mode 4 goes to whole units, so (2.4, 3.6) becomes (2, 4).
    /// </summary>
    [Theory]
    [InlineData(1, 2.46f, 3.37f, 2.46f, 3.37f)]
    [InlineData(2, 2.46f, 3.37f, 2.5f, 3.4f)]
    [InlineData(3, 2.46f, 3.37f, 2.4f, 3.3f)]
    [InlineData(4, 2.4f, 3.6f, 2f, 4f)]
    public void The_end_handle_lands_by_the_draw_mode_and_the_wall_is_relabelled(int mode, float x, float y, float ex, float ey)
    {
        ApplicationManager.drawMode = mode;
        _app.Play("down 2 0", $"move {x} {y}", $"move {x} {y}", $"up {x} {y}", "frames 1");

        Near(new Vector3(ex, ey, -1f), Wall.EndHandle.Transform.Position);
        Near(new Vector3(ex, ey, -1f), Wall.Stroke.Positions[1]);
        float length = new Vector2(ex, ey).Length();
        Assert.Equal(UnitText.Length(length, 1), Wall.Label!.Text);
        Assert.Equal(WallEstimate.ForLength(length).TotalBricksUseForThisWall, Wall.Line.TotalBricksUseForThisWall, 1);
        var record = _app.UndoRecords[^1];
        Assert.True(record.isline && !record.isnew && !record.editMove);
        // The record holds the end as it was before the drag, which is what an undo needs.
        Near(new Vector3(2f, 0f, -1f), record.end_position);
    }

    [Fact]
    public void In_mode_0_the_handle_stays_and_no_record_is_made_but_the_label_is_refreshed()
    {
        ApplicationManager.drawMode = 0;
        // A marker text shows that the release rewrites the label even though the wall has not
        // changed.
        Wall.Label!.Text = "old";
        int records = _app.UndoRecords.Count;
        _app.Play("down 2 0", "move 3 1", "up 3 1");

        Near(new Vector3(2f, 0f, -1f), Wall.EndHandle.Transform.Position);
        Assert.Equal(records, _app.UndoRecords.Count);
        Assert.Equal("2.00 m", Wall.Label.Text);
    }

    [Fact]
    public void In_mode_5_the_end_handle_turns_onto_the_45_degree_ray_at_the_pointer_distance()
    {
        ApplicationManager.drawMode = 5;
        float c = MathF.Sqrt(3f);
        // The label reads the stroke, which follows the handle a frame later, so the pointer rests a while.
        _app.Play("down 2 0", $"move {c} 1", $"move {c} 1", $"move {c} 1", $"up {c} 1", "frames 1");

        // The pointer at (sqrt 3, 1) is 2 units from the start at 30 degrees. The nearest 45
        // degree ray keeps that distance, so both coordinates become 2 / sqrt 2 = sqrt 2.
        float d = MathF.Sqrt(2f);
        Near(new Vector3(d, d, -1f), Wall.EndHandle.Transform.Position, 1e-3f);
        Near(new Vector3(0f, 0f, -1f), Wall.StartHandle.Transform.Position);
        Assert.Equal(45f, Wall.Label!.Transform.EulerZ, 1);
    }

    [Fact]
    public void In_mode_5_the_start_handle_moves_freely()
    {
        ApplicationManager.drawMode = 5;
        // This point is on no 45 degree ray from the other end, so any snapping would show.
        _app.Play("down 0 0", "move -0.33 0.71", "up -0.33 0.71");

        Near(new Vector3(-0.33f, 0.71f, -1f), Wall.StartHandle.Transform.Position);
    }

    [Fact]
    public void With_unit_mode_4_the_label_keeps_its_text_while_the_estimate_follows()
    {
        ApplicationManager.unitMeasurement = 4;
        _app.Play("down 2 0", "move 3 0", "move 3 0", "up 3 0");

        Assert.Equal("2.00 m", Wall.Label!.Text);
        // The wall is now 3 units long, so the estimate moves to about 9.84 ft while the hidden
        // label stays at its old text.
        Assert.Equal(3f * UnitText.FeetPerMetre, Wall.Line.lengthforBricks, 3);
    }

    [Fact]
    public void In_select_mode_the_detector_is_off_from_the_press_to_the_release()
    {
        // The tap at (1, 0) picks the wall by its middle. The second press is left held, so the
        // detector can be checked in mid-drag.
        _app.Play("call Remove", "down 1 0", "up 1 0", "frames 1", "down 2 0", "move 2.5 0");
        Assert.False(Wall.StrokeObject.GetComponent<LineDeteter>()!.Enabled);

        _app.Play("up 2.5 0");
        Assert.True(Wall.StrokeObject.GetComponent<LineDeteter>()!.Enabled);
    }
}
