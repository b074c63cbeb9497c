/*
 * Checks what the hub makes when a draw request is pending: which plan object, which undo record,
 * and how the handles of a new or selected wall look. Each test starts from a fresh AppFixture
 * whose start-up has already served one request, so `line0` stands in the plan before the first
 * step. Steps go in through Play and Frames, and results are read from the static fields of
 * ApplicationManager, the plan objects and the undo records. Tests that need a new object destroy
 * `line0` and run a frame before they ask for one.
 */
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

public sealed class HubCreationTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_first_frame_serves_the_initial_draw_request_with_line0_and_its_creation_record()
    {
        // No step is played first: building the fixture has already run the frame that makes this
        // wall.
        SceneObject wall = Assert.Single(_app.PlanObjects);
        Assert.Equal(("line0", "Line"), (wall.Name, wall.Tag));
        // Both request flags are down once the wall exists, and the counter has moved from 0 to 1,
        // so the next object is named `line1`.
        Assert.False(ApplicationManager.canline);
        Assert.False(ApplicationManager.drawbuttonpress);
        Assert.Equal(1, ApplicationManager.objectnumber);

        var record = Assert.Single(_app.UndoRecords);
        Assert.True(record.isnew && record.isline);
        Assert.Equal("line0", record.name);
        Assert.Equal(new WallParts(wall).StartHandle.Transform.Position, record.start_position);
    }

    [Fact]
    public void Pressing_draw_twice_before_drawing_leaves_one_undrawn_line_object()
    {
        // `line0` is still undrawn, so neither request adds an object or a record; the undrawn
        // wall serves both.
        _app.Play("call Draw", "frames 1", "call Draw", "frames 2");

        Assert.Single(_app.PlanObjects);
        Assert.Single(_app.UndoRecords);
    }

    [Fact]
    public void In_pencil_mode_the_hub_makes_a_pencil_line_with_its_first_two_points_recorded()
    {
        // With the undrawn wall gone and a frame run, the next request can make an object. The
        // counter is not wound back, hence `line1` below.
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Frames(1);
        ApplicationManager.drawMode = 6;
        _app.Play("call Draw", "frames 1");

        SceneObject pencil = Assert.Single(_app.PlanObjects);
        Assert.Equal(("line1", "Pencileline"), (pencil.Name, pencil.Tag));
        // Takes the newest record, because `line0` was recorded before this one.
        var record = _app.UndoRecords[^1];
        Assert.True(record.isnew && record.isPencileline && !record.isline);
        Assert.Equal(2, record.pencileLinepoint!.Count);
    }

    [Fact]
    public void While_the_automatic_plan_draws_no_line_object_is_made_and_the_request_waits()
    {
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Frames(1);
        _app.Hub.isAi = true;
        _app.Play("call Draw", "frames 3");
        Assert.Empty(_app.PlanObjects);

        // Draw is not called again: the request made while `isAi` was set is still pending, and
        // one frame serves it.
        _app.Hub.isAi = false;
        _app.Frames(1);
        Assert.Equal("line1", Assert.Single(_app.PlanObjects).Name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_new_wall_shows_its_handle_sprites_only_in_dot_mode_1(int dotMode, bool visible)
    {
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Frames(1);
        ApplicationManager.dotMode = dotMode;
        _app.Play("call Draw", "frames 1");

        var wall = new WallParts(_app.PlanObjects[0]);
        Assert.All(wall.Handles, h => Assert.Equal(visible, h.GetComponent<Sprite>()!.Enabled));
    }

    [Fact]
    public void A_selected_wall_gets_the_selected_handle_look_even_with_handles_hidden()
    {
        // Mode 2 alone would hide the sprites, so their being enabled below comes from the
        // selection.
        ApplicationManager.dotMode = 2;
        ApplicationManager.pickObject = _app.PlanObjects[0];
        _app.Frames(1);

        foreach (SceneObject handle in new WallParts(_app.PlanObjects[0]).Handles)
        {
            Sprite sprite = handle.GetComponent<Sprite>()!;
            Assert.Equal(_app.Hub.balltoarrowforline, sprite.Picture);
            Assert.Equal(_app.Hub.arrowcolor, sprite.Tint);
            Assert.True(sprite.Enabled);
            Assert.True(handle.GetComponent<Brickplan.Platform.Hits.HitCircle>()!.Enabled);
        }
    }

    [Fact]
    public void Reloading_the_editor_keeps_the_shared_state_and_builds_a_fresh_history()
    {
        ApplicationManager.drawMode = 4;
        ApplicationManager.dotMode = 2;
        ApplicationManager.unitMeasurement = 3;
        _app.Engine.Scenes.Reload();
        _app.Frames(2);

        // The counter stays at 1 and no request is pending after the reload, so the plan stays
        // empty until Draw makes `line1`.
        Assert.Equal((4, 2, 3, 1), (ApplicationManager.drawMode, ApplicationManager.dotMode, ApplicationManager.unitMeasurement, ApplicationManager.objectnumber));
        Assert.False(ApplicationManager.drawbuttonpress);
        Assert.Empty(_app.PlanObjects);
        Assert.Empty(_app.UndoRecords);

        _app.Play("call Draw", "frames 1");
        Assert.Equal("line1", Assert.Single(_app.PlanObjects).Name);
    }

    [Fact]
    public void Start_up_reads_the_stored_report_text_settings()
    {
        // The settings must be stored before the reload, since start-up is what copies them into
        // ApplicationManager. The stored colour is an index: 1 picks the second dropdown option.
        _app.Services.Preferences.SetInt("DecortionText", 2);
        _app.Services.Preferences.SetInt("TextColorOptions", 1);
        _app.Engine.Scenes.Reload();
        _app.Frames(2);

        Assert.Equal(2, ApplicationManager.DecortionTextNumber);
        Assert.Equal(_app.Hub.dropdownTextcolor.Options[1], ApplicationManager.TextColor);
    }
}
