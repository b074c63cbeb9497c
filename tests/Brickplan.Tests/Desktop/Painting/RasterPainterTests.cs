using Brickplan.Desktop.Window;
using Brickplan.Platform.Rendering;
using Brickplan.Tests.Desktop.Window;
using Brickplan.Tests.Support;
using SkiaSharp;

namespace Brickplan.Tests.Desktop.Painting;

public sealed class RasterPainterTests : IDisposable
{
    /// <summary>Long enough for the window to keep a picture of what stands still.</summary>
    private static readonly string Rest = $"frames {StillFrames.SettleFrames + 4}";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static string[] Scenario(string name) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "scenarios", name));

    [XvfbFact]
    public void The_window_and_the_raster_painter_draw_the_same_scene_alike() =>
        // Walls, their labels and end handles, rooms filled with a colour, a picture and nothing, the editor's panels.
        DrawnAlike(Scenario("rooms-filled.txt")[..^1]);

    [XvfbFact]
    public void A_plan_kept_while_it_stood_still_shows_the_changes_made_after()
    {
        // Standing still for some frames, the window draws the plan as kept; then rooms move, and it stands still again.
        string[] scenario = Scenario("rooms-filled.txt")[..^1];
        int still = Array.IndexOf(scenario, "call Unselect") + 1;
        DrawnAlike([.. scenario[..still], Rest, .. scenario[still..], Rest]);
    }

    [XvfbFact]
    public void A_window_kept_while_it_stood_still_shows_an_interface_change_made_after()
    {
        // The whole window stands still and is drawn as kept; then the totals card folds over the
        // standing plan, and the window stands still again.
        string[] scenario = Scenario("rooms-filled.txt")[..^1];
        DrawnAlike([.. scenario, Rest, "call ToggleTotals", Rest]);
    }

    [XvfbFact]
    public void A_plan_kept_while_the_interface_changes_over_it_shows_under_the_new_interface()
    {
        // The totals card folds over the standing plan, then unfolds: the second change draws the plan as kept.
        string[] scenario = Scenario("rooms-filled.txt")[..^1];
        DrawnAlike([.. scenario, Rest, "call ToggleTotals", "frames 1", "call ToggleTotals"]);
    }

    [XvfbFact]
    public void A_plan_kept_under_a_changing_interface_gives_way_when_the_view_moves()
    {
        string[] scenario = Scenario("rooms-filled.txt")[..^1];
        DrawnAlike([.. scenario, Rest, "call ToggleTotals", "frames 1", "call ToggleTotals", "frames 1", "wheel 1"]);
    }

    /// <summary>A wall end held with the end tool and carried a few frames over the standing plan.</summary>
    private static readonly string[] WallEndDrag = ["call Resizing", "frames 1", "down 5.2 -1.2", "move 5.6 -1.6", "move 6 -2", "move 6.4 -2.3"];

    [XvfbFact]
    public void While_a_wall_end_is_dragged_the_window_paints_the_moving_wall_over_the_plan_kept_without_it() =>
        DrawnAlike([.. Scenario("rooms-filled.txt")[..^1], Rest, .. WallEndDrag]);

    [XvfbFact]
    public void A_wall_end_carried_on_under_the_totals_card_as_they_change_is_painted_under_it() =>
        // Only where the wall, its length and the changed figures lie is painted again each frame.
        DrawnAlike([.. Scenario("rooms-filled.txt")[..^1], Rest, .. WallEndDrag, "move 6.8 -2", "move 7.2 -1.5", "move 7.6 -1", "frames 1"]);

    [XvfbFact]
    public void Once_a_drag_ends_and_the_plan_settles_the_window_paints_it_whole_in_depth_order_again() =>
        DrawnAlike([.. Scenario("rooms-filled.txt")[..^1], Rest, .. WallEndDrag, "up 6.4 -2.3", $"frames {PlanFrameBuilder.SettleBuilds + StillFrames.SettleFrames + 4}"]);

    /// <summary>Four thick walls round a 4 by 3 m room traced from them, settled into one picture of the plan.</summary>
    private static readonly string[] RoomOnThickWalls =
    [
        "call LetsDrawMap", "frames 1", "call RuntimeLesson.SkipLesson", "call SetWallStyle 1", "view 2 1.5 4",
        "call Draw", "frames 1", "down 0 0", "up 4 0", "call Draw", "frames 1", "down 4 0", "up 4 3",
        "call Draw", "frames 1", "down 4 3", "up 0 3", "call Draw", "frames 1", "down 0 3", "up 0 0",
        "call RoomFromWalls 2 1.5", $"frames {PlanFrameBuilder.SettleBuilds + StillFrames.SettleFrames + 4}",
    ];

    [XvfbFact]
    public void A_room_brought_back_by_redo_lies_under_the_walls_again_the_frame_after() =>
        // Painted over the rest as a changing shape, its fill would cover the walls' bands and lengths.
        DrawnAlike([.. RoomOnThickWalls, "call Undo.undoButton", "frames 1", "call Undo.redoButton", "frames 2"]);

    private void DrawnAlike(string[] scenario)
    {
        string windowShot = Path.Combine(_folder.Path, "window.png");
        string script = Path.Combine(_folder.Path, "scene.txt");
        File.WriteAllLines(script, [.. scenario, $"screenshot {windowShot}"]);
        (int exitCode, string errors) = XvfbRun.App(script, Path.Combine(_folder.Path, "window-data"), 1280, 720);
        Assert.True(exitCode == 0, errors);

        using var app = new AppFixture();
        string rasterShot = Path.Combine(_folder.Path, "raster.png");
        app.Play([.. scenario, $"screenshot {rasterShot}"]);

        using SKBitmap window = SKBitmap.Decode(windowShot);
        using SKBitmap raster = SKBitmap.Decode(rasterShot);
        double share = PictureDifference.ShareDiffering(window, raster);
        Assert.True(share < 0.002, $"{share:P3} of the pixels differ between the window and the raster painter");
    }
}
