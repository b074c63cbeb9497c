/*
 * Runs the app on a house whose room sides lie on its four walls, and checks that the shared
 * masonry is counted once in the totals while each wall and the room keep their own figures. House
 * builds that plan and must run before Room is read. The tests follow the figure through the
 * totals card, the JSON dump, the CSV and the report, whose drawing commands the recording
 * composer keeps. They also follow the plan check that lists each wall under the room, through a
 * fix, an undo and a move.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Reports;
using Brickplan.Tests.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Masonry;

/// <summary>A 4 by 3 m house drawn as the lesson teaches: four walls, then the bedroom placed on them.</summary>
public sealed class RoomOnWallsTests : IDisposable
{
    // 14 m of wall 10 ft high and 0.75 ft thick: the walls' bricks, and the room's sides again.
    private const float HouseBricks = 3674.541f;
    private const float HouseCementCubicFeet = 15.625f;

    private readonly AppFixture _app = new(new RecordingPdfComposer());

    public void Dispose() => _app.Dispose();

    private TotalsCard Card => _app.Hub.totalsCard!;

    /// <summary>
    /// The walls are drawn first, 4 by 3 around the origin, and the bedroom then lands on them
    /// without being moved.
    /// </summary>
    private void House()
    {
        _app.InEditor();
        _app.DrawWallsAround(new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f));
        _app.Play("call Unselect", "call RoomShapeCreate 1", "frames 2");
    }

    /// <summary>
    /// Takes the newest room in the plan and throws if there is none, so House has to come first.
    /// </summary>
    private RoomParts Room => new(_app.PlanObjects.Last(o => o.Tag == ApplicationManager.RoomTag));

    private List<string> Checks() => _app.Findings();

    private JsonElement DumpedTotals()
    {
        _app.Play("dump totals.json");
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "totals.json")));
        // The element belongs to the document, which is disposed on return; Clone gives a copy
        // that outlives it.
        return dump.RootElement.GetProperty("totals").Clone();
    }

    [Fact]
    public void The_totals_count_the_walls_under_the_room_once_while_each_wall_and_the_room_keep_their_figures()
    {
        House();

        Assert.Equal(HouseBricks, Card.Shown.Bricks, 0.01f);
        Assert.Equal(HouseCementCubicFeet, Card.Shown.CementCubicFeet, 1e-3f);
        // Sand is six parts to one of cement: 15.625 cubic feet of cement go with 93.75 of sand.
        Assert.Equal(HouseCementCubicFeet * 6f, Card.Shown.SandCubicFeet, 1e-2f);
        JsonElement totals = DumpedTotals();
        Assert.Equal(HouseBricks, totals.GetProperty("bricks").GetSingle(), 0.01f);
        Assert.Equal(Card.Shown.CementBags, totals.GetProperty("cementBags").GetSingle());
        // The room alone and the four walls together each come to the full figure. The sharing is
        // taken off only in the totals, where a plain sum would be about 7,349.
        Assert.Equal(HouseBricks, Room.Controller.totolBrickforroom, 0.01f);
        Assert.Equal(HouseBricks, _app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag).Sum(o => new WallParts(o).Line.TotalBricksUseForThisWall), 0.01f);

        _app.Play("call CsvWrtter.ShareCsv");
        string[] csv = File.ReadAllLines(Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName));
        Assert.Equal(4, csv.Count(l => l.StartsWith("line")));
        // The CSV keeps per-object figures, so the room's row shows its 12 square metres and its
        // full bricks.
        Assert.Contains(csv, l => l.StartsWith(Room.Root.Name + ",12.00ms,3674.5,"));

        _app.RunReport();
        // Splitting into at most 8 parts leaves the spaces of the printed text intact in the last
        // one.
        List<string> page = _app.LastDocument().Where(c => c.StartsWith("text ")).Select(c => c.Split(' ', 8)[7]).ToList();
        Assert.Contains("3,675", page);
        Assert.Contains(TotalsPage.SharedOnceNote, page);
        Assert.DoesNotContain("7,349", page);
    }

    [Fact]
    public void The_check_names_the_room_and_each_wall_under_it_and_fixing_one_takes_the_wall_away_with_one_record()
    {
        House();
        string room = Room.Root.Name;
        // The names are taken in plan order, the order in which the findings are expected.
        string[] walls = _app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag && new WallParts(o).Label is not null).Select(o => o.Name).ToArray();

        Assert.Equal(walls.Select(w => $"room-on-wall: {room}, {w} (fix)"), Checks());
        int records = _app.UndoRecords.Count;

        _app.Play("call FixPlanProblem 0", "frames 1");

        Assert.DoesNotContain(walls[0], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        Assert.True(_app.UndoRecords[^1].isdelete);
        Assert.Equal(walls.Skip(1).Select(w => $"room-on-wall: {room}, {w} (fix)"), Checks());
        // The total does not change: the stretch of the removed wall is now counted through the
        // room's side instead.
        Assert.Equal(HouseBricks, Card.Shown.Bricks, 0.01f);

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(4, Checks().Count);
        Assert.Equal(HouseBricks, Card.Shown.Bricks, 0.01f);
    }

    [Fact]
    public void A_room_moved_off_its_walls_counts_again_and_a_wall_running_past_the_side_is_found_without_a_fix()
    {
        House();
        string room = Room.Root.Name;

        // Show selects what the finding names first: the room.
        _app.Play("call ShowPlanProblem 0", "call MoveRoom", "view 0 0 8", "down 0 0", "move 10 0", "frames 1", "up 10 0", "call Unselect", "frames 1");

        // Nothing overlaps any more, so the walls and the room count in full, about 7,349 bricks.
        Assert.Equal(2f * HouseBricks, Card.Shown.Bricks, 0.02f);
        Assert.Empty(Checks());

        _app.Play("call Draw", "frames 1");
        // The moved room spans x = 8 to 12, so this wall lies along its lower side and runs 1 m
        // past it at each end. Its finding carries no "(fix)".
        _app.DrawWall(new Vector2(7, -1.5f), new Vector2(13, -1.5f));
        string longWall = _app.PlanObjects.Last(o => o.Tag == ApplicationManager.WallTag && new WallParts(o).Label is not null).Name;
        Assert.Equal([$"room-on-wall: {room}, {longWall}"], Checks());
        // The 6 m wall adds 1574.803 bricks, and the 4 m it shares with the room's side takes off
        // 1049.869.
        Assert.Equal(2f * HouseBricks + 1574.803f - 1049.869f, Card.Shown.Bricks, 0.05f);
    }
}
