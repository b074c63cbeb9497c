/*
 * Drives area objects such as doors, windows and pools with scripted presses, drags and pinches,
 * and checks the resulting transform, selection and undo record. The constructor gives each test
 * an empty plan in select mode, and objects placed through DecorationScene start with their
 * detector on. Most tests first press the object to select it, then count the undo records, then
 * make the gesture. Records are expected to hold the state from before the gesture, since undo has
 * to return to it.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

public sealed class DecorationManipulationTests : IDisposable
{
    // Controls of the single door (0.9 by 0.9) at the origin, just outside its corners.
    private static readonly Vector2 Corner = DecorationScene.DoorCorner;
    /// <summary>
    /// The rotate control sits at the bottom-right corner, (c, -c) from the centre. A quarter turn
    /// anticlockwise takes (x, y) to (-y, x), so the handle ends at (c, c), which is what the next
    /// field holds.
    /// </summary>
    private static readonly string RotateAt = DecorationScene.DoorRotateAt;

    /// <summary>The rotation handle's place turned a quarter turn about the centre.</summary>
    private static readonly string QuarterTurnFromRotate = AppFixture.At(new Vector2(Corner.Y, Corner.X));

    private readonly AppFixture _app = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so no plan or selection carries over between
    /// tests.
    /// </summary>
    public DecorationManipulationTests() => DecorationScene.EmptyPlanInSelectMode(_app);

    public void Dispose() => _app.Dispose();

    private SceneObject Door() => DecorationScene.Place(_app, "doorCreate");

    [Fact]
    public void A_press_selects_the_object_shows_its_controls_and_options_and_records_a_move()
    {
        SceneObject door = Door();
        // Panning is switched on first so that finding it off afterwards proves the press did it.
        ApplicationManager.panallow = true;

        _app.Play("down 0.1 0.1", "up 0.1 0.1");

        Assert.Same(door, ApplicationManager.pickObject);
        Assert.False(ApplicationManager.panallow);
        Assert.False(_app.Hub.mainButton.ActiveSelf);
        Assert.True(door.GetComponent<DecorationScaleController>()!.scaleAllow);
        Assert.True(new AreaObjectParts(door).Control(AreaObjectParts.RotateControl)!.ActiveSelf);
        Assert.All(_app.Hub.DecorationObjectOption.Children.Take(3), slot => Assert.True(slot.ActiveSelf));
        Assert.Equal(door.Name, _app.Hub.NameBar.GetChild(0).GetComponent<Brickplan.Platform.Ui.UiText>()!.Text);
        // The press alone writes a move record, without any drag, holding the position at the
        // moment of the press. Tests that select first must therefore count records after that
        // press.
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.isdecortionObject && record.editMove);
        Assert.Equal(Vector3.Zero, record.position);
    }

    [Fact]
    public void Dragging_keeps_the_grab_offset_brings_the_object_to_depth_minus_2_and_records_where_it_was()
    {
        SceneObject door = Door();
        int records = _app.UndoRecords.Count;

        // The grab point is (0.2, 0.1) from the centre, so releasing at (3.2, 1.1) puts the centre
        // at (3, 1). Two moves in one drag still add a single record.
        _app.Play("down 0.2 0.1", "move 2.2 -0.9", "move 3.2 1.1", "up 3.2 1.1");

        EditorSteps.Near(new Vector3(3f, 1f, -2f), door.Transform.Position, 0.01f);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        Assert.Equal(door.Name, _app.UndoRecords[^1].name);
        Assert.Equal(Vector3.Zero, _app.UndoRecords[^1].position);
    }

    [Fact]
    public void A_press_while_another_object_is_picked_drags_without_selecting()
    {
        SceneObject first = Door();
        _app.Play("down 0 0", "up 0 0", "call FurnitureCreate 6", "frames 2");
        SceneObject sink = _app.PlanObjects[^1];
        // No "call Remove" follows the creation here, so the sink's detector is switched on by
        // hand. Its depth of -3 lets the test see the drag bring it to -2.
        sink.GetComponent<DecortionObjectDetection>()!.Enabled = true;
        sink.Transform.Position = new Vector3(4f, 0f, -3f);

        _app.Play("down 4 0", "move 5 1", "up 5 1");

        // The sink moves by (1, 1) with the pointer, while the selection stays on the door picked
        // earlier.
        Assert.Same(first, ApplicationManager.pickObject);
        EditorSteps.Near(new Vector3(5f, 1f, -2f), sink.Transform.Position, 0.01f);
        Assert.True(_app.UndoRecords[^1].editMove);
    }

    [Fact]
    public void The_rotation_handle_turns_the_object_after_the_pointer_and_records_the_old_turn()
    {
        SceneObject door = Door();
        _app.Play("down 0 0", "up 0 0");
        // Counted after the selecting press, which adds a move record of its own; the one further
        // record is the rotation.
        int records = _app.UndoRecords.Count;

        // The pointer moves from the handle a quarter turn round the centre.
        _app.Play($"down {RotateAt}", $"move {QuarterTurnFromRotate}", "frames 120", $"up {QuarterTurnFromRotate}");

        // The pointer rests at its new place for 120 frames before release, which gives the object
        // time to follow it; the tolerance of half a degree allows for what remains.
        Assert.Equal(90f, door.Transform.EulerZ, 0.5f);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.rotate && record.isdecortionObject);
        Assert.Equal(door.Name, record.name);
        Assert.Equal(Quaternion.Identity, record.rotation);
    }

    /// <summary>
    /// The fingers go from 1 apart to 3.4, and from 4 apart to 1.6. The expected 5 and 0.5 are the
    /// upper and lower bounds at which scaling stops.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 5f)]
    [InlineData(4f, -0.02f, 0.5f)]
    public void A_pinch_scales_the_selected_object_uniformly_within_its_bounds(float spread, float step, float expected)
    {
        SceneObject door = Door();
        _app.Play("down 0 0", "up 0 0");
        // An uneven start shows two things at once: the pinch makes the three axes equal, and the
        // record keeps the uneven scale for undo.
        door.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        int records = _app.UndoRecords.Count;

        // Fingers either side of the origin, spreading or closing a little every frame.
        _app.Play($"touch2 begin {Fingers(spread)}");
        for (int frame = 1; frame <= 120; frame++)
            _app.Play($"touch2 move {Fingers(spread + frame * step)}");

        Vector3 scale = door.Transform.LocalScale;
        Assert.Equal(expected, scale.X, 0.01f);
        Assert.Equal(scale.X, scale.Y, 0.001f);
        Assert.Equal(scale.X, scale.Z, 0.001f);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.isscale && record.isdecortionObject);
        Assert.Equal(new Vector3(1f, 2f, 1f), record.scale);
    }

    /// <summary>
    /// Places the fingers evenly about the origin, so the middle of the pinch stays on the object:
    /// a spread of 1 gives (-0.5, 0) and (0.5, 0).
    /// </summary>
    private static string Fingers(float spread) => AppFixture.At(new Vector2(-spread / 2f, 0f)) + " " + AppFixture.At(new Vector2(spread / 2f, 0f));

    [Fact]
    public void A_pinch_keeps_a_mirrored_object_mirrored()
    {
        SceneObject door = Door();
        _app.Play("down 0 0", "up 0 0");
        // A negative X scale is the mirror. The pinch must change its size and leave its sign.
        door.Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        _app.Play($"touch2 begin {Fingers(1f)}");
        // The spread grows only from 1 to 1.12, so the scale stays well inside its bounds and a
        // lost sign could not be hidden by clamping.
        for (int frame = 1; frame <= 60; frame++)
            _app.Play($"touch2 move {Fingers(1f + frame * 0.002f)}");

        Vector3 scale = door.Transform.LocalScale;
        Assert.True(scale.X < -1.05f, $"scale {scale}");
        Assert.Equal(-scale.X, scale.Y, 0.001f);
    }

    [Fact]
    public void A_pinch_leaves_an_unselected_object_alone()
    {
        SceneObject door = Door();
        int records = _app.UndoRecords.Count;

        // The first finger starts at 0.5, just beyond the door's half width of 0.45, and then
        // moves onto its centre. Touching the door during a pinch must neither select nor scale
        // it.
        _app.Play("touch2 begin 0.5 0 1.5 0", "touch2 move 0 0 2 0", "touch2 end");

        Assert.Equal(Vector3.One, door.Transform.LocalScale);
        Assert.Equal(records, _app.UndoRecords.Count);
    }

    [Fact]
    public void Lifting_a_finger_ends_the_pinch_and_a_new_pinch_records_again()
    {
        SceneObject door = Door();
        _app.Play("down 0 0", "up 0 0");
        int records = _app.UndoRecords.Count;

        // Neither pinch moves a finger, so the record is written when a pinch begins, not when the
        // scale changes.
        _app.Play("touch2 begin 0 0 1 0", "touch2 end", "touch2 begin 0 0 1 0", "touch2 end");

        Assert.Equal(records + 2, _app.UndoRecords.Count);
        Assert.False(door.GetComponent<DecorationScaleController>()!.isZooming);
    }

    [Fact]
    public void The_clone_control_copies_a_window_to_the_view_centre_as_a_door_and_selects_the_copy()
    {
        SceneObject source = DecorationScene.Place(_app, "windowCreate", 1);
        source.Transform.Position = new Vector3(0f, 0f, -2f);
        // Turn, scale and view centre all differ from their defaults, so the checks below can tell
        // what the copy inherits from what it gets anew.
        source.Transform.Rotation = Angles.AboutZ(30f);
        source.Transform.LocalScale = new Vector3(2f);
        _app.Play("down 0 0", "up 0 0", "view 5 1 5");
        // The control's place is read from the scene because it moves with the window's turn and
        // scale.
        Vector3 clone = new AreaObjectParts(source).Control(AreaObjectParts.CloneControl)!.Transform.Position;
        // Read before the press, as the copy takes this number into its name and the counter then
        // moves on by one.
        int counter = ApplicationManager.objectnumber;

        _app.Play($"down {AppFixture.At(new Vector2(clone.X, clone.Y))}", $"up {AppFixture.At(new Vector2(clone.X, clone.Y))}");

        SceneObject copy = _app.PlanObjects[^1];
        Assert.Equal("door" + counter, copy.Name);
        Assert.Equal(counter + 1, ApplicationManager.objectnumber);
        Assert.Same(copy, ApplicationManager.pickObject);
        // The copy lands at the view centre (5, 1) at depth 0 and unturned; only the scale is
        // carried over.
        EditorSteps.Near(new Vector3(5f, 1f, 0f), copy.Transform.Position, 0.01f);
        Assert.Equal(0f, copy.Transform.EulerZ, 0.01f);
        Assert.Equal(new Vector3(2f), copy.Transform.LocalScale);
        DecortionMoveObject mover = copy.GetComponent<DecortionMoveObject>()!;
        // The name says door, but the copy keeps the source's catalogue entry; index 1 is the one
        // given to windowCreate.
        Assert.Equal((5, 1), (mover.arraynumber, mover.arrayindex));
        Assert.True(copy.GetComponent<DecortionObjectDetection>()!.Enabled);
        // Selection passes to the copy, so the source must lose its detector, its scaling and its
        // visible controls.
        Assert.False(source.GetComponent<DecortionObjectDetection>()!.Enabled);
        Assert.False(source.GetComponent<DecorationScaleController>()!.scaleAllow);
        Assert.False(new AreaObjectParts(source).Control(AreaObjectParts.CloneControl)!.ActiveSelf);
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.clone && record.isdecortionObject);
        Assert.Equal(copy.Name, record.name);
    }

    [Fact]
    public void The_delete_control_records_kind_place_and_turn_clears_the_selection_and_removes_the_object()
    {
        SceneObject pool = DecorationScene.Place(_app, "poolCreate", 2);
        pool.Transform.Position = new Vector3(0f, 0f, -2f);
        _app.Play("down 0 0", "up 0 0");
        // The pool is turned after being selected, so the delete control has to be located after
        // this line.
        pool.Transform.Rotation = Angles.AboutZ(90f);
        // The round pool is 3 by 3; its delete control sits just outside the top-right corner, turned with it.
        Vector3 delete = new AreaObjectParts(pool).Control(AreaObjectParts.DeleteControl)!.Transform.Position;

        // The press alone deletes; no release is sent.
        _app.Play($"down {AppFixture.At(new Vector2(delete.X, delete.Y))}", "frames 2");

        Assert.Null(ApplicationManager.pickObject);
        Assert.DoesNotContain(_app.PlanObjects, o => o.Name == pool.Name);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
        Assert.False(_app.Hub.NameBar.ActiveSelf);
        Assert.All(_app.Hub.DecorationObjectOption.Children.Take(3), slot => Assert.False(slot.ActiveSelf));
        UndoObject record = _app.UndoRecords[^1];
        Assert.True(record.isdelete && record.isdecortionObject);
        // Kind and index let the object be created again from the record; index 2 is the one given
        // to poolCreate.
        Assert.Equal((4, 2), (record.arraynumber, record.arrayindex));
        Assert.Equal(new Vector3(0f, 0f, -2f), record.position);
        Assert.Equal(90f, Angles.ZDegrees(record.rotation), 0.01f);
        Assert.Null(record.labeltext);
    }

    [Fact]
    public void Unselecting_an_area_object_hides_its_controls_and_switches_every_detector_off()
    {
        SceneObject door = Door();
        _app.Play("down 0 0", "up 0 0", "call UnselectForDecorationObject");

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(new AreaObjectParts(door).Control(AreaObjectParts.DeleteControl)!.ActiveSelf);
        Assert.False(door.GetComponent<DecortionObjectDetection>()!.Enabled);
        Assert.False(door.GetComponent<DecorationScaleController>()!.scaleAllow);
        Assert.True(_app.Hub.mainButton.ActiveSelf);

        // With the detector off, a press on the same spot no longer reaches the door.
        _app.Play("down 0 0", "up 0 0");
        Assert.Null(ApplicationManager.pickObject);
    }

    [Fact]
    public void Select_mode_switches_area_detectors_on_and_unselect_switches_them_and_scaling_off()
    {
        SceneObject door = Door();
        // Placing the door ends with "call Remove", which enters select mode and turns the
        // detector on.
        Assert.True(door.GetComponent<DecortionObjectDetection>()!.Enabled);
        _app.Play("down 0 0", "up 0 0");

        _app.Play("call Unselect");

        Assert.False(door.GetComponent<DecortionObjectDetection>()!.Enabled);
        Assert.False(door.GetComponent<DecorationScaleController>()!.scaleAllow);
    }
}
