/*
 * Checks that a wall's length label is moved over the middle of its stroke when the view's
 * half-height changes, and stays put when the handler is off. The constructor builds a small scene
 * by hand with one drawn wall and one still without points, then adds the component that reports
 * size changes and the handler that moves labels. Each test changes the half-height and runs
 * frames before reading the label.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Shell;

// The engine's screen is 1280x720 with the view at the origin, so at half-height 5 a plan unit
// is 72 pixels and at half-height 2 it is 180.
public sealed class CameraSizeChangeHandlerTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly SceneObject _walls = new("Walls");
    private readonly UiRect _label;
    private readonly CameraSizeChangeHandler _handler;

    public CameraSizeChangeHandlerTests()
    {
        _label = Wall(new Vector3(0f, 0f, -1f), new Vector3(2f, 2f, -1f));
        // This wall has a stroke without points and no label beneath it, so each zoom also makes
        // the handler pass over an unfinished wall.
        var undrawn = new SceneObject("line1");
        new SceneObject("Stroke").AttachTo(undrawn);
        undrawn.GetChild(0).AddComponent<Stroke>();
        undrawn.AttachTo(_walls);
        _fixture.Engine.Add(_walls);
        _fixture.Add("View", new CameraSizeChangeEvent());
        _handler = new CameraSizeChangeHandler { totalLines = _walls };
        _fixture.Add("Labels", _handler);
    }

    public void Dispose()
    {
        _handler.Enabled = false;
        _fixture.Dispose();
    }

    /// <summary>
    /// The nesting wall, stroke, canvas, label is the path from a wall to its label, and the label
    /// starts at the screen's centre.
    /// </summary>
    private UiRect Wall(params Vector3[] points)
    {
        var wall = new SceneObject("line0");
        var strokeObject = new SceneObject("Stroke");
        strokeObject.AddComponent<Stroke>().Positions = [.. points];
        var holder = new SceneObject("Canvas");
        var label = new SceneObject("Length");
        UiRect rect = label.AddComponent<UiRect>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(80f, 20f));
        label.AttachTo(holder);
        holder.AttachTo(strokeObject);
        strokeObject.AttachTo(wall);
        wall.AttachTo(_walls);
        return rect;
    }

    [Fact]
    public void After_a_zoom_the_label_sits_over_the_middle_of_its_stroke()
    {
        _fixture.Engine.View.HalfHeight = 2f;
        _fixture.Frames();

        // The stroke's middle is (1, 1). At 180 pixels a unit from the centre (640, 360), that
        // gives (820, 540).
        Near(new Vector2(820f, 540f), _label.ScreenRect.Center);
        Near(new Vector2(180f, 180f), _label.OffsetMin + new Vector2(40f, 10f));
        Assert.Equal((80f, 20f), (_label.ScreenRect.Width, _label.ScreenRect.Height));
    }

    [Fact]
    public void A_switched_off_handler_leaves_the_labels_where_they_are()
    {
        _handler.Enabled = false;
        _fixture.Engine.View.HalfHeight = 2f;
        _fixture.Frames();

        Near(new Vector2(640f, 360f), _label.ScreenRect.Center);
    }
}
