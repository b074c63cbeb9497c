using System.Numerics;
using System.Text.Json;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Quantities;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Quantities;

/// <summary>
/// The bill kept as the plan changes works out again only what an edit touched; after any run of
/// edits it must be exactly the bill worked out from the whole plan.
/// </summary>
public sealed class KeptBillTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// An 8 by 5 outline with a wall down its middle and one across it, a door and a window
    /// seated, a room traced from the walls of one quarter and a room laid on the walls of another.
    /// </summary>
    private List<(Vector2 From, Vector2 To)> House()
    {
        List<(Vector2, Vector2)> walls =
        [
            (new(0, 0), new(8, 0)), (new(8, 0), new(8, 5)), (new(8, 5), new(0, 5)), (new(0, 5), new(0, 0)),
            (new(4, 0), new(4, 5)), (new(0, 2.5f), new(8, 2.5f)),
        ];
        _app.Play("call DrawMode 1", "view 5 3 6");
        _app.DrawWalls(walls);
        _app.PlaceSymbol("doorCreate 1", new Vector2(2, 0), 0f);
        _app.PlaceSymbol("windowCreate 1", new Vector2(6, 5), 0f);
        _app.Play("call Unselect", "call RoomFromWalls 2 1.25", "frames 2", "call Unselect");
        LayRoom([new(4, 0), new(8, 0), new(8, 2.5f), new(4, 2.5f)]);
        return walls;
    }

    private void LayRoom(Vector2[] corners)
    {
        _app.Hub.room.Add(RoomTemplates.Build("Test Room", corners));
        _app.Play($"call RoomShapeCreate {_app.Hub.room.Count - 1}", "frames 2", "call Unselect", "frames 1");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_every_edit_the_kept_bill_is_the_bill_of_the_whole_plan(int seed)
    {
        List<(Vector2 From, Vector2 To)> ends = House();
        // Asked only once an edit is done, so each question meets all an edit changed at once; the
        // totals card asks the plan's own kept bill in every frame.
        var seldom = new KeptBill(_app.Hub.lineParent, _app.Engine.IsBeingDestroyed);
        var random = new Random(seed);
        for (int edit = 0; edit < 20; edit++)
        {
            string done = Edit(random, ends);
            string whole = Written(PlanBill.Whole(_app.Hub.lineParent, _app.Engine.IsBeingDestroyed));
            Same(whole, Written(PlanBill.Of(_app.Hub.lineParent, _app.Engine.IsBeingDestroyed)), $"edit {edit} ({done}), asked every frame");
            Same(whole, Written(seldom.Bill()), $"edit {edit} ({done}), asked after the edit");
        }
    }

    /// <summary>One edit a user makes: a wall end dragged, a wall drawn or deleted, a door carried, a room laid, a setting changed, or an undo.</summary>
    private string Edit(Random random, List<(Vector2 From, Vector2 To)> ends)
    {
        switch (random.Next(8))
        {
            case 0 or 1:
                return _app.DragSomeWallEnd(random, ends);
            case 2:
                var a = new Vector2(random.Next(9), random.Next(6) * 0.5f);
                var b = random.Next(2) == 0 ? new Vector2(random.Next(9), a.Y) : new Vector2(a.X, random.Next(6) * 0.5f);
                _app.Play("call Draw", "frames 1");
                _app.DrawWall(a, b);
                _app.Play("call Unselect", "frames 1");
                ends.Add((a, b));
                return $"wall drawn from {a} to {b}";
            case 3:
                int gone = random.Next(ends.Count);
                Vector2 middle = (ends[gone].From + ends[gone].To) / 2f;
                _app.Play("call Remove", $"down {At(middle)}", $"up {At(middle)}", "call Removeline", "frames 2", "call Unselect", "frames 1");
                return $"delete at {middle}";
            case 4:
                if (_app.PlanObjects.FirstOrDefault(o => o.Name.StartsWith("door", StringComparison.Ordinal)) is not { } door)
                    return "no door to carry";
                Vector2 at = new(door.Transform.Position.X, door.Transform.Position.Y);
                Vector2 by = random.Next(4) switch
                {
                    0 => new Vector2(0f, 2.5f),
                    1 => new Vector2(0f, 1.2f),
                    _ => new Vector2(RandomEdits.Offset(random), 0f),
                };
                _app.CarryOpening(at, by);
                return $"door from {at} by {by}";
            case 5:
                float x = random.Next(2) * 4f, y = random.Next(2) * 2.5f;
                LayRoom([new(x, y), new(x + 4, y), new(x + 4, y + 2.5f), new(x, y + 2.5f)]);
                return $"room laid at {x}, {y}";
            case 6:
                string setting = Settings[random.Next(Settings.Length)];
                _app.Play([.. setting.Split(';'), "frames 2"]);
                return setting;
            default:
                _app.Play("call Undo.undoButton", "frames 2");
                return "undo";
        }
    }

    private static readonly string[] Settings =
    [
        "select EstimateSettings.BrickSizeDropdown 1", "select EstimateSettings.BrickSizeDropdown 0",
        "select EstimateSettings.PlasterFacesDropdown 1", "select EstimateSettings.VolumeUnitDropdown 1",
        "type EstimateSettings.WallHeightInput 2.7;call EstimateSettings.Apply", "call ChangeUnits 2", "call ChangeUnits 1",
    ];

    private static string At(Vector2 point) => AppFixture.At(point);

    private static void Same(string whole, string kept, string when)
    {
        int at = Enumerable.Range(0, Math.Min(whole.Length, kept.Length)).FirstOrDefault(i => whole[i] != kept[i], Math.Min(whole.Length, kept.Length));
        Assert.True(whole == kept, $"{when}: the kept bill differs from the whole plan's at\n{Around(kept, at)}\nwhere the whole plan's has\n{Around(whole, at)}");
    }

    private static string Around(string text, int at) => text[Math.Max(0, at - 120)..Math.Min(text.Length, at + 120)];

    private static string Written(BillOfQuantities bill) => JsonSerializer.Serialize(bill);
}
