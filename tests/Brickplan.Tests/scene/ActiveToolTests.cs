/*
 * Checks which buttons of the tool column are coloured as active after a series of commands and
 * pointer steps. Marked lists the names of the buttons with the soft primary colour, in the
 * column's order, so an expected string also shows that no other button is marked. The cases cover
 * switching tools, the extra mark for a draw mode, and the draw tool being dropped after a wall
 * unless drawing is kept on.
 */
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.SceneSetup;

public sealed class ActiveToolTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private string Marked() => string.Join(" ", _app.Hub.mainButton.Children
        .Where(c => c.GetComponent<Image>()!.Color == UiStyle.PrimarySoft).Select(c => c.Name));

    [Theory]
    [InlineData("frames 1", "DrawButton")]
    [InlineData("call Remove", "SelectButton")]
    [InlineData("call Resizing", "EndsButton")]
    [InlineData("call PanandZoom", "PanButton")]
    [InlineData("call PanandZoom;call Draw", "DrawButton")]
    [InlineData("call DrawMode 6", "DrawButton ModeButton")]
    [InlineData("call DrawMode 6;call Remove", "SelectButton ModeButton")]
    [InlineData("down 0 0;move 2 0;up 2 0", "")]
    [InlineData("call SetKeepDrawing 1;down 0 0;move 2 0;up 2 0", "DrawButton")]
    [InlineData("down 0 0;move 2 0;up 2 0;call Draw", "DrawButton")]
    public void The_button_of_the_tool_in_use_shows_as_active(string steps, string marked)
    {
        _app.Play(steps.Split(';'));
        // Lets the app run on before the colours are read, since some cases end with a command or
        // a pointer release.
        _app.Frames();

        Assert.Equal(marked, Marked());
    }

    [Fact]
    public void An_active_tools_icon_and_caption_take_the_marked_ink()
    {
        _app.Play("call PanandZoom", "frames 1");
        SceneObject pan = _app.Hub.mainButton.FindDescendant("PanButton")!;
        SceneObject draw = _app.Hub.mainButton.FindDescendant("DrawButton")!;

        Assert.Equal(UiStyle.PrimaryDark, pan.FindDescendant("Icon")!.GetComponent<Image>()!.Color);
        Assert.Equal(UiStyle.PrimaryDark, pan.FindDescendant("Caption")!.GetComponent<UiText>()!.Color);
        // The inactive button is checked as well, so colouring all captions alike would not pass.
        Assert.Equal(UiStyle.Ink, draw.FindDescendant("Caption")!.GetComponent<UiText>()!.Color);
    }
}
