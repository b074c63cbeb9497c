/*
 * Compares two ways of going on after a wall is drawn. With keepDrawing on, each release leaves a
 * new wall waiting for the next press and the ends of drawn walls ignore presses, so drags form a
 * chain. With it off, the release turns to end editing, and a press on an end drags that end. The
 * switch must be set before the first drag.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Walls;

public sealed class KeepDrawingTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Four walls need five points; the first is repeated so that the last wall closes the outline.
    /// </summary>
    private static readonly Vector2[] Outline = [new(0f, 0f), new(3f, 0f), new(3f, 2f), new(0f, 2f), new(0f, 0f)];

    /// <summary>
    /// The wall still waiting to be drawn has move set and is left out. The query runs anew at each
    /// use, so tests copy it into an array before comparing walls.
    /// </summary>
    private IEnumerable<WallParts> DrawnWalls =>
        _app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag).Select(o => new WallParts(o)).Where(w => !w.Line.move);

    [Fact]
    public void A_house_outline_is_one_chain_of_drags_each_wall_starting_where_the_last_ended()
    {
        _app.Play("call SetKeepDrawing 1");
        // Presses and releases miss the corners by a few hundredths on purpose. The walls must
        // still meet exactly at the outline points, as the comparison below allows no tolerance.
        for (int i = 0; i < 4; i++)
            _app.DrawWall(Outline[i] + new Vector2(0.04f, -0.03f), Outline[i + 1] + new Vector2(-0.03f, 0.04f));
        _app.Frames();

        WallParts[] walls = DrawnWalls.ToArray();
        Assert.Equal(4, walls.Length);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(new Vector3(Outline[i], -1f), walls[i].StartHandle.Transform.Position);
            Assert.Equal(new Vector3(Outline[i + 1], -1f), walls[i].EndHandle.Transform.Position);
        }
        // The next wall waits; the drawn walls' ends take no press meanwhile.
        Assert.True(ApplicationManager.drawbuttonpress2 && !ApplicationManager.resizer);
        // Four drawn walls plus this one make up the walls on the plan; a second waiting wall
        // would mean that a release had asked for two.
        Assert.Single(_app.PlanObjects, o => o.Tag == ApplicationManager.WallTag && new WallParts(o).Line.move);
        Assert.All(walls.SelectMany(w => w.Handles), h => Assert.False(h.GetComponent<HitCircle>()!.Enabled));
        Assert.True(ApplicationManager.IsToolActive(EditorTool.Draw));
    }

    [Fact]
    public void A_press_on_a_drawn_walls_end_starts_the_next_wall_there_rather_than_dragging_the_end()
    {
        _app.Play("call SetKeepDrawing 1");
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(3f, 0f));
        _app.DrawWall(new Vector2(3f, 0f), new Vector2(3f, -2f));

        WallParts[] walls = DrawnWalls.ToArray();
        Assert.Equal(2, walls.Length);
        // If the second press had taken the handle, this end would now be at (3, -2) and there
        // would be one wall only.
        Assert.Equal(new Vector3(3f, 0f, -1f), walls[0].EndHandle.Transform.Position);
        Assert.Equal(new Vector3(3f, 0f, -1f), walls[1].StartHandle.Transform.Position);
        Assert.Equal(new Vector3(3f, -2f, -1f), walls[1].EndHandle.Transform.Position);
    }

    [Fact]
    public void Off_by_default_the_release_hands_the_wall_to_end_editing_and_asks_for_no_next_wall()
    {
        // No command has touched the switch, so this confirms the starting value the rest of the
        // test depends on.
        Assert.False(ApplicationManager.keepDrawing);
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(3f, 0f));
        _app.DrawWall(new Vector2(3f, 0f), new Vector2(3f, -2f));
        _app.Frames();

        WallParts wall = Assert.Single(_app.PlanObjects.Select(o => new WallParts(o)));
        Assert.False(wall.Line.move);
        // The second drag took the end handle instead.
        Assert.Equal(new Vector3(3f, -2f, -1f), wall.EndHandle.Transform.Position);
        // Both flags are the reverse of the chained case: ends can be dragged and the draw tool is
        // no longer active.
        Assert.True(ApplicationManager.resizer);
        Assert.False(ApplicationManager.IsToolActive(EditorTool.Draw));
    }
}
