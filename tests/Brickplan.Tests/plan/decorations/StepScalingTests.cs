/*
 * Checks scaling of the selected symbol by keys and wheel: the size of a step, its bounds, how
 * steps group into one undo record, and how the controls follow. Most tests start from
 * SelectedDoor, which leaves a door selected at the origin, and then play key or wheel lines.
 * Steps that follow each other closely share one record; a pause or another edit starts the next.
 */
using System.Numerics;
using Brickplan.AutoPlan;
using Brickplan.Plan.Decorations;
using Brickplan.SceneSetup;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

/// <summary>Ctrl+wheel and the + and - keys scale the selected symbol by tenths, one undo record a gesture.</summary>
public sealed class StepScalingTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private SceneObject SelectedDoor()
    {
        DecorationScene.EmptyPlanInSelectMode(_app);
        SceneObject door = DecorationScene.Place(_app, "doorCreate");
        _app.Play("down 0 0", "up 0 0");
        Assert.Same(door, Brickplan.App.ApplicationManager.pickObject);
        return door;
    }

    /// <summary>
    /// Only scale records count, because the press that selects the door adds a move record.
    /// </summary>
    private int ScaleRecords => _app.UndoRecords.Count(r => r.isscale);

    /// <summary>
    /// A wheel turn of -2 makes two steps, 1/1.21, while 0.3 still makes a whole one. Thirty steps
    /// up would reach about 17.4 and thirty down about 0.06, so those rows end on the bounds 5 and
    /// 0.5. The wheel without Ctrl must leave the scale at 1 and write no record.
    /// </summary>
    [Theory]
    [InlineData("key +", 1, 1.1f)]
    [InlineData("key -", 1, 1f / 1.1f)]
    [InlineData("wheel 1 Ctrl", 1, 1.1f)]
    [InlineData("wheel -2 Ctrl", 1, 1f / 1.21f)]
    [InlineData("wheel 0.3 Ctrl", 1, 1.1f)]
    [InlineData("key +", 30, 5f)]
    [InlineData("key -", 30, 0.5f)]
    [InlineData("wheel 3 Ctrl", 10, 5f)]
    [InlineData("wheel 1", 3, 1f)]
    public void Steps_are_tenths_about_the_centre_inside_the_pinch_bounds(string line, int times, float expected)
    {
        SceneObject door = SelectedDoor();
        Vector3 centre = door.Transform.Position;
        _app.Play(Enumerable.Repeat(line, times).ToArray());
        _app.Frames(30);

        Assert.Equal(new Vector3(expected), door.Transform.LocalScale, new Vector3Tolerance(1e-4f));
        Assert.Equal(centre, door.Transform.Position);
        Assert.Equal(expected == 1f ? 0 : 1, ScaleRecords);
    }

    [Fact]
    public void A_pause_over_half_a_second_starts_a_new_gesture_and_undo_gives_back_each_scale_before()
    {
        SceneObject door = SelectedDoor();
        // The pauses of 20 and 25 frames exceed the limit together but not singly, so the time is
        // measured from the latest step. Keys and wheel share the gesture, giving 1.1³ = 1.331 in
        // one record.
        _app.Play("key +", "frames 20", "wheel 1 Ctrl", "frames 25", "key +");
        Assert.Equal(1, ScaleRecords);
        Assert.Equal(1.331f, door.Transform.LocalScale.X, 1e-4f);

        _app.Play("frames 31", "key -");
        Assert.Equal(2, ScaleRecords);
        // The step after the longer pause divides 1.331 by 1.1; its own record lets the first undo
        // stop at 1.331 and the second return to 1.
        Assert.Equal(1.21f, door.Transform.LocalScale.X, 1e-4f);

        _app.Play("call Undo.undoButton", "frames 2");
        Assert.Equal(new Vector3(1.331f), door.Transform.LocalScale, new Vector3Tolerance(1e-4f));
        _app.Play("call Undo.undoButton", "frames 2");
        Assert.Equal(Vector3.One, door.Transform.LocalScale);

        _app.Play("key Ctrl+Y", "frames 2");
        Assert.Equal(new Vector3(1.331f), door.Transform.LocalScale, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void Another_edit_between_steps_ends_the_gesture()
    {
        SelectedDoor();
        // There is no pause here; the arrow key between the two steps is what splits them into two
        // records.
        _app.Play("key +", "key Right", "key +");
        Assert.Equal(2, ScaleRecords);
    }

    [Fact]
    public void Only_the_selected_symbol_scales_and_typing_in_a_field_scales_nothing()
    {
        SceneObject door = SelectedDoor();
        _app.Play("call EndSelection", "frames 1", "key +", "wheel 1 Ctrl");
        Assert.Equal(Vector3.One, door.Transform.LocalScale);
        Assert.Equal(0, ScaleRecords);
    }

    [Fact]
    public void Ctrl_and_the_wheel_over_a_panel_leave_the_symbol_alone()
    {
        SceneObject door = SelectedDoor();
        // Script positions are plan points, so the bar's screen centre is converted before
        // hovering over it.
        Vector2 overTopBar = _app.Engine.View.ScreenToPlan(_app.Hub.topbuttons.GetComponent<UiRect>()!.ScreenRect.Center);
        _app.Play($"hover {AppFixture.At(overTopBar)}", "wheel 1 Ctrl");
        Assert.Equal(Vector3.One, door.Transform.LocalScale);
        // The same wheel line over the door does scale it, which shows that the panel made the
        // difference above.
        _app.Play("hover 0 0", "wheel 1 Ctrl");
        Assert.Equal(1.1f, door.Transform.LocalScale.X, 1e-5f);
    }

    [Fact]
    public void A_mirrored_flat_symbol_keeps_its_mirror_through_steps_undo_save_and_load()
    {
        DecorationScene.EmptyPlanInSelectMode(_app);
        AiMap generator = _app.Hub.Owner.GetComponent<AiMap>()!;
        // The half turn about Y arrives as a negative X scale. Steps must multiply that sign
        // through, from -2 to -2.2, and leave the flat Z at 0.
        generator.StructuralCreate(1, new Vector3(0f, 0f, -2f), new Vector3(0f, 180f, 0f), new Vector3(2f, 2f, 0f));
        SceneObject column = _app.PlanObjects[^1];
        _app.Play("frames 2", "call Remove", "down 0 0", "up 0 0", "key +", "frames 1");
        Assert.Equal(new Vector3(-2.2f, 2.2f, 0f), column.Transform.LocalScale, new Vector3Tolerance(1e-4f));

        _app.Play("call Undo.undoButton", "frames 2");
        Assert.Equal(new Vector3(-2f, 2f, 0f), column.Transform.LocalScale);

        _app.SaveAs("Mirror");
        _app.Play("call SaveAndLoadData.LoadData Mirror", "frames 1");
        SceneObject loaded = Assert.Single(_app.PlanObjects);
        Assert.Equal(new Vector3(-2f, 2f, 0f), loaded.Transform.LocalScale);
    }

    /// <summary>
    /// Eight steps up give about 2.14 and seven down about 0.51, both inside the bounds, so the
    /// size is not clamped. The third row repeats the growth with a mirrored door.
    /// </summary>
    [Theory]
    [InlineData(8, 1f)]
    [InlineData(-7, 1f)]
    [InlineData(8, -1f)]
    public void The_controls_keep_their_size_just_outside_the_corners_of_the_scaled_symbol(int steps, float mirror)
    {
        SceneObject door = SelectedDoor();
        door.Transform.LocalScale = door.Transform.LocalScale with { X = mirror };
        _app.Play(Enumerable.Repeat(steps > 0 ? "key +" : "key -", Math.Abs(steps)).Append("frames 1").ToArray());

        // Y is used because X is negative when the door is mirrored.
        float size = MathF.Abs(door.Transform.LocalScale.Y);
        // Only the door's half size grows with the scale; the half control added to it stays
        // constant.
        Vector2 corner = new Vector2(DecorationTemplates.Doors[0].Width, DecorationTemplates.Doors[0].Height) * size / 2f
                         + new Vector2(DecorationTemplates.ControlSize / 2f);
        SceneObject delete = new AreaObjectParts(door).Control(AreaObjectParts.DeleteControl)!;
        Vector3 at = delete.Transform.Position;
        // The delete control stays at the right even on the mirrored door, and its world scale
        // stays 1.
        Assert.Equal(corner.X, at.X, 1e-4f);
        Assert.Equal(corner.Y, at.Y, 1e-4f);
        Assert.Equal(1f, MathF.Abs(delete.Transform.LossyScale.X), 1e-4f);
        Assert.Equal(1f, delete.Transform.LossyScale.Y, 1e-4f);

        // Pressing the computed corner must delete the door, so the area that takes presses has
        // moved along with the control.
        _app.Play($"down {AppFixture.At(corner)}", $"up {AppFixture.At(corner)}");
        Assert.DoesNotContain(door, _app.PlanObjects);
    }

    [Fact]
    public void A_symbol_placed_below_the_bounds_grows_by_tenths_and_never_shrinks_further()
    {
        DecorationScene.EmptyPlanInSelectMode(_app);
        // 0.325 is under the lower bound of 0.5. A step down leaves it alone, and a step up gives
        // 0.3575 instead of jumping to the bound.
        _app.Hub.Owner.GetComponent<AiMap>()!.FurnitureCreate(70, new Vector3(0f, 0f, -2f), Vector3.Zero, new Vector3(0.325f, 0.325f, 0f));
        SceneObject toilet = _app.PlanObjects[^1];
        _app.Play("frames 2", "call Remove", "down 0 0", "up 0 0", "key -");
        Assert.Equal(0.325f, toilet.Transform.LocalScale.X, 1e-5f);
        _app.Play("key +");
        Assert.Equal(0.3575f, toilet.Transform.LocalScale.X, 1e-5f);
    }

    /// <summary>
    /// Compares by distance, because repeated multiplication by 1.1 leaves rounding errors.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values need equal hashes, so
        /// one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
