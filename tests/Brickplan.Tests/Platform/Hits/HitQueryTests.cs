/*
 * Checks which hit area a point finds and how pointer input becomes hooks on scene objects. Circle
 * places an area at the plan's origin with a Probe, which writes the hooks it receives to a shared
 * journal as label, hook and frame. The fixture's Frames feeds pointer states to the engine, and
 * the tests read the journal afterwards.
 */
using System.Numerics;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Hits;

public sealed class HitQueryTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    /// <summary>
    /// The journal is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public HitQueryTests() => Probe.Journal.Clear();

    public void Dispose() => _fixture.Dispose();

    private SceneObject Circle(string name, float depth, float radius = 1f)
    {
        SceneObject node = _fixture.Add(name, new HitCircle { Radius = radius }, new Probe { Label = name });
        node.Transform.Position = new Vector3(0, 0, depth);
        return node;
    }

    [Fact]
    public void The_area_nearest_the_view_wins_and_among_equals_the_one_created_last()
    {
        Circle("far", 0f);
        SceneObject near = Circle("near", -2f);
        Circle("nearLater", -1f);
        Assert.Same(near, _fixture.Engine.Hits.OverlapPoint(Vector2.Zero)!.Owner);

        SceneObject equal = Circle("equal", -2f);
        Assert.Same(equal, _fixture.Engine.Hits.OverlapPoint(Vector2.Zero)!.Owner);

        // With the two nearest out of play, one by its component and one by its object, the next
        // in depth must be found.
        equal.GetComponent<HitCircle>()!.Enabled = false;
        near.SetActive(false);
        Assert.Equal("nearLater", _fixture.Engine.Hits.OverlapPoint(Vector2.Zero)!.Owner.Name);
        Assert.Null(_fixture.Engine.Hits.OverlapPoint(new Vector2(5, 5)));
    }

    [Theory]
    [InlineData(0.5f, 0.09f, true)]
    [InlineData(0.5f, 0.1f, false)]
    [InlineData(1.08f, 0f, true)]
    [InlineData(1.1f, 0f, false)]
    public void A_hit_line_takes_points_within_its_radius_of_any_segment(float x, float y, bool hit)
    {
        // Distance is taken to the segment and the radius itself still counts. Past the end at x =
        // 1, a point at 1.08 is 0.08 away and hits, while 1.1 is 0.1 away and misses.
        var line = new HitLine { Points = [new Vector2(0, 0), new Vector2(1, 0)], Radius = 0.09f };
        _fixture.Add("line", line);

        Assert.Equal(hit, line.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Pointer_hooks_press_drag_while_held_and_release_wherever_the_pointer_is()
    {
        Circle("target", -1f);
        var view = _fixture.Engine.View;
        Vector2 on = view.PlanToScreen(Vector2.Zero);
        Vector2 off = view.PlanToScreen(new Vector2(4, 4));

        _fixture.Frames(1, new InputFrame { PointerPosition = on, ButtonDown = true });
        // The pointer has left the circle but the button is still held, so the object pressed
        // first goes on receiving the drags in frames 2 and 3, and the release in frame 4.
        _fixture.Frames(2, new InputFrame { PointerPosition = off, ButtonDown = true });
        _fixture.Frames(1, new InputFrame { PointerPosition = off, ButtonDown = false });
        _fixture.Frames(1, new InputFrame { PointerPosition = on, ButtonDown = false });

        // The last frame, back over the circle with the button up, must add nothing. The filter
        // leaves out other hooks.
        Assert.Equal(["target.Down@1", "target.Drag@2", "target.Drag@3", "target.Up@4"],
            Probe.Journal.Where(e => e.Contains("Down") || e.Contains("Drag") || e.Contains("Up@")));
    }

    [Fact]
    public void A_press_over_an_interface_element_does_not_reach_the_plan()
    {
        Circle("target", -1f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel");
        panel.AddComponent<UiRect>();
        panel.AddComponent<Image>();
        panel.AttachTo(canvas);
        // The canvas is added once its panel is in place, so the whole tree enters the engine
        // together.
        _fixture.Engine.Add(canvas);

        Vector2 centre = _fixture.Engine.View.PlanToScreen(Vector2.Zero);
        _fixture.Frames(1, new InputFrame { PointerPosition = centre, ButtonDown = true });

        // Shows that the pointer really met the panel; otherwise a missing press could have some
        // other cause.
        Assert.True(_fixture.Engine.Ui.IsPointerOverInterface);
        Assert.DoesNotContain(Probe.Journal, e => e.Contains("Down"));
    }
}
