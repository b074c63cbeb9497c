/*
 * Pins down how the editor view pans and zooms by mouse, wheel, middle button and touch, and when
 * it must stay still. Tests drive the app either with script commands in plan coordinates or with
 * Step and Finger, which feed raw touches in pixels one frame at a time. The outcome is read from
 * the view's centre and half-height, and in places from PanZoom's own fields. Left drags and
 * finger gestures need the pan tool, switched on by the PanandZoom command, whereas the wheel and
 * the middle button work in every tool listed in EveryTool.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Input;
using Brickplan.Platform.View;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Shell;

// At 1280x720 and half-height 5 one plan unit is 72 pixels, and a frame lasts 1/60 s, so a pan
// moves the view by 1/60 of a plan unit for every pixel the pointer moved.
public sealed class PanZoomTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private PlanView View => _app.Engine.View;

    private PanZoom PanZoom => _app.Engine.Scene.FindComponent<PanZoom>()!;

    /// <summary>
    /// Runs exactly one frame with these touches. A finger left out of the call is simply absent
    /// from that frame.
    /// </summary>
    private void Step(params Touch[] touches) => _app.Engine.RunFrame(new InputFrame { Touches = touches });

    /// <summary>
    /// Position and movement are given separately in pixels, so each test has to keep dx and dy in
    /// agreement with the change from the finger's previous position.
    /// </summary>
    private static Touch Finger(int id, float x, float y, float dx, float dy, TouchPhase phase) =>
        new(id, new Vector2(x, y), new Vector2(dx, dy), phase);

    [Fact]
    public void The_editor_has_one_pan_and_zoom_with_the_default_tuning()
    {
        Assert.Single(_app.Engine.Scene.FindComponents<PanZoom>());
        PanZoom p = PanZoom;
        Assert.Equal([1f, 1f, 1f, 10f, -10f, 10f, -5f, 5f],
            [p.panSpeed, p.zoomSpeed, p.minZoom, p.maxZoom, p.minXBounds, p.maxXBounds, p.minYBounds, p.maxYBounds]);
        Assert.Equal(-1, p.panTouchId);
        Assert.Same(View, p.mainCamera);
    }

    [Fact]
    public void A_mouse_drag_moves_the_view_against_the_pointer_by_pixels_times_frame_time()
    {
        // The move covers 144 by 72 pixels; divided by 60 that is 2.4 by 1.2 units, taken off the
        // centre because the view goes against the pointer.
        _app.Play("call PanandZoom", "down 0 0", "move 2 1");

        Near(new Vector2(-2.4f, -1.2f), View.Center);
        Assert.Equal(5f, View.HalfHeight);

        // Extra frames after the release show that the view does not drift on.
        _app.Play("up 2 1", "frames 2");
        Near(new Vector2(-2.4f, -1.2f), View.Center);
    }

    [Fact]
    public void The_pointer_jumping_to_the_press_point_is_no_drag()
    {
        // Were the jump from (3, 2) to (-3, -2) taken as a drag, its 432 by 288 pixels would move
        // the centre by 7.2 and 4.8 units.
        _app.Play("call PanandZoom", "hover 3 2", "down -3 -2");

        Near(Vector2.Zero, View.Center);
    }

    [Fact]
    public void A_wider_pan_speed_moves_the_view_further()
    {
        // At speed 0.5 the same 144 pixels give 1.2 units instead of 2.4.
        PanZoom.panSpeed = 0.5f;
        _app.Play("call PanandZoom", "down 0 0", "move 2 0");

        Near(new Vector2(-1.2f, 0f), View.Center);
    }

    [Theory]
    [InlineData(9f, 4f, -2f, -1f, 10f, 5f)]
    [InlineData(-9f, -4f, 2f, 1f, -10f, -5f)]
    [InlineData(9f, -4.5f, -2f, 1f, 10f, -5f)]
    public void Panning_stops_at_the_bounds_and_keeps_the_depth(float x, float y, float dx, float dy, float endX, float endY)
    {
        // The first case would pan from (9, 4) by (2.4, 1.2) to (11.4, 5.2), and each axis is cut
        // on its own to the bounds 10 and 5.
        _app.Play("call PanandZoom", $"view {x} {y} 5", $"down {x} {y}", $"move {x + dx} {y + dy}");

        Near(new Vector2(endX, endY), View.Center);
        Assert.Equal(-10f, View.Position.Z);
    }

    // Forward zooms in, as on every desktop program; the step stays one half-height unit.
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(5f, -2f, 7f)]
    [InlineData(5f, 7f, 1f)]
    [InlineData(5f, -6f, 10f)]
    [InlineData(13f, 0.5f, 10f)]
    [InlineData(13f, -1f, 10f)]
    [InlineData(0.5f, 0.25f, 1f)]
    public void The_wheel_takes_from_the_half_height_within_one_and_ten(float start, float wheel, float expected)
    {
        // The wheel amount is subtracted and the result then limited: 5 - 7 stops at 1 and 5 + 6
        // at 10. From 13 even a small step lands on 10, since 12.5 is still above the range.
        _app.Play("call PanandZoom", $"view 0 0 {start}", "hover 0 0", $"wheel {wheel}");

        Assert.Equal(expected, View.HalfHeight, 4);
        Near(Vector2.Zero, View.Center);
    }

    [Fact]
    public void A_half_height_set_outside_the_range_stays_until_the_first_zoom_step()
    {
        // The range is applied by a zoom step, not by idle frames or by a pan, so 13 survives both
        // here.
        _app.Play("call PanandZoom", "view 0 0 13", "frames 3", "down 0 0", "move 1 0", "up 1 0");

        Assert.Equal(13f, View.HalfHeight);
    }

    [Fact]
    public void A_zoom_speed_scales_the_wheel()
    {
        PanZoom.zoomSpeed = 0.5f;
        _app.Play("call PanandZoom", "hover 0 0", "wheel 3");

        Assert.Equal(3.5f, View.HalfHeight, 4);
    }

    /// <summary>
    /// Each entry is a list of script commands parted by semicolons. The plain "frames 1" keeps
    /// whichever tool the editor opens with.
    /// </summary>
    public static TheoryData<string> EveryTool => new()
    {
        "frames 1", "call Remove", "call Resizing", "call PanandZoom", "call DrawMode 6;call Draw", "call Remove;call Unselect",
    };

    [Theory]
    [MemberData(nameof(EveryTool))]
    public void In_every_tool_the_wheel_zooms_about_the_pointer(string tool)
    {
        _app.Play(tool.Split(';'));
        _app.Play("hover 3 2");
        // The pixel is recorded before the zoom, because afterwards the same pixel has to be
        // mapped back to the plan with the new scale.
        Vector2 pointer = _app.Engine.Input.PointerPosition;

        _app.Play("wheel 1");

        Assert.Equal(4f, View.HalfHeight, 4);
        Near(new Vector2(3f, 2f), View.ScreenToPlan(pointer));
        // Going from 5 to 4 shrinks the pointer's offset from the centre to 4/5: (3, 2) becomes
        // (2.4, 1.6), which leaves the centre at (0.6, 0.4).
        Near(new Vector2(0.6f, 0.4f), View.Center);
    }

    [Theory]
    [MemberData(nameof(EveryTool))]
    public void In_every_tool_a_wheel_zoom_keeps_the_view_inside_its_bounds(string tool)
    {
        _app.Play(tool.Split(';'));
        // The pointer lies (11, 8) from the centre. Scaled by 9/10 that is (9.9, 7.2), so the
        // centre would be (10.1, 4.8), and x is cut to 10.
        _app.Play("view 9 4 10", "hover 20 12", "wheel 1");

        Assert.Equal(9f, View.HalfHeight, 4);
        Near(new Vector2(10f, 4.8f), View.Center);

        // Already at the smallest half-height, the wheel changes no scale, so the centre must not
        // slide towards the pointer either.
        _app.Play("view -9 -4 1", "hover -9.5 -4.5", "wheel 2");
        Assert.Equal(1f, View.HalfHeight);
        Near(new Vector2(-9f, -4f), View.Center);
    }

    [Fact]
    public void A_control_wheel_zooms_unless_an_area_object_is_selected()
    {
        _app.Play("hover 0 0", "wheel 1 Ctrl");
        Assert.Equal(4f, View.HalfHeight, 4);

        // Creates an area object and clicks it under the Remove command, which makes it the picked
        // object.
        _app.Play("call doorCreate 0", "frames 1", "call Remove", "down 0 0", "up 0 0");
        Assert.Equal(ApplicationManager.AreaObjectTag, ApplicationManager.pickObject?.Tag);
        _app.Play("hover 3 1", "wheel 1 Ctrl");
        // With an area object picked, the wheel with Ctrl leaves the zoom at 4; the plain wheel
        // below still zooms.
        Assert.Equal(4f, View.HalfHeight, 4);

        _app.Play("wheel 1");
        Assert.Equal(3f, View.HalfHeight, 4);
    }

    [Theory]
    [MemberData(nameof(EveryTool))]
    public void In_every_tool_the_middle_button_drags_the_plan_with_the_pointer(string tool)
    {
        _app.Play(tool.Split(';'));
        // Unlike a pan with the left button, this one ignores frame time: the centre moves by
        // exactly the plan distance dragged, so point (1, 1) stays under the pointer.
        _app.Play("down 1 1 Middle", "move 2 1.5 Middle");
        Near(new Vector2(-1f, -0.5f), View.Center);
        Near(new Vector2(1f, 1f), View.ScreenToPlan(_app.Engine.Input.PointerPosition));

        _app.Play("up 1 1 Middle", "hover 4 4");
        Near(new Vector2(-1f, -0.5f), View.Center);
        // Some of these tools draw, so the middle press must not leave behind a wall whose move
        // flag is off.
        Assert.DoesNotContain(_app.PlanObjects, o => o.Tag == ApplicationManager.WallTag && !new WallParts(o).Line.move);
    }

    [Fact]
    public void A_middle_drag_that_starts_on_the_interface_moves_nothing()
    {
        // What counts is where the press began: the later moves are over the plan and still have
        // no effect.
        _app.Play($"down {AppFixture.At(_app.OverToolColumn())} Middle", "move 0 0 Middle", "move 2 1 Middle", "up 2 1 Middle");

        Near(Vector2.Zero, View.Center);
    }

    // The fingers start 144 pixels apart; every pixel of spread changes the half-height by one.
    [Theory]
    [InlineData(1.01f, 3.56f)]
    [InlineData(0.995f, 5.72f)]
    [InlineData(1.2f, 1f)]
    [InlineData(0.9f, 10f)]
    public void Two_fingers_zoom_by_the_change_of_their_spread(float apart, float expected)
    {
        _app.Play("call PanandZoom", "touch2 begin -1 0 1 0");
        Assert.Equal(5f, View.HalfHeight);
        // Both fingers begin in the same frame here, and the pan id ends up as the second one's.
        Assert.Equal(1, PanZoom.panTouchId);

        // At 1.01 the spread is 145.44 pixels, 1.44 more than at the start, so 5 becomes 3.56. At
        // 0.9 it shrinks by 14.4, which would give 19.4 and is cut to 10.
        _app.Play($"touch2 move {-apart} 0 {apart} 0");

        Assert.Equal(expected, View.HalfHeight, 3);
        Near(Vector2.Zero, View.Center);
    }

    [Theory]
    [InlineData("frames 1")]
    [InlineData("call PanandZoom;call Draw")]
    [InlineData("call PanandZoom;call Unselect")]
    public void While_another_tool_is_active_no_touch_or_drag_moves_the_view(string tool)
    {
        _app.Play(tool.Split(';'));
        _app.Play("down 3 3", "move 4 3.5", "up 4 3.5",
            "touch2 begin -1 0 1 0", "touch2 move -1.1 0 1.1 0", "touch2 end");

        Assert.False(ApplicationManager.panallow);
        Near(Vector2.Zero, View.Center);
        Assert.Equal(5f, View.HalfHeight);
    }

    [Fact]
    public void A_press_on_a_plan_object_moves_the_view_neither_while_held_nor_by_the_wheel()
    {
        _app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        // The press lands on the end of the wall, which sets objectclick and blocks both panning
        // and the wheel until the release.
        _app.Play("call PanandZoom", "down 2 0");
        Assert.True(PanZoom.objectclick);

        _app.Play("move 3 1", "move 4 1", "wheel 2");
        Near(Vector2.Zero, View.Center);
        Assert.Equal(5f, View.HalfHeight);

        _app.Play("up 4 1");
        Assert.False(PanZoom.objectclick);
        // A press on empty plan after the release pans again, 72 pixels giving 1.2 units, so the
        // block does not outlast its press.
        _app.Play("down 0 2", "move 1 2");
        Near(new Vector2(-1.2f, 0f), View.Center);
    }

    [Fact]
    public void A_press_on_the_interface_pans_nothing_even_when_dragged_onto_the_plan()
    {
        _app.Play("call PanandZoom", $"down {AppFixture.At(_app.OverToolColumn())}", "move 0 0", "move 2 1", "move 3 1");

        Near(Vector2.Zero, View.Center);

        _app.Play("up 3 1", "down 0 0", "move 1 0");
        Near(new Vector2(-1.2f, 0f), View.Center);
    }

    [Fact]
    public void The_wheel_over_the_interface_zooms_nothing()
    {
        _app.Play("call PanandZoom", $"hover {AppFixture.At(_app.OverToolColumn())}", "wheel 2");

        Assert.Equal(5f, View.HalfHeight);
    }

    [Fact]
    public void A_touch_that_starts_on_the_interface_pans_nothing()
    {
        _app.Play("call PanandZoom");
        Vector2 column = View.PlanToScreen(_app.OverToolColumn());
        Step(Finger(0, column.X, column.Y, 0, 0, TouchPhase.Began));
        // The finger crosses onto the plan with a large movement. Neither this frame nor the next
        // may pan, as the touch belongs to the interface from its start.
        Step(Finger(0, 640, 360, 640 - column.X, 360 - column.Y, TouchPhase.Moved));
        Step(Finger(0, 700, 360, 60, 0, TouchPhase.Moved));

        Near(Vector2.Zero, View.Center);
    }

    [Fact]
    public void One_finger_drags_the_view_from_where_it_began()
    {
        _app.Play("call PanandZoom");
        Step(Finger(0, 600, 300, 0, 0, TouchPhase.Began));
        Step(Finger(0, 660, 330, 60, 30, TouchPhase.Moved));
        // A resting finger adds nothing, so the 60 by 30 pixels of the frame before count once.
        Step(Finger(0, 660, 330, 0, 0, TouchPhase.Stationary));

        Near(new Vector2(-1f, -0.5f), View.Center);
    }

    [Fact]
    public void After_the_second_finger_lifts_the_first_pans_on_from_its_last_recorded_position()
    {
        _app.Play("call PanandZoom");
        Step(Finger(0, 600, 360, 0, 0, TouchPhase.Began), Finger(1, 700, 360, 0, 0, TouchPhase.Began));
        // The spread grows from 100 to 102 pixels, taking 2 from the half-height. The first
        // finger's position is recorded meanwhile, so that a later pan can start from it.
        Step(Finger(0, 599, 360, -1, 0, TouchPhase.Moved), Finger(1, 701, 360, 1, 0, TouchPhase.Moved));
        Assert.Equal(3f, View.HalfHeight, 4);
        Assert.Equal(new Vector2(599, 360), PanZoom.lastPanPosition);

        Step(Finger(0, 599, 360, 0, 0, TouchPhase.Stationary), Finger(1, 701, 360, 0, 0, TouchPhase.Ended));
        Step(Finger(0, 629, 360, 30, 0, TouchPhase.Moved));

        // The 30 pixels since x = 599 give half a unit. The half-height is 3 by now, so the pan
        // step per pixel does not depend on the zoom.
        Near(new Vector2(-0.5f, 0f), View.Center);
        Assert.Equal(3f, View.HalfHeight, 4);
        Assert.False(PanZoom.isZooming);
    }

    [Fact]
    public void The_finger_left_after_a_pinch_pans_by_its_own_movement_whichever_lifted()
    {
        _app.Play("call PanandZoom");
        Step(Finger(0, 600, 360, 0, 0, TouchPhase.Began));
        Step(Finger(0, 600, 360, 0, 0, TouchPhase.Stationary), Finger(1, 700, 360, 0, 0, TouchPhase.Began));
        // The first finger was down a frame earlier and keeps the pan id, unlike when both begin
        // together.
        Assert.Equal(0, PanZoom.panTouchId);
        Step(Finger(0, 600, 360, 0, 0, TouchPhase.Stationary), Finger(1, 702, 360, 2, 0, TouchPhase.Moved));
        Assert.Equal(3f, View.HalfHeight, 4);

        Step(Finger(0, 600, 360, 0, 0, TouchPhase.Stationary), Finger(1, 702, 360, 0, 0, TouchPhase.Ended));
        // The remaining finger moved 12 pixels, hence 0.2 units; a jump measured from the lifted
        // finger at 702 would be far larger.
        Step(Finger(0, 612, 360, 12, 0, TouchPhase.Moved));

        Near(new Vector2(-0.2f, 0f), View.Center);
    }

    [Fact]
    public void A_pinch_started_on_a_plan_object_zooms_nothing()
    {
        _app.DrawWall(new Vector2(-1f, 0f), new Vector2(1f, 0f));
        // The first finger lands on the end of the wall. Without that block the 36 pixels of extra
        // spread would take the half-height down to 1.
        _app.Play("call PanandZoom", "touch2 begin -1 0 3 0", "touch2 move -1 0 3.5 0");

        Assert.Equal(5f, View.HalfHeight);

        // Both fingers now start clear of the wall, and a spread 0.72 pixels wider takes 5 to
        // 4.28, so the block ended with the earlier touches.
        _app.Play("touch2 end", "touch2 begin -3 0 3 0", "touch2 move -3 0 3.01 0");
        Assert.Equal(4.28f, View.HalfHeight, 3);
    }
}
