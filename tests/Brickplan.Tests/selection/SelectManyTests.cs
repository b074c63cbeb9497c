/*
 * Checks how objects on the plan get selected and put down: by a dragged rectangle, by presses
 * with Shift or Ctrl, by Ctrl+A and by Escape or a press on empty plan. The tests drive the
 * pointer in plan coordinates over the plan that GroupScene draws and leaves in select mode. They
 * then compare the dumped selection with ApplicationManager.pickObject and with the options on
 * show. A single selected object is the pickObject and has its own options, while a group has a
 * shared bar and a count in the name bar.
 */
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Selection;

public sealed class SelectManyTests : IDisposable
{
    private readonly AppFixture _app = new();
    private readonly GroupScene _plan;

    public SelectManyTests() => _plan = new GroupScene(_app);

    public void Dispose() => _app.Dispose();

    private string KindWord => _app.Hub.NameBar.FindDescendant("Kind")!.GetComponent<UiText>()!.Text;

    /// <summary>
    /// Looks for the bar beside the main button and reads its own active flag.
    /// </summary>
    private bool GroupBarShown => _app.Hub.mainButton.Parent!.FindDescendant(SelectionBuilder.GroupOptionName)!.ActiveSelf;

    /// <summary>
    /// The sideways direction alone decides the rule; up or down does not matter. In the first case
    /// the dimension is left out although its line lies at y -1, because its strokes overshoot to
    /// -1.1 and so are not wholly inside. In the fourth, from x 3.5 back to 1, wall A is taken
    /// because the rectangle crosses it, though both its ends are outside.
    /// </summary>
    [Theory]
    [InlineData("-1 -1", "5 4", new[] { "line0", "line1" })]
    [InlineData("7 4", "3 -1", new[] { "line0", "line1", "room", "dimension" })]
    [InlineData("-1 6", "10 -1", new[] { "line0", "line1", "room", "door" })]
    [InlineData("3.5 5.5", "1 -0.5", new[] { "line0", "door" })]
    [InlineData("-1 -1.5", "5 0.5", new[] { "line0", "dimension" })]
    public void A_rectangle_left_to_right_takes_what_lies_wholly_inside_and_right_to_left_what_it_touches(string from, string to, string[] taken)
    {
        _app.Play($"down {from}", "move 2 2", $"move {to}", $"up {to}", "frames 1");

        string[] selected = _plan.Selection();
        // The lengths are compared first because Zip stops at the shorter list and would hide a
        // missing or extra object.
        Assert.Equal(taken.Length, selected.Length);
        // Names are matched by their start, since rooms, doors and dimensions have a number after
        // the word.
        Assert.All(taken.Zip(selected), pair => Assert.StartsWith(pair.First, pair.Second, StringComparison.Ordinal));
        // A group taken by rectangle has no picked object, unlike one built by Shift presses,
        // where pickObject is set.
        Assert.Null(ApplicationManager.pickObject);
        Assert.Equal($"{taken.Length} objects", KindWord);
        Assert.True(GroupBarShown);
        Assert.False(_app.Hub.mainButton.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "2 objets")]
    [InlineData(2, "2 个对象")]
    public void The_name_bar_counts_a_group_in_the_interface_language(int language, string word)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "frames 1");
        _plan.ShiftPress("2 0", "2 5");
        _app.Frames(1);

        Assert.Equal(word, KindWord);
        // The bar's first text is empty for a group, which has no single name to show.
        Assert.Equal("", _app.Hub.NameBar.GetChild(0).GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_drag_that_starts_on_the_totals_card_spans_no_rectangle_over_the_plan()
    {
        ScreenRect card = _app.Hub.totalsCard!.Owner.GetComponent<UiRect>()!.ScreenRect;
        // If the card's body were hidden, the press below would land on the plan and the test
        // would prove nothing.
        Assert.True(_app.Hub.totalsCard.body.ActiveInHierarchy);
        // The script takes plan coordinates, so the point on the card is converted from the screen
        // through the current view.
        string onCard = AppFixture.At(_app.Engine.View.ScreenToPlan(new System.Numerics.Vector2(card.Center.X, card.Y + card.Height / 3f)));
        _app.Play($"down {onCard}", "move 4 1", "move -1 -1");

        // Checked while the button is still down, since a rectangle would be gone after the
        // release in any case.
        Assert.False(_app.Hub.selectTool.rectangle.Shown);
        _app.Play("up -1 -1", "frames 1");
        Assert.Empty(_plan.Selection());
    }

    /// <summary>
    /// The first rectangle holds the whole room. The second runs right to left and crosses the
    /// dimension's line at y -1, but stops at -0.5, short of wall A at y 0.
    /// </summary>
    [Theory]
    [InlineData("5 -1", "10 4", "room2")]
    [InlineData("3 -0.5", "1 -1.5", "dimension4")]
    public void A_rectangle_round_one_object_selects_it_alone_with_its_own_options(string from, string to, string name)
    {
        _app.Play($"down {from}", "move 2 0.2", $"move {to}", $"up {to}");

        Assert.Equal(name, ApplicationManager.pickObject?.Name);
        Assert.Equal([name], _plan.Selection());
        Assert.False(GroupBarShown);
        // A room's options are in the shared line bar, while a dimension carries its controls as
        // children of its own object.
        if (name == "room2")
            Assert.True(_app.Hub.LineOption.GetChild(5).ActiveSelf);
        else
            Assert.True(_plan.Dimension.Owner.GetChild(AreaObjectParts.CloneControl).ActiveSelf);
    }

    [Fact]
    public void Shift_presses_add_objects_in_pick_order_and_take_them_out_again()
    {
        // The order of the presses is not the order on the plan, so the next check shows that the
        // selection keeps the order of picking.
        _plan.ShiftPress("2 0", "2 5", "1 -1", "7.5 1.5");
        _app.Frames(1);
        Assert.Equal(["line0", _plan.Door.Name, "dimension4", "room2"], _plan.Selection());
        Assert.Same(_plan.Room, ApplicationManager.pickObject);
        Assert.Equal("4 objects", KindWord);
        Assert.True(_plan.Dimension.Lit);

        _plan.ShiftPress("1 -1");
        Assert.False(_plan.Dimension.Lit);

        // Wall A was picked first. Taking it out leaves the room, picked last, as pickObject.
        _plan.ShiftPress("2 0");
        Assert.Equal([_plan.Door.Name, "room2"], _plan.Selection());
        Assert.Same(_plan.Room, ApplicationManager.pickObject);

        // With one object left the group ends: the shared bar goes and the room's own options come
        // back.
        _plan.ShiftPress("2 5");
        Assert.Equal(["room2"], _plan.Selection());
        Assert.Same(_plan.Room, ApplicationManager.pickObject);
        Assert.False(GroupBarShown);
        Assert.True(_app.Hub.LineOption.GetChild(5).ActiveSelf);
        // None of these presses may be recorded as a move.
        Assert.Equal(0, _app.UndoRecords.Count(r => r.editMove));
    }

    [Fact]
    public void Ctrl_presses_toggle_as_Shift_does_and_Ctrl_A_selects_every_drawn_object()
    {
        _app.Play("down 2 0 Ctrl", "up 2 0 Ctrl", "down 4 1.5 Ctrl", "up 4 1.5 Ctrl");
        Assert.Equal(["line0", "line1"], _plan.Selection());

        // Ctrl+A comes after "call Draw", so it has to bring the select tool back itself. The
        // objects come in plan order, and as with a rectangle nothing becomes pickObject.
        _app.Play("key Escape", "call Draw", "frames 1", "key Ctrl+A");

        Assert.Equal(["line0", "line1", "room2", _plan.Door.Name, "dimension4"], _plan.Selection());
        Assert.True(ApplicationManager.IsToolActive(EditorTool.Select));
        Assert.Null(ApplicationManager.pickObject);
    }

    [Fact]
    public void Escape_or_a_press_on_empty_plan_puts_the_selection_down()
    {
        _plan.ShiftPress("2 0", "4 1.5");
        _app.Play("key Escape");
        Assert.Empty(_plan.Selection());
        Assert.False(GroupBarShown);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
        // Being put down also switches off the component on the wall's line, so that the wall does
        // not go on looking selected.
        Assert.False(_plan.WallA.GetChild(0).GetComponent<Brickplan.Plan.Walls.LineColorChange>()!.Enabled);

        _app.Play("call Remove", "down 2 0", "up 2 0");
        Assert.Same(_plan.WallA, ApplicationManager.pickObject);
        _app.Play("down -3 2", "up -3 2");
        Assert.Empty(_plan.Selection());
        Assert.True(ApplicationManager.IsToolActive(EditorTool.Select));

        // Still in select mode, the next press picks at once.
        _app.Play("down 4 1.5", "up 4 1.5");
        Assert.Same(_plan.WallB, ApplicationManager.pickObject);
    }

    [Fact]
    public void A_wall_being_moved_keeps_its_selection_when_the_press_lands_on_empty_plan()
    {
        // "call Moveline" comes between the pick and the press, so the press at (2, -3) begins a
        // move and does not clear the selection. The pointer goes up by 1, which takes the wall
        // from y 0 to y 1.
        _app.Play("down 2 0", "up 2 0", "call Moveline", "down 2 -3", "move 2 -2", "up 2 -2");

        Assert.Same(_plan.WallA, ApplicationManager.pickObject);
        Assert.Equal(1f, _plan.WallA.GetChild(1).GetChild(0).Transform.Position.Y, 3);
    }
}
