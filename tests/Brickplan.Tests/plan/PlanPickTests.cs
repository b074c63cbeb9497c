/*
 * Tests which plan object a press picks when rooms and walls lie under the pointer. Commands put
 * the scripted app in select or draw mode, pointer steps in plan coordinates follow, and the
 * outcome is read from the static ApplicationManager.pickObject. xUnit builds a new instance of
 * the class for each test, so the app fixture is made afresh and disposed afterwards.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.SceneSetup;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan;

public sealed class PlanPickTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Appends a template to the hub's room list and creates it by its index there, Count - 1, so a
    /// test can add any outline. The new room is read back as the last plan object.
    /// </summary>
    private RoomParts AddRoom(params Vector2[] corners)
    {
        _app.Hub.room.Add(RoomTemplates.Build("Test Room", corners));
        _app.Play($"call RoomShapeCreate {_app.Hub.room.Count - 1}", "frames 2");
        return new RoomParts(_app.PlanObjects[^1]);
    }

    [Theory]
    [InlineData(2f, 1.5f, true)]
    [InlineData(0.3f, 2.8f, true)]
    [InlineData(5f, 1.5f, false)]
    [InlineData(2f, -0.6f, false)]
    public void In_select_mode_a_press_inside_a_room_selects_it_as_its_outline_does(float x, float y, bool selects)
    {
        // The room covers x 0 to 4 and y 0 to 3, so the cases at x = 5 and y = -0.6 fall outside
        // it.
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        _app.Play("call Remove", $"down {x} {y}", $"up {x} {y}");

        Assert.Equal(selects ? room.Root : null, ApplicationManager.pickObject);
        Assert.Equal(!selects, _app.Hub.mainButton.ActiveSelf);
    }

    [Fact]
    public void In_draw_mode_a_drag_inside_a_room_draws_a_wall_rather_than_picking_the_room()
    {
        _app.InEditor();
        AddRoom(RoomScene.FourByThree);
        _app.Play("call Remove", "call Draw", "frames 1", "down 1 1.5", "move 3 1.5", "up 3 1.5");

        Assert.Null(ApplicationManager.pickObject);
        var wall = new WallParts(_app.PlanObjects.Single(o => o.Tag == ApplicationManager.WallTag));
        Assert.Equal(new Vector3(3f, 1.5f, -1f), wall.EndHandle.Transform.Position);
    }

    [Fact]
    public void Where_rooms_overlap_the_room_drawn_last_takes_the_press()
    {
        RoomScene.Place(_app, RoomScene.FourByThree);
        // This room spans 1 to 3 by 1 to 2, wholly inside the first, so the press at (2, 1.5) lies
        // in both.
        RoomParts later = AddRoom(new(1, 1), new(3, 1), new(3, 2), new(1, 2));
        _app.Play("call Remove", "down 2 1.5", "up 2 1.5");

        Assert.Same(later.Root, ApplicationManager.pickObject);
    }

    [Fact]
    public void A_wall_under_a_room_outline_added_after_it_is_picked_rather_than_the_room()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(4f, 0f));
        string wall = _app.PlanObjects[0].Name;
        AddRoom(RoomScene.FourByThree);
        // The point (2, 0) lies on the wall and on the room's bottom side alike, since both run
        // along y = 0.
        _app.Play("call Remove", "down 2 0", "up 2 0");

        Assert.Equal(wall, ApplicationManager.pickObject?.Name);
        Assert.Equal(ApplicationManager.WallTag, ApplicationManager.pickObject?.Tag);

        // Elsewhere on the outline the room is picked as before.
        _app.Play("call Unselect", "call Remove", "down 4 1.5", "up 4 1.5");
        Assert.Equal(ApplicationManager.RoomTag, ApplicationManager.pickObject?.Tag);
    }
}
