/*
 * Runs the whole app through scripted commands and checks the bill of quantities from end to end.
 * A test sets up a plan, plays commands, then compares the bill with figures held by the walls and
 * rooms or worked out by hand. Boq dumps the current bill as JSON, and Item and Quantity look rows
 * up in it by code; some tests read the open window, the totals card or the bill's pieces instead.
 * Commands that change the plan or a setting are mostly followed by frames, so that the change has
 * reached the bill before it is read. xUnit makes a new instance for each test, so no plan carries
 * over.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Quantities;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Quantities;

public sealed class BillTests : IDisposable
{
    // A 3 m wall as counted today: 787.40 bricks, 2.7306 bags, 20.089 cft of sand; the 4 by 3 m
    // room: 3,674.541 bricks, 12.743 bags, 93.75 cft.
    private const float WallBricks = 787.4016f;
    /// <summary>
    /// The room has 14 m of sides against the wall's 3 m: 787.4016 × 14 / 3 = 3,674.541.
    /// </summary>
    private const float RoomBricks = 3674.541f;

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private RoomShapesController WallAndRoom() => RoomScene.WallBelowRoom(_app);

    /// <summary>
    /// Dumps afresh at each call, so an element fetched before an edit keeps the old figures; call
    /// it again after a change. The clone lets the element outlive the document it was parsed from.
    /// </summary>
    private JsonElement Boq()
    {
        _app.Play("dump boq.json");
        return JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "boq.json"))).RootElement.GetProperty("boq").Clone();
    }

    /// <summary>
    /// Single throws when the code is missing or occurs twice, so each lookup also checks that the
    /// bill has exactly one such row.
    /// </summary>
    private static JsonElement Item(JsonElement boq, string code) =>
        boq.GetProperty("items").EnumerateArray().Single(i => i.GetProperty("code").GetString() == code);

    private static float Quantity(JsonElement boq, string code) => Item(boq, code).GetProperty("quantity").GetSingle();

    [Fact]
    public void With_the_defaults_the_bill_has_the_figures_the_plan_always_had()
    {
        RoomShapesController room = WallAndRoom();
        line wall = _app.Wall(0).Line;

        JsonElement boq = Boq();

        float bricks = wall.TotalBricksUseForThisWall + room.totolBrickforroom;
        Assert.Equal(WallBricks + RoomBricks, bricks, 0.01f);
        Assert.Equal(bricks, Quantity(boq, "1.1"), 0.001f);
        // Bags are billed whole, rounded up after adding wall and room: 2.7306 + 12.743 = 15.47
        // gives 16. Sand in the next row stays unrounded.
        Assert.Equal(MathF.Ceiling(wall.TotalCementUseBag + room.TotalCementUseBag), Quantity(boq, "2.1"));
        Assert.Equal(wall.TotalSandCubicFeet + room.TotalSandCubicFeet, Quantity(boq, "2.2"), 0.001f);
        Assert.Equal("cft", Item(boq, "2.2").GetProperty("unit").GetString());
        Assert.Equal(bricks / 250f, Quantity(boq, "6.1"), 0.0001f);
        // Only bricks and row 6.1 carry money here: 4,461.94 × 0.9 = 4,015.75, plus 4,461.94 / 250
        // × 25 = 446.19. Cement and sand are listed but add nothing to the total.
        Assert.Equal(bricks * 0.9f + bricks / 250f * 25f, boq.GetProperty("total").GetSingle(), 0.01f);
        // Checks order as well as presence. The plaster rows (4.x) and lintel rows (5.x) stay out
        // until their settings are turned on.
        Assert.Equal(["1", "1.1", "2", "2.1", "2.2", "6", "6.1"], boq.GetProperty("items").EnumerateArray().Select(i => i.GetProperty("code").GetString()));
        Assert.Equal(12f, boq.GetProperty("coveredArea").GetProperty("m2").GetSingle(), 0.0001f);
        Assert.Equal(129.1669f, boq.GetProperty("coveredArea").GetProperty("ft2").GetSingle(), 0.001f);
        Assert.Equal(129.1669f / 225f, boq.GetProperty("coveredArea").GetProperty("marla").GetSingle(), 0.0001f);
        // The card sums the same bill.
        Assert.Equal(bricks * 0.9f, _app.Hub.totalsCard!.Shown.BrickCost, 0.01f);
        Assert.Equal(boq.GetProperty("total").GetSingle(), _app.Hub.totalsCard!.Shown.TotalCost, 0.01f);
    }

    [Fact]
    public void The_open_bill_follows_undo_redo_and_a_changed_setting()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        // The editor opens with one wall waiting to be drawn, which the first DrawWall uses up;
        // Draw supplies the next.
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0, 2), new Vector2(3, 2));
        _app.Play("call ShowBoq", "frames 1");
        BoqWindow window = _app.Hub.boqWindow!;
        Assert.True(window.Owner.ActiveInHierarchy);
        Assert.Equal(2 * WallBricks, window.Shown!.GrossBricks, 0.01f);

        _app.Play("call Undo.undoButton", "frames 1");
        // The window is not reopened after the undo, so this holds only if an open bill refreshes
        // itself. The dump on the next line must agree with it.
        Assert.Equal(WallBricks, window.Shown!.GrossBricks, 0.01f);
        Assert.Equal(WallBricks, Quantity(Boq(), "1.1"), 0.01f);

        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Equal(2 * WallBricks, window.Shown!.GrossBricks, 0.01f);
        Assert.Equal(2 * WallBricks, Quantity(Boq(), "1.1"), 0.01f);

        // 6.096 m is twice the default height of 3.048 m, so two walls now hold 4 × 787.40 =
        // 3,149.6 bricks. The typed height is followed by Apply.
        _app.Play("type EstimateSettings.WallHeightInput 6.096", "call EstimateSettings.Apply", "frames 1");
        Assert.Equal(4 * WallBricks, window.Shown!.GrossBricks, 0.05f);
        _app.Play("call CloseBoq");
        Assert.False(window.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_brick_size_reaches_every_wall_and_room_and_as_counted_today_brings_the_figures_back()
    {
        RoomShapesController room = WallAndRoom();
        line wall = _app.Wall(0).Line;
        WallEstimate before = wall.Estimate;
        float roomBefore = room.totolBrickforroom;

        _app.Play("select EstimateSettings.BrickSizeDropdown 1", "frames 1");

        // 3 m by 3.048 m by 0.2286 m is 2.0903 m³: 817.64 first-class bricks with 10 mm joints.
        Assert.Equal(817.642f, wall.TotalBricksUseForThisWall, 0.01f);
        // A bag holds 1.25 cft of cement, and the 1:6 mix on the next line gives six parts of sand
        // to one of cement.
        Assert.Equal(wall.TotalCementUseForThisWallcubicfeet / 1.25f, wall.TotalCementUseBag, 0.0001f);
        Assert.Equal(wall.TotalCementUseForThisWallcubicfeet * 6f, wall.TotalSandCubicFeet, 0.001f);
        // The room scales by length as before: 817.642 × 14 / 3 = 3,815.66 bricks, and 4,633.30
        // together with the wall.
        Assert.Equal(817.642f * 14f / 3f, room.totolBrickforroom, 0.05f);
        Assert.Equal(817.642f * 14f / 3f + 817.642f, Quantity(Boq(), "1.1"), 0.05f);

        _app.Play("select EstimateSettings.BrickSizeDropdown 0", "frames 1");

        // Compared without a tolerance: going back to option 0 must restore the very same figures,
        // not merely close ones.
        Assert.Equal(before, wall.Estimate);
        Assert.Equal(roomBefore, room.totolBrickforroom);
    }

    [Fact]
    public void A_room_placed_on_four_walls_is_billed_once_its_sides_plastered_once_and_its_area_kept()
    {
        _app.InEditor();
        // The walls run round the same 4 by 3 m rectangle on which RoomShapeCreate 1 lays its
        // room, so each side of the room coincides with a wall.
        _app.DrawWallsAround(new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f));
        _app.Play("call Unselect", "call RoomShapeCreate 1", "select EstimateSettings.PlasterFacesDropdown 1",
            "select EstimateSettings.VolumeUnitDropdown 1", "frames 2");

        JsonElement boq = Boq();

        // Walls of 4, 3, 4 and 3 m under the room's 14 m of sides: 3,674.5 bricks, not 7,349, and
        // 14 m of one face 3.048 m high plastered once.
        Assert.Equal(RoomBricks, Quantity(boq, "1.1"), 0.05f);
        Assert.Equal(14f * 3.048f, Quantity(boq, "4.1"), 0.001f);
        Assert.Equal(12f, boq.GetProperty("coveredArea").GetProperty("m2").GetSingle(), 0.0001f);
        // Pieces with a room number are the room's sides. Their bricks must be zero because the
        // walls beneath already carry them; otherwise the total would count both.
        IEnumerable<PieceQuantities> sides = PlanBill.Of(_app.Hub.lineParent, _app.Engine.IsBeingDestroyed).Pieces.Where(p => p.Name.Room > 0);
        Assert.All(sides, side => Assert.Equal(0f, side.GrossBricks, 0.001f));
    }

    [Fact]
    public void A_door_and_a_window_in_a_wall_get_their_lintels()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(-2.5f, 0), new Vector2(2.5f, 0));
        foreach ((string create, float x) in new[] { ("doorCreate", -1f), ("windowCreate", 1f) })
        {
            _app.Play($"call {create} 1", "frames 1");
            // Takes the symbol just created as the last plan object and moves it onto the wall,
            // which runs along y = 0 from -2.5 to 2.5. The frame after it lets the app take in the
            // new position.
            _app.PlanObjects[^1].Transform.Position = new Vector3(x, 0, -2f);
            _app.Frames(1);
        }

        _app.Play("select EstimateSettings.LintelsDropdown 1", "select EstimateSettings.VolumeUnitDropdown 1", "frames 1");

        // Door 1 is 0.9 m wide and window 1 1.2 m: lintels of 1.2 and 1.5 m by 0.2286 by 0.15 m.
        JsonElement boq = Boq();
        Assert.Equal(2.7f * 0.2286f * 0.15f, Quantity(boq, "5.1"), 0.00001f);
        Assert.Equal("m³", Item(boq, "5.1").GetProperty("unit").GetString());
        // Steel is taken at 80 kg per cubic metre of lintel: 0.09258 m³ gives 7.407 kg.
        Assert.Equal(2.7f * 0.2286f * 0.15f * 80f, Quantity(boq, "5.5"), 0.001f);
        // Row 1.3 takes off the bricks whose place the lintels fill, so its quantity is negative.
        Assert.True(Quantity(boq, "1.3") < 0f);
    }

    [Fact]
    public void The_window_reads_rounded_in_the_interface_language()
    {
        WallAndRoom();
        _app.Play("type EstimateSettings.CurrencyInput €", "call EstimateSettings.Apply", "call AppLanguage.ChnageMainMenu 3", "call ShowBoq", "frames 1");

        // Finds the row by the text of its Code cell. The amount expected below comes from the
        // unrounded quantity: 4,461.94 × 0.9 = 4,015.75, where the displayed 4,462 would give
        // 4,015.80.
        SceneObject line = _app.Hub.boqWindow!.list.Children.First(l => Text(l, "Code") == "1.1");

        // 4,461.94 bricks at 0.9: whole bricks, money with two decimals, in French.
        Assert.Equal(["Briques des murs et des pièces", "u", "4\u202F462", "€0,90", "€4\u202F015,75"],
            new[] { "Item", "Unit", "Quantity", "Rate", "Amount" }.Select(c => Text(line, c)));
        Assert.StartsWith("Surface bâtie : 12,00 m²".Replace(" :", ":"), _app.Hub.boqWindow!.area.Text);
    }

    private static string Text(SceneObject line, string column) => line.FindDescendant(column)!.GetComponent<UiText>()!.Text;
}
