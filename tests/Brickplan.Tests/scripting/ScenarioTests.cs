/*
 * Replays a stored script of commands from the scenarios folder beside the test binaries and
 * checks the plan it leaves: three rooms with different fills, the walls around them and a picture
 * file in the data folder.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Scripting;

public sealed class ScenarioTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private static string[] Scenario(string name) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scenarios", name));

    [Fact]
    public void The_filled_rooms_scenario_leaves_a_colour_a_picture_and_no_fill_inside_four_walls()
    {
        _app.Play(Scenario("rooms-filled.txt"));

        // The rooms keep the order of the plan's objects, so the indexes below rely on the order
        // in which the script places them.
        RoomParts[] rooms = _app.PlanObjects.Where(o => o.Tag == ApplicationManager.RoomTag).Select(o => new RoomParts(o)).ToArray();
        Assert.Equal(3, rooms.Length);
        Assert.Equal(_app.Hub.linescolors[17], rooms[0].Fill!.Material.Color);
        Assert.Equal("textures/wood", rooms[1].Fill!.Material.Texture);
        Assert.Equal(0f, rooms[2].Fill!.Material.Color.A);
        EditorSteps.Near(new System.Numerics.Vector2(-4f, 0.5f), RoomScene.Flat(rooms[0].AreaLabel!.Owner));
        Assert.Equal(["12.00ms", "9.00ms", "11.50ms"], rooms.Select(r => r.AreaLabel!.Text));
        // Counts only walls whose first child has children of its own.
        Assert.Equal(4, _app.PlanObjects.Count(o => o.Tag == ApplicationManager.WallTag && o.GetChild(0).ChildCount > 0));
        Assert.True(File.Exists(Path.Combine(_app.DataPath, "plan-rooms.png")));
    }
}
