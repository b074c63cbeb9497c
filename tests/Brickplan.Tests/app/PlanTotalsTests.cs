/*
 * Checks the totals card against walls, doors and windows placed on a plan in a running app. Most
 * tests draw the same 5 m wall, place openings on it, play frames so the card recounts, and
 * compare the numbers in Card.Shown or the text of its rows. Net bricks are the wall's bricks less
 * those of the openings that lie in it, and the mortar and costs follow from the net figure. The
 * last tests cover how the card folds and moves.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

public sealed class PlanTotalsTests : IDisposable
{
    // A 5 m wall: 1312.336 bricks. A single door (door 1: 0.9 m wide, drawn 1.76 m deep across its wall)
    // 2.1 m high takes 162.750 of them, a window (window 1: 1.2 m wide) 1.2 m high 124.000.
    private const float WallBricks = 1312.336f;
    /// <summary>
    /// The door's share of the wall face: 0.9 ÷ 5 of its length and 2.1 ÷ 3.048 of its height, so
    /// 1312.336 × 0.18 × 0.68898 = 162.7503.
    /// </summary>
    private const float DoorBricks = 162.7503f;
    /// <summary>
    /// Worked out the same way for the window: 1312.336 × (1.2 ÷ 5) × (1.2 ÷ 3.048) = 124.0002.
    /// </summary>
    private const float WindowBricks = 124.0002f;

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private TotalsCard Card => _app.Hub.totalsCard!;

    /// <summary>
    /// Finds a row by its object name and returns the text of its Value child, rounded and
    /// formatted as the user sees it. Card.Shown holds the unrounded figures.
    /// </summary>
    private string Shown(string row) => Card.Owner.FindDescendant(row)!.FindDescendant("Value")!.GetComponent<Brickplan.Platform.Ui.UiText>()!.Text;

    /// <summary>A 5 m wall along the x axis, from (-2.5, 0) to (2.5, 0).</summary>
    private void FiveMetreWall()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(-2.5f, 0), new Vector2(2.5f, 0));
    }

    /// <summary>Creates a door or window and puts it where a load would: centre and turn as given.</summary>
    private SceneObject Opening(string command, Vector2 centre, float degrees, int template = 1)
    {
        _app.Play($"call {command} {template}", "frames 1");
        // The newest object stands last in PlanObjects, so nothing else may be created between the
        // command and this line.
        SceneObject opening = _app.PlanObjects[^1];
        opening.Transform.Position = new Vector3(centre, -2f);
        opening.Transform.Rotation = Angles.AboutZ(degrees);
        // The position and turn are set directly on the transform, so a frame must pass before the
        // card takes them in.
        _app.Frames(1);
        return opening;
    }

    [Fact]
    public void The_card_shows_a_drawn_wall_in_the_frame_its_drawing_ends_and_loses_it_on_undo()
    {
        _app.InEditor();
        // The pointer is still down, so the unfinished wall must not count yet.
        _app.Play("down -2.5 0", "move 2.5 0");
        Assert.Equal("0", Shown("TotalsBricks"));

        _app.Play("up 2.5 0");

        // No extra frame is played after the release: the total has to be there already.
        Assert.Equal(WallBricks, Card.Shown.Bricks, 0.001f);
        // From 1312.336 bricks: × 0.9 = 1,181.10 for bricks, ÷ 250 hours × 25 = 131.23 for labour,
        // and ÷ 250 ÷ 8 = 0.656 days, shown as 0.7. Cement, 4.55 bags, shows as 5.
        Assert.Equal(["1,312", "1,312", "5", "33", "$1,181.10", "$131.23", "0.7"],
            new[] { "TotalsBricks", "TotalsNetBricks", "TotalsCementBags", "TotalsSandCubicFeet", "TotalsBrickCost", "TotalsLabourCost", "TotalsWorkingDays" }.Select(Shown));

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Equal(0f, Card.Shown.Bricks);
        Assert.Equal("0", Shown("TotalsBricks"));
    }

    [Fact]
    public void Undo_and_redo_of_a_wall_and_of_a_door_move_take_the_totals_back_and_forth()
    {
        FiveMetreWall();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-2.5f, 2f), new Vector2(0.5f, 2f));
        float both = Card.Shown.Bricks;
        // Placed at (3, 3), away from both walls, so the door counts only after the move below.
        SceneObject door = Opening("doorCreate", new Vector2(3f, 3f), 0f);
        // Drags the door to (0, 0.1), close enough to the first wall's line to count as an opening
        // in it.
        _app.Play("call Remove", "down 3 3", "move 0 0.1", "up 0 0.1", "call UnselectForDecorationObject", "frames 1");
        Assert.Equal(1, Card.Shown.Openings);

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(0, Card.Shown.Openings);
        // One undo has put the door back. These two take away the door and then the second wall,
        // leaving the first wall alone.
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Assert.Equal(WallBricks, Card.Shown.Bricks, 0.001f);
        Assert.Equal("1,312", Shown("TotalsBricks"));

        // Two redos bring back the wall and the door, still off the walls. The move is the third,
        // so the opening returns only with that one.
        _app.Play("call Undo.redoButton", "call Undo.redoButton", "frames 1");
        Assert.Equal(both, Card.Shown.Bricks);
        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Equal(1, Card.Shown.Openings);
        // Redo must bring back the very same object, not a copy with the same name.
        Assert.Same(door, _app.PlanObjects.First(o => o.Name == door.Name));
    }

    [Fact]
    public void A_door_and_a_window_in_a_five_metre_wall_take_their_openings_out_of_the_net_bricks()
    {
        FiveMetreWall();
        // The door sits 0.3 m off the wall's line and the window is turned right round, yet both
        // count as openings.
        Opening("doorCreate", new Vector2(-1f, 0.3f), 0f);
        Opening("windowCreate", new Vector2(1f, 0f), 180f);

        Assert.Equal(2, Card.Shown.Openings);
        Assert.Equal(WallBricks, Card.Shown.Bricks, 0.001f);
        Assert.Equal(WallBricks - DoorBricks - WindowBricks, Card.Shown.NetBricks, 0.01f);
        // The openings take 162.75 + 124.00 = 286.75 bricks, shown as 287, which leaves 1,025.59,
        // shown as 1,026.
        Assert.Equal(["2", "287", "1,026"], new[] { "TotalsOpenings", "TotalsOpeningBricks", "TotalsNetBricks" }.Select(Shown));
        // The wall keeps its full count; openings are taken off in the card's totals only.
        Assert.Equal(WallBricks, _app.Wall(0).Line.TotalBricksUseForThisWall, 0.001f);
    }

    /// <summary>
    /// Half the door's 1.76 m depth is 0.88, so 0.87 counts and 0.89 doesn't. A turn of 194 degrees
    /// is 14 off a half turn and counts, while 16 does not. At x = 2.3 the door reaches from 1.85
    /// to 2.75 but the wall ends at 2.5, so 0.65 of its 0.9 m is taken out.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.87f, 0f, DoorBricks)]
    [InlineData(-1f, 0.89f, 0f, 0f)]
    [InlineData(-1f, 0f, 15f, DoorBricks)]
    [InlineData(-1f, 0f, 16f, 0f)]
    [InlineData(-1f, 0f, 194f, DoorBricks)]
    [InlineData(-1f, 0f, 90f, 0f)]
    [InlineData(2.3f, 0f, 0f, DoorBricks * 0.65f / 0.9f)]
    public void A_door_is_in_the_wall_within_half_its_depth_and_15_degrees_and_only_as_wide_as_the_wall_goes(
        float x, float y, float degrees, float bricks)
    {
        FiveMetreWall();

        Opening("doorCreate", new Vector2(x, y), degrees);

        Assert.Equal(bricks > 0f ? 1 : 0, Card.Shown.Openings);
        Assert.Equal(bricks, Card.Shown.OpeningBricks, 0.01f);
    }

    [Fact]
    public void Moving_a_door_off_the_wall_and_changing_the_window_height_follow_at_once()
    {
        FiveMetreWall();
        SceneObject door = Opening("doorCreate", new Vector2(-1f, 0f), 0f);
        Opening("windowCreate", new Vector2(1f, 0f), 0f);

        // Moved 3 m off the wall, the door stops counting and only the window is left.
        door.Transform.Position = new Vector3(-1f, 3f, -2f);
        _app.Play("type EstimateSettings.WindowHeightInput 2.4", "call EstimateSettings.Apply", "frames 1");

        Assert.Equal(1, Card.Shown.Openings);
        // A height of 2.4 m is twice the default 1.2, and the bricks left out double with it.
        Assert.Equal(WindowBricks * 2f, Card.Shown.OpeningBricks, 0.01f);
    }

    [Fact]
    public void The_card_prices_what_it_shows_net_bricks_whole_bags_and_sand_in_the_volume_unit_chosen()
    {
        FiveMetreWall();
        Opening("doorCreate", new Vector2(0f, 0f), 0f);
        // The price of a cement bag is still 0, and the card hides the cost row.
        Assert.False(Card.Owner.FindDescendant("TotalsCementCost")!.ActiveSelf);

        // The volume unit comes first, so that 40 is read as a price per cubic metre. The dump
        // writes the same totals to a file for the unrounded checks below.
        _app.Play("select EstimateSettings.VolumeUnitDropdown 1", "type EstimateSettings.CementBagPriceInput 10",
            "type EstimateSettings.SandPriceInput 40", "call EstimateSettings.Apply", "frames 1", "dump totals.json");

        // The wall's mortar is 4.5509 bags and 33.482 cft of sand; the door leaves out 162.75 of its
        // 1,312.34 bricks and their mortar: 3.9865 bags, bought as 4, and 29.33 cft (0.83 m³) of
        // sand at 40 a cubic metre.
        float net = WallBricks - DoorBricks;
        // Mortar shrinks in step with the bricks: 1149.586 ÷ 1312.336 = 0.876 of the wall's cement
        // and sand remains.
        float share = net / WallBricks;
        // Sand has a row for each volume unit, and the one not chosen is hidden.
        Assert.False(Card.Owner.FindDescendant("TotalsSandCubicFeet")!.ActiveSelf);
        // The total adds the four costs: 1,034.63 + 114.96 + 40.00 + 33.22 = 1,222.81.
        Assert.Equal(["1,150", "4", "0.83", "$1,034.63", "$114.96", "$40.00", "$33.22", "$1,222.81", "0.6"],
            new[] { "TotalsNetBricks", "TotalsCementBags", "TotalsSandCubicMetres", "TotalsBrickCost", "TotalsLabourCost", "TotalsCementCost", "TotalsSandCost", "TotalsTotalCost", "TotalsWorkingDays" }.Select(Shown));
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "totals.json")));
        JsonElement totals = dump.RootElement.GetProperty("totals");
        Assert.Equal(WallBricks, totals.GetProperty("bricks").GetSingle(), 0.001f);
        Assert.Equal(net, totals.GetProperty("netBricks").GetSingle(), 0.01f);
        Assert.Equal(4f, totals.GetProperty("cementBags").GetSingle());
        // The weight uses the mortar's exact 3.9865 bags at 50 kg each, not the 4 bags bought.
        Assert.Equal(4.5509f * share * 50f, totals.GetProperty("cementKg").GetSingle(), 0.01f);
        Assert.Equal(33.482f * share, totals.GetProperty("sandCubicFeet").GetSingle(), 0.001f);
        Assert.Equal(33.482f * share / 35.3147f, totals.GetProperty("sandM3").GetSingle(), 0.0001f);
        Assert.Equal(net * 0.9f, totals.GetProperty("brickCost").GetSingle(), 0.01f);
        Assert.Equal(net / 250f * 25f, totals.GetProperty("labourCost").GetSingle(), 0.01f);
        // Cement is charged by the whole bag: 4 × 10 = 40, where the exact amount would give
        // 39.87.
        Assert.Equal(40f, totals.GetProperty("cementCost").GetSingle());
        Assert.Equal(net / 250f / 8f, totals.GetProperty("workingDays").GetSingle(), 0.0001f);
        Assert.Equal(1, totals.GetProperty("openings").GetInt32());
    }

    /// <summary>
    /// 13.0000019 is 13 plus a trace of float error and must not cost a fourteenth bag, while
    /// 13.002 is a real excess and does.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(12.54f, 13f)]
    [InlineData(13f, 13f)]
    [InlineData(13.0000019f, 13f)]
    [InlineData(13.002f, 14f)]
    public void Cement_is_bought_in_whole_bags_rounded_up(float bags, float whole)
    {
        Assert.Equal(whole, Brickplan.Quantities.CementBag.Whole(bags));
    }

    [Fact]
    public void ToggleTotals_folds_the_card_to_its_header_and_the_next_run_keeps_it_folded()
    {
        _app.InEditor();

        _app.Play("call ToggleTotals", "frames 1");

        Assert.False(Card.body.ActiveSelf);
        // The folded state is stored by the toggle itself, ready for the next run to read.
        Assert.Equal(1, _app.Services.Preferences.GetInt(TotalsCard.CollapsedKey));
        (_app.Services.Preferences as IDisposable)?.Dispose();
        // Uses the first app's data folder, after that app's preferences have been disposed.
        using var later = new AppFixture(_app.DataPath);
        later.Play("call LetsDrawMap", "frames 1");
        Assert.False(later.Hub.totalsCard!.body.ActiveSelf);
        later.Play("call ToggleTotals", "frames 1");
        Assert.True(later.Hub.totalsCard!.body.ActiveSelf);
    }

    [Fact]
    public void The_card_moves_below_a_panel_open_at_the_top_right_and_folds_where_it_would_not_fit()
    {
        _app.InEditor();
        // Remembered before the panel opens, to show below that the card really moved.
        float top = Card.Owner.GetComponent<Brickplan.Platform.Ui.UiRect>()!.ScreenRect.Y;

        // Opens a panel in the card's corner; the frame after it lets the card find its new place.
        _app.Hub.RoomFillerColorSlider.SetActive(true);
        _app.Frames(1);

        Assert.False(Card.body.ActiveSelf);
        Assert.True(Card.Owner.GetComponent<Brickplan.Platform.Ui.UiRect>()!.ScreenRect.Y != top);
        _app.Hub.RoomFillerColorSlider.SetActive(false);
        _app.Frames(1);
        // The card unfolds by itself once the panel has gone, without a call to ToggleTotals.
        Assert.True(Card.body.ActiveSelf);
    }
}
