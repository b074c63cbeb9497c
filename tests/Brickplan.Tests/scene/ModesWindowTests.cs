/*
 * Checks the draw mode window, where the chosen button of a group is recognised by its primary
 * colour, and the settings behind it. Commands change the settings first, the window is then
 * opened and given a frame, and Marked reads the names of the coloured buttons. Other tests
 * compare button positions, look for a second Modes button and start another fixture on the same
 * data folder to see stored choices return.
 */
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.SceneSetup;

public sealed class ModesWindowTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private SceneObject Window => _app.Hub.drawModeWindow;

    /// <summary>
    /// Looks at direct children of the window alone and takes those with a Button whose Image has
    /// the primary colour; a button without an Image would throw here.
    /// </summary>
    private string[] Marked() =>
        Window.Children.Where(c => c.GetComponent<Button>() is not null && c.GetComponent<Image>()!.Color == UiStyle.Primary)
            .Select(c => c.Name).ToArray();

    /// <summary>
    /// In the third row, DrawMode 5 followed by DrawMode 6 leaves both marked and DrawWalls
    /// unmarked: the pencil replaces drawing walls but keeps the snapping choice.
    /// </summary>
    [Theory]
    [InlineData("frames 1", "DrawWalls Mode2 ShowHandles Unit1 JoinWallEnds WallStyle0")]
    [InlineData("call DrawMode 4", "DrawWalls Mode4 ShowHandles Unit1 JoinWallEnds WallStyle0")]
    [InlineData("call DrawMode 5;call DrawMode 6", "Mode6 Mode5 ShowHandles Unit1 JoinWallEnds WallStyle0")]
    [InlineData("call DrawMode 3;call DrawMode 6;call DrawWalls", "DrawWalls Mode3 ShowHandles Unit1 JoinWallEnds WallStyle0")]
    [InlineData("call DotMode 2;call ChangeUnits 3", "DrawWalls Mode2 HideHandles Unit3 JoinWallEnds WallStyle0")]
    [InlineData("call ChangeUnits 4;call SetJoinWallEnds 0;call SetKeepDrawing 1", "DrawWalls Mode2 ShowHandles Unit4 KeepDrawing WallStyle0")]
    [InlineData("call DrawMode 1;call SwitchJoinWallEnds;call SwitchKeepDrawing", "DrawWalls Mode1 ShowHandles Unit1 KeepDrawing WallStyle0")]
    [InlineData("call SetWallStyle 1;call SwitchOverallDimensions", "DrawWalls Mode2 ShowHandles Unit1 JoinWallEnds WallStyle1 OverallDimensions")]
    public void The_window_marks_the_current_choice_of_every_group(string commands, string marked)
    {
        _app.Play(commands.Split(';'));
        _app.Play("call OpenDrawModeWindow", "frames 1");

        // Both sides are sorted, so the order of the buttons in the window does not matter, but a
        // missing or extra mark fails.
        Assert.Equal(marked.Split(' ').Order(), Marked().Order());
    }

    [Fact]
    public void Pencil_is_a_way_of_drawing_apart_from_the_snapping_of_walls()
    {
        _app.Play("call OpenDrawModeWindow", "frames 1");
        SceneObject snapTo = Window.FindDescendant("Wallssnapto")!;
        SceneObject drawWith = Window.FindDescendant("Drawwith")!;
        // Y grows upwards here, so a widget higher on the screen has the greater top edge.
        float Top(SceneObject node) => node.GetComponent<UiRect>()!.ScreenRect.Y + node.GetComponent<UiRect>()!.ScreenRect.Height;

        // The pencil sits in the row under "Draw with", above the "Walls snap to" heading.
        Assert.InRange(Top(Window.FindDescendant("Mode6")!), Top(snapTo), Top(drawWith));
        Assert.All(["Mode1", "Mode2", "Mode3", "Mode4", "Mode5"], mode => Assert.True(Top(Window.FindDescendant(mode)!) < Top(snapTo)));
    }

    [Fact]
    public void The_editor_has_one_Modes_button()
    {
        SceneObject editor = _app.Hub.mainButton.Parent!;
        var modes = editor.SelfAndDescendants()
            .Where(o => o.GetComponent<Button>() is not null && o.FindDescendant("Caption")?.GetComponent<UiText>()?.Text == "Modes")
            .ToList();

        Assert.Equal(["ModeButton"], modes.Select(o => o.Name));
        Assert.Same(_app.Hub.mainButton, modes[0].Parent);
    }

    [Fact]
    public void The_drawing_helps_are_stored_and_a_later_run_reads_them_back()
    {
        Assert.True(ApplicationManager.joinWallEnds);
        Assert.False(ApplicationManager.keepDrawing);
        Assert.False(_app.Services.Preferences.HasKey(ApplicationManager.JoinWallEndsKey));

        _app.Play("call SetJoinWallEnds 0", "call SetKeepDrawing 1");
        // The fallback 9 is neither 0 nor 1, so a key that was not stored would show up.
        Assert.Equal((0, 1), (_app.Services.Preferences.GetInt("JoinWallEnds", 9), _app.Services.Preferences.GetInt("KeepDrawing", 9)));

        using var later = new AppFixture(_app.DataPath);
        Assert.False(ApplicationManager.joinWallEnds);
        Assert.True(ApplicationManager.keepDrawing);
    }
}
