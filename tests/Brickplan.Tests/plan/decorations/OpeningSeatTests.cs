/*
 * Checks that doors and windows placed or dropped near a wall settle on it and turn along it, and
 * that they stay put when walls are far off or joining is off. The constructor draws an upright
 * wall and a diagonal one, so seating can be told apart by both position and angle. The last test
 * calls OpeningSeat.Turn directly with angles in degrees.
 */
using System.Numerics;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Decorations;

public sealed class OpeningSeatTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>A wall up the plan just right of the view's middle, and a wall at 45 degrees up and right.</summary>
    public OpeningSeatTests()
    {
        _app.DrawWall(new Vector2(0.2f, -2f), new Vector2(0.2f, 2f));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(2f, 2f), new Vector2(5f, 5f));
    }

    public void Dispose() => _app.Dispose();

    private SceneObject Create(string command)
    {
        _app.Play($"call {command} 0", "frames 2");
        return _app.PlanObjects[^1];
    }

    /// <summary>The direction of the opening's width on the plan.</summary>
    private static Vector2 Width(SceneObject opening)
    {
        // The direction is read from the first child's world rotation, so it covers any turn the
        // child adds to its parent's.
        Vector3 across = Vector3.Transform(Vector3.UnitX, opening.GetChild(0).Transform.Rotation);
        return Vector2.Normalize(new Vector2(across.X, across.Y));
    }

    [Theory]
    [InlineData("doorCreate")]
    [InlineData("windowCreate")]
    public void A_door_or_window_made_from_the_catalogue_near_a_wall_sits_in_it_turned_along_it(string command)
    {
        SceneObject opening = Create(command);

        // The opening appears at the view's middle, (0, 0), and is drawn 0.2 across to the wall.
        Near(new Vector2(0.2f, 0f), new Vector2(opening.Transform.Position.X, opening.Transform.Position.Y));
        // The absolute value accepts either direction along the wall.
        Assert.Equal(1f, MathF.Abs(Vector2.Dot(Width(opening), Vector2.UnitY)), 3);
        Assert.Equal(90f, opening.Transform.EulerZ, 1);
    }

    [Fact]
    public void A_door_dragged_near_a_wall_sits_in_it_the_shorter_way_round_and_one_undo_takes_both_back()
    {
        SceneObject door = Create("doorCreate");
        int records = _app.UndoRecords.Count;
        // The door stands at (0.2, 0), so the grab offset is (0.6, 0.1) and the release puts it at
        // (3.2, 3.2), on the diagonal wall.
        _app.Play("call Remove", "down 0.8 0.1", "move 2 1.5", "move 3.8 3.3", "up 3.8 3.3", "frames 1");

        Near(new Vector2(3.2f, 3.2f), new Vector2(door.Transform.Position.X, door.Transform.Position.Y), 1e-3f);
        Assert.Equal(45f, door.Transform.EulerZ, 1);
        // No absolute value here: turning from 90 to 45 passes, while the long way round to 225
        // would give -1.
        Assert.Equal(1f, Vector2.Dot(Width(door), Vector2.Normalize(Vector2.One)), 3);
        Assert.Equal(records + 1, _app.UndoRecords.Count);

        _app.Play("call Undo.undoButton", "frames 1");
        Near(new Vector2(0.2f, 0f), new Vector2(door.Transform.Position.X, door.Transform.Position.Y));
        Assert.Equal(90f, door.Transform.EulerZ, 1);
    }

    [Fact]
    public void Far_from_walls_or_with_joining_off_a_dropped_door_stays_where_it_is_dropped()
    {
        SceneObject door = Create("doorCreate");
        _app.Play("call Remove", "down 0.8 0.1", "move 3 -2", "up 3 -2", "frames 1");
        // The drop lands more than two units from either wall, so place and turn are kept.
        Near(new Vector2(2.4f, -2.1f), new Vector2(door.Transform.Position.X, door.Transform.Position.Y));
        Assert.Equal(90f, door.Transform.EulerZ, 1);

        // The drop is about 0.14 from the diagonal, closer than the 0.2 bridged at creation, so
        // only the switched-off joining keeps the door from seating.
        _app.Play("call SetJoinWallEnds 0", "down 2.4 -2.1", "move 3.3 3.1", "up 3.3 3.1", "frames 1");
        Near(new Vector2(3.3f, 3.1f), new Vector2(door.Transform.Position.X, door.Transform.Position.Y));
        Assert.Equal(90f, door.Transform.EulerZ, 1);
    }

    /// <summary>
    /// A wall has no direction, so angles 180 apart are equal: 180 counts as 0, giving -10 from 10,
    /// and -135 counts as 45, giving 15 from 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(90f, 45f, -45f)]
    [InlineData(10f, 180f, -10f)]
    [InlineData(-170f, 0f, -10f)]
    [InlineData(30f, -135f, 15f)]
    public void The_turn_is_the_smaller_one_either_way_round(float width, float wall, float turn) =>
        Assert.Equal(turn, OpeningSeat.Turn(width, wall), 3);
}
