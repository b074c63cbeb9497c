/*
 * Tests which object a press on the plan picks when rooms, walls, pencil lines, symbols and labels
 * lie over each other. Each test builds a plan through the app fixture, enters select mode with
 * the `Remove` command, presses a point and reads the static `ApplicationManager.pickObject`. The
 * order in which objects are added matters, because some tests check that it decides the pick and
 * others that it does not.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan;

public sealed class PlanPickTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// `RoomShapeCreate` takes an index into the hub's room templates, so the template is added
    /// first and its index is the count less one. The new room is then read as the last plan
    /// object.
    /// </summary>
    private RoomParts AddRoom(params Vector2[] corners)
    {
        _app.Hub.room.Add(RoomTemplates.Build("Test Room", corners));
        _app.Play($"call RoomShapeCreate {_app.Hub.room.Count - 1}", "frames 2");
        return new RoomParts(_app.PlanObjects[^1]);
    }

    /// <summary>
    /// The room spans (0, 0) to (4, 3): two presses fall inside it, one of them near a corner, one
    /// to its right and one below. The main button must be hidden exactly when a room is picked.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.5f, true)]
    [InlineData(0.3f, 2.8f, true)]
    [InlineData(5f, 1.5f, false)]
    [InlineData(2f, -0.6f, false)]
    public void In_select_mode_a_press_inside_a_room_selects_it_as_its_outline_does(float x, float y, bool selects)
    {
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
        // `Single` fails both when the drag drew no wall and when it left more than one.
        var wall = new WallParts(_app.PlanObjects.Single(o => o.Tag == ApplicationManager.WallTag));
        Assert.Equal(new Vector3(3f, 1.5f, -1f), wall.EndHandle.Transform.Position);
    }

    [Fact]
    public void Where_rooms_overlap_the_room_drawn_last_takes_the_press()
    {
        RoomScene.Place(_app, RoomScene.FourByThree);
        // The smaller room lies wholly within the first, so (2, 1.5) is inside both and only the
        // order of adding tells them apart.
        RoomParts later = AddRoom(new(1, 1), new(3, 1), new(3, 2), new(1, 2));
        _app.Play("call Remove", "down 2 1.5", "up 2 1.5");

        Assert.Same(later.Root, ApplicationManager.pickObject);
    }

    [Fact]
    public void A_wall_under_a_room_outline_added_after_it_is_picked_rather_than_the_room()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(4f, 0f));
        // The name is taken before the room is added, to identify this wall later. The wall runs
        // along the room's lower side, so the press at (2, 0) is on both.
        string wall = _app.PlanObjects[0].Name;
        AddRoom(RoomScene.FourByThree);
        _app.Play("call Remove", "down 2 0", "up 2 0");

        Assert.Equal(wall, ApplicationManager.pickObject?.Name);
        Assert.Equal(ApplicationManager.WallTag, ApplicationManager.pickObject?.Tag);

        // Elsewhere on the outline the room is picked as before.
        _app.Play("call Unselect", "call Remove", "down 4 1.5", "up 4 1.5");
        Assert.Equal(ApplicationManager.RoomTag, ApplicationManager.pickObject?.Tag);
    }

    /// <summary>
    /// A room with a wall widened to 0.4, a pencil line, a symbol and a label inside its fill,
    /// each away from the others, in select mode with nothing selected.
    /// </summary>
    private void FurnishedRoom()
    {
        _app.InEditor();
        AddRoom(new(1, 1), new(9, 1), new(9, 6), new(1, 6));
        _app.Play("view 5 3.5 5", "call Draw", "frames 1", "down 3 1.5", "move 3 5.5", "up 3 5.5");
        // At a width of 0.4 the wall reaches 0.2 to each side of x = 3, so a press at 3.17 still
        // counts as on it.
        _app.Play("call Remove", "down 3 2", "up 3 2", "call OnWidthSliderValueChanged 0.4", "call Unselect");
        _app.Play("call DrawMode 6", "call Draw", "frames 1", "down 4 1.5", "move 4 3", "move 4.5 3", "up 4.5 3", "call DrawMode 2");
        // The view is centred on (6, 4.5) first because the symbol is expected there, at the
        // middle of the view.
        _app.Play("view 6 4.5 5", "call FurnitureCreate 0", "frames 2");
        _app.Play("call LabelText.Openlabeltext", "type LabelText.InputField Hall", "call LabelText.PressOk", "frames 2");
        // The drag brings the label to (7.5, 2), clear of the other objects; the view then returns
        // to the room's centre and `Remove` leaves select mode on.
        _app.Play("view 3 2 5", "down 0 0", "move 7.5 2", "up 7.5 2", "view 5 3.5 5", "call Remove");
    }

    /// <summary>
    /// The last two points, (2, 3) and (6, 2.5), lie on bare fill, so there the room itself must be
    /// picked.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, "Line")]
    [InlineData(3.17f, 4f, "Line")]
    [InlineData(4f, 2.2f, "Pencileline")]
    [InlineData(6f, 4.5f, "furniture")]
    [InlineData(7.5f, 2f, "Label")]
    [InlineData(2f, 3f, "Room")]
    [InlineData(6f, 2.5f, "Room")]
    public void A_press_inside_a_room_takes_what_is_drawn_there_and_the_fill_only_where_nothing_is(float x, float y, string taken)
    {
        FurnishedRoom();
        _app.Play($"down {x} {y}", $"up {x} {y}");

        SceneObject picked = ApplicationManager.pickObject!;
        Assert.NotNull(picked);
        // Some kinds are told by their tag and others by the start of their name, so either match
        // is accepted.
        Assert.True(picked.Tag == taken || picked.Name.StartsWith(taken, StringComparison.Ordinal), $"{taken} expected, {picked.Name} ({picked.Tag}) picked");
    }
}
