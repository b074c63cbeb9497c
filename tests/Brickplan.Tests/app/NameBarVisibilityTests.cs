/*
 * Checks when the name bar and the wall length field appear and disappear in the editor. The
 * constructor draws one wall from (0, 0) to (4, 0), and each test then plays pointer, key and
 * button commands and reads whether the two cards are active in the scene. The name bar depends on
 * the selection held in the static ApplicationManager.pickObject, and the length field on whether
 * a wall was the last thing put down. Frames are played after the commands so the cards can catch
 * up.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

/// <summary>The name bar and the length field show only while there is something they tell of.</summary>
public sealed class NameBarVisibilityTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public NameBarVisibilityTests()
    {
        _app.DrawWall(Vector2.Zero, new Vector2(4, 0));
        _app.Play("frames 1");
    }

    public void Dispose() => _app.Dispose();

    private bool NameBarShown => _app.Hub.NameBar.ActiveInHierarchy;

    /// <summary>
    /// Read through the parents too, so a card inside a hidden parent counts as hidden.
    /// </summary>
    private bool LengthShown => _app.Engine.Scene.FindComponent<WallLengthEntry>()!.card.ActiveInHierarchy;

    /// <summary>
    /// Presses and releases at (2, 0), the middle of the wall. Remove is called first so the press
    /// picks the wall and does not draw.
    /// </summary>
    private void SelectTheWall() => _app.Play("call Remove", "frames 1", "down 2 0", "up 2 0", "frames 1");

    /// <summary>Ways a selection ends: Done, a delete, Escape.</summary>
    public static TheoryData<string[]> Endings => new()
    {
        { ["call Unselect"] },
        { ["call Removeline"] },
        { ["key Escape"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_name_bar_shows_while_a_wall_is_selected_and_goes_when_the_selection_ends(string[] ending)
    {
        Assert.False(NameBarShown);
        // The bar must be hidden before this and shown after it, so a bar that is stuck either way
        // fails.
        SelectTheWall();
        Assert.True(NameBarShown);
        Assert.Equal("line0", _app.Hub.NameBar.GetChild(0).GetComponent<UiText>()!.Text);

        _app.Play([.. ending, "frames 1"]);

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(NameBarShown);
    }

    [Fact]
    public void An_ends_drag_with_nothing_selected_shows_no_name_bar()
    {
        SelectTheWall();
        // Takes hold of the wall's end at (4, 0) and drags it to (4, 2). The wall changes, yet it
        // must not end up selected.
        _app.Play("call Unselect", "call Resizing", "frames 1", "down 4 0", "move 4 2", "up 4 2", "frames 2");

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(NameBarShown);
    }

    [Fact]
    public void The_length_field_follows_the_last_wall_drawn_and_goes_once_a_pencil_stroke_is_drawn_after_it()
    {
        // The constructor's wall is still the last thing drawn, so the field starts out visible.
        Assert.True(LengthShown);

        // Mode 6 draws a pencil stroke, and mode 1 below goes back to walls.
        _app.Play("call DrawMode 6", "call Draw", "frames 2", "down 0 -2", "move 1 -2", "move 2 -3", "up 2 -3", "frames 2");

        Assert.False(LengthShown);

        _app.Play("call DrawMode 1", "call Draw", "frames 2");
        _app.DrawWall(new Vector2(0, 2), new Vector2(2, 2));
        _app.Frames();

        Assert.True(LengthShown);
        // Shows the new wall's 2 m and not the first wall's 4 m, so the field has moved on to the
        // latest wall.
        Assert.Equal("2.00", _app.Engine.Scene.FindComponent<WallLengthEntry>()!.InputField.Text);
    }

    /// <summary>A room, a door or a label placed after the wall is the last thing put down: a typed length no longer goes to the wall.</summary>
    [Theory]
    [InlineData("call RoomShapeCreate 1")]
    [InlineData("call doorCreate 0")]
    [InlineData("call LabelText.Openlabeltext", "type LabelText.InputField Hall", "call LabelText.PressOk")]
    public void The_length_field_goes_once_something_else_is_placed_after_the_wall_and_comes_back_with_the_next_wall(params string[] place)
    {
        Assert.True(LengthShown);

        _app.Play([.. place, "frames 2"]);
        Assert.False(LengthShown);

        // Placing something leaves wall drawing, so Draw is called again before the next wall.
        _app.Play("call Draw", "frames 2");
        _app.DrawWall(new Vector2(0, 2), new Vector2(3, 2));
        _app.Frames();
        Assert.True(LengthShown);
        Assert.Equal("3.00", _app.Engine.Scene.FindComponent<WallLengthEntry>()!.InputField.Text);
    }
}
