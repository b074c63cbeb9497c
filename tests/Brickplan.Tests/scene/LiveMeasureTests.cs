/*
 * Checks the tag that shows a length or distance while a wall or room is dragged. Measure plays
 * pointer steps, has the app dump its interface to JSON and reads the tag's text from there, with
 * null meaning no tag. The pointer stays down between two calls of Measure, so a test reads the
 * tag in mid-drag and then checks that the release removes it. The last test looks at the tag's
 * place on the screen instead.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.SceneSetup;

public sealed class LiveMeasureTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>The measure tag's text as the dump lists it, or null when it is not shown.</summary>
    private string? Measure(params string[] steps)
    {
        // The dump is added after the steps so that it records the state they lead to.
        _app.Play([.. steps, "dump ui.json"]);
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "ui.json")));
        // The name is looked for first, because a hidden tag has no entry among the texts.
        return DumpUi.Names(dump.RootElement).Contains(MeasureTagBuilder.TagName)
            ? DumpUi.Texts(dump.RootElement)[MeasureTagBuilder.TagName]
            : null;
    }

    [Theory]
    [InlineData(1, "2.50 m")]
    [InlineData(2, "8.20 f")]
    [InlineData(3, "98.43 in")]
    [InlineData(4, null)]
    public void Drawing_a_wall_shows_its_length_in_the_current_unit_until_the_release(int unit, string? shown)
    {
        _app.InEditor();
        _app.Play($"call ChangeUnits {unit}");

        // The wall ends at 2.5, 0, so the bend through 1, 1 must not count. 2.5 m is 8.20 feet or
        // 98.43 inches; with unit 4 no tag is shown.
        Assert.Equal(shown, Measure("down 0 0", "move 1 1", "move 2.5 0"));
        Assert.Null(Measure("up 2.5 0"));
    }

    [Fact]
    public void Dragging_an_end_shows_the_walls_new_length_and_moving_a_wall_the_distance_moved()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));

        // The end at 2, 0 is dragged to 0, 4 while the other stays at 0, 0, so the tag shows the
        // new length of 4, not the distance dragged.
        Assert.Equal("4.00 m", Measure("down 2 0", "move 3 1", "move 0 4"));
        Assert.Null(Measure("up 0 4"));

        // The wall now stands from 0, 0 to 0, 4, so it is picked at 0, 2. The drag from 5, 5 to 8,
        // 9 covers 3 and 4, a distance of 5, although it starts away from the wall.
        _app.Play("call Unselect", "call Remove", "down 0 2", "up 0 2", "call Moveline");
        Assert.Equal("5.00 m", Measure("down 5 5", "move 6 6", "move 8 9"));
        Assert.Null(Measure("up 8 9"));
    }

    [Fact]
    public void Moving_a_room_shows_the_distance_moved()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        RoomScene.ShowMoveArrow(_app, room);

        // From 2, 1.5 to 4, 2.5 is 2 across and 1 up: √5 = 2.24, measured from the press and not
        // from the last move.
        Assert.Equal("2.24 m", Measure("down 2 1.5", "move 3 2", "move 4 2.5"));
        Assert.Null(Measure("up 4 2.5"));
    }

    [Fact]
    public void The_tag_sits_beside_the_pointer_and_stays_on_the_screen()
    {
        _app.InEditor();
        _app.Play("down 0 0", "move 2 -1");
        ScreenRect tag = _app.Hub.mainButton.Parent!.FindDescendant(MeasureTagBuilder.TagName)!.GetComponent<UiRect>()!.ScreenRect;
        Vector2 pointer = _app.Engine.Input.PointerPosition;
        // The whole tag lies to the right of the pointer and at smaller y values, so the pointer
        // doesn't cover it.
        Assert.True(tag.Min.X > pointer.X && tag.Min.Y + tag.Height < pointer.Y, $"{tag} for {pointer}");

        // Four pixels from the right edge and from y 0, the usual place beside the pointer would
        // push the tag off the screen on both axes.
        float right = _app.Engine.View.ScreenWidth - 4f;
        _app.Play($"move {AppFixture.At(_app.Engine.View.ScreenToPlan(new Vector2(right, 4f)))}");
        tag = _app.Hub.mainButton.Parent!.FindDescendant(MeasureTagBuilder.TagName)!.GetComponent<UiRect>()!.ScreenRect;
        Assert.True(tag.Min.X >= 0f && tag.Min.X + tag.Width <= _app.Engine.View.ScreenWidth && tag.Min.Y >= 0f, $"{tag}");
    }
}
