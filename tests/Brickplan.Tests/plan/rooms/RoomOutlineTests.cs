/*
 * Drags single corners and whole rooms with scripted pointer steps, then compares the drawn
 * outline with the corners and the hit line with the moved outline. The drawn outline holds one
 * point per corner, while the hit line repeats the first point to close the loop.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomOutlineTests : IDisposable
{
    private static readonly Vector2[] SevenCorners = [new(0, 0), new(2, 0), new(3, 1), new(3, 2), new(2, 3), new(0, 3), new(-1, 1.5f)];

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private static Vector2[] OutlinePoints(RoomParts room) => room.Outline.Positions.Select(p => new Vector2(p.X, p.Y)).ToArray();

    private static Vector2[] CornerPoints(RoomParts room) => room.Corners.Children.Select(RoomScene.Flat).ToArray();

    /// <summary>
    /// The counts are compared first because the loop runs over the expected points only and would
    /// not notice extra ones.
    /// </summary>
    private static void AllNear(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (int i = 0; i < expected.Count; i++)
            EditorSteps.Near(expected[i], actual[i]);
    }

    [Fact]
    public void The_outline_runs_through_the_dragged_corner_at_depth_minus_1()
    {
        // In mode 1 the corner lands where the pointer is released, so the expected point is
        // simply (5, 0.5).
        ApplicationManager.drawMode = 1;
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        _app.Play("down 4 0", "move 5 0.5", "up 5 0.5");

        AllNear([new(0, 0), new(5, 0.5f), new(4, 3), new(0, 3)], OutlinePoints(room));
        Assert.All(room.Outline.Positions, p => Assert.Equal(-1f, p.Z));
    }

    [Fact]
    public void A_room_without_an_area_rule_still_has_an_outline_that_follows_its_corners()
    {
        ApplicationManager.drawMode = 1;
        RoomParts room = RoomScene.Place(_app, SevenCorners);

        // Pulls corner 1 from (2, 0) down to (2, -1), which is why index 1 is checked below.
        _app.Play("down 2 0", "move 2 -1", "up 2 -1");

        Assert.Equal(7, room.Outline.Positions.Count);
        Assert.Equal(CornerPoints(room), OutlinePoints(room));
        EditorSteps.Near(new Vector2(2, -1), OutlinePoints(room)[1]);
    }

    [Fact]
    public void After_a_move_the_detector_builds_its_closed_hit_line_from_the_moved_outline()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        RoomScene.ShowMoveArrow(_app, room);
        // The drag shifts the room by (2, 1). Unselect switches the detector off and Remove
        // switches it on again, after which its hit line must match the new place.
        _app.Play("down 2 1.5", "move 4 2.5", "up 4 2.5", "call Unselect", "call Remove");

        AllNear([new(2, 1), new(6, 1), new(6, 4), new(2, 4), new(2, 1)], room.OutlineHit.Points);
        Assert.Equal(0.09f, room.OutlineHit.Radius);
        // (4, 1) is the middle of the moved first side, so this tap succeeds only if the hit line
        // went along with the room.
        _app.Play("down 4 1", "up 4 1");
        Assert.Same(room.Root, ApplicationManager.pickObject);
    }
}
