/*
 * Plays scripted touches and commands into the editor and checks what selecting a wall changes:
 * the static ApplicationManager.pickObject, the stroke colour, the handle pictures, the detectors
 * and the option panels. xUnit builds a new instance for each test, so the constructor draws the
 * same two parallel walls every time and Dispose takes the fixture down afterwards. Each test then
 * plays its own steps through the fixture and reads the resulting scene.
 */
using Brickplan.SceneSetup;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

public sealed class SelectionTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>
    /// The walls run from x 0 to 2 at y 0 and y 2, so a tap at x 1 meets the middle of a stroke,
    /// well away from the handles. Draw is called again, with a frame to run, before the second
    /// wall, and the closing Remove leaves the editor ready for taps that select.
    /// </summary>
    public SelectionTests()
    {
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0f, 2f), new Vector2(2f, 2f));
        _app.Play("call Remove");
    }

    public void Dispose() => _app.Dispose();

    private SceneObject LineOption => _app.Engine.Scene.Find("LineOption")!;

    [Fact]
    public void A_tap_on_a_wall_in_select_mode_selects_and_highlights_it()
    {
        _app.Play("down 1 0.05", "up 1 0.05");

        Assert.Equal("line0", ApplicationManager.pickObject!.Name);
        WallParts wall = _app.Wall(0);
        Assert.Equal(Palette.Highlight, wall.Stroke.Material.Color);
        // Selecting switches on the first five of the eight option slots; the order of the
        // children therefore matters here.
        Assert.Equal([true, true, true, true, true, false, false, false], LineOption.Children.Select(c => c.ActiveSelf));
        Assert.False(_app.Hub.mainButton.ActiveSelf);
        Assert.Equal("line0", _app.Hub.NameBar.GetChild(0).GetComponent<UiText>()!.Text);
        Assert.All(wall.Handles, h => Assert.Equal(_app.Hub.balltoarrowforline, h.GetComponent<Sprite>()!.Picture));
    }

    [Fact]
    public void A_second_tap_on_another_wall_keeps_the_first_selection()
    {
        _app.Play("down 1 0", "up 1 0", "down 1 2", "up 1 2");

        Assert.Equal("line0", ApplicationManager.pickObject!.Name);
        Assert.Equal(Color.Black, _app.Wall(1).Stroke.Material.Color);
    }

    [Fact]
    public void A_tap_beside_the_hit_radius_selects_nothing()
    {
        // At 0.2 from the stroke the tap misses, while 0.05 still hits in the test above, so the
        // hit radius lies between the two.
        _app.Play("down 1 0.2", "up 1 0.2");

        Assert.Null(ApplicationManager.pickObject);
    }

    [Fact]
    public void Unselect_restores_the_colour_switches_detectors_off_and_leaves_select_mode()
    {
        _app.Play("down 1 0", "up 1 0", "call Unselect");

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(ApplicationManager.seletedemo);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
        Assert.All(LineOption.Children, slot => Assert.False(slot.ActiveSelf));
        // Both walls are checked because the detectors must go off on the wall that was never
        // picked as well.
        foreach (WallParts wall in new[] { _app.Wall(0), _app.Wall(1) })
        {
            Assert.Equal(Color.Black, wall.Stroke.Material.Color);
            Assert.False(wall.StrokeObject.GetComponent<LineDeteter>()!.Enabled);
            Assert.False(wall.StrokeObject.GetComponent<HitLine>()!.Enabled);
        }
        Assert.All(_app.Wall(0).Handles, h => Assert.Equal(_app.Hub.arrowtoballforline, h.GetComponent<Sprite>()!.Picture));
    }

    [Fact]
    public void With_dot_mode_2_a_selected_wall_shows_its_handles_until_unselected()
    {
        _app.Play("call DotMode 2");
        Assert.All(_app.Wall(0).Handles, h => Assert.False(h.GetComponent<Sprite>()!.Enabled));

        // Dot mode 2 hides the handles of an unselected wall, and the extra frame comes before
        // they are expected to show again.
        _app.Play("down 1 0", "up 1 0", "frames 1");
        Assert.All(_app.Wall(0).Handles, h => Assert.True(h.GetComponent<Sprite>()!.Enabled));

        _app.Play("call Unselect");
        Assert.All(_app.Wall(0).Handles, h => Assert.False(h.GetComponent<Sprite>()!.Enabled));
    }

    [Fact]
    public void After_a_colour_change_unselecting_shows_the_new_colour()
    {
        _app.Play("down 1 0", "up 1 0", "call LineColorandWidth", "call ColorChanged 4", "call Unselect");

        Assert.Equal(_app.Hub.linescolors[4], _app.Wall(0).Stroke.Material.Color);
        // Unselecting paints the stroke back from a remembered colour, so a colour change has to
        // update glowColor too or the old colour would return.
        Assert.Equal(_app.Hub.linescolors[4], _app.Wall(0).StrokeObject.GetComponent<LineOriginalColor>()!.glowColor);
    }

    [Fact]
    public void The_colour_panel_takes_the_stroke_width_and_the_slider_sets_both_ends()
    {
        _app.Play("down 1 0", "up 1 0", "call LineColorandWidth");
        Assert.True(_app.Hub.ColorSlider.ActiveSelf);
        Assert.Equal(_app.Wall(0).Stroke.StartWidth, _app.Hub.widthSlider.Value);

        _app.Hub.widthSlider.SetValue(0.3f);
        Assert.Equal((0.3f, 0.3f), (_app.Wall(0).Stroke.StartWidth, _app.Wall(0).Stroke.EndWidth));

        _app.Play("call LineColorandWidthClose");
        Assert.False(_app.Hub.ColorSlider.ActiveSelf);
        Assert.False(_app.Hub.editobjectWindow.ActiveSelf);
        Assert.True(_app.Hub.LineOption.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void Commands_that_need_a_selection_show_their_message_and_hide_it_after_a_second()
    {
        _app.Play("call Moveline");
        Assert.True(_app.Hub.messageWindowForMoveLine.ActiveSelf);

        // The wait runs 0.1 seconds past the one second for which the message stays up.
        _app.Play("wait 1.1");
        Assert.False(_app.Hub.messageWindowForMoveLine.ActiveSelf);
    }
}
