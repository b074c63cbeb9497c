/*
 * Runs each drag gesture with three timings of the last pointer move and checks that the result is
 * the same release point. A `Gesture` names its setup, its script points and the text expected
 * from `Probe`; `Steps` turns the points and an `Arrival` into script lines. The theory plays
 * them, compares `Probe` once, then follows the shorter `Shape` through undo, redo, saving and
 * loading. The setup must run before the steps, because it sets the draw mode and the selection
 * that decide what the drag does.
 */
using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan;

/// <summary>
/// Every drag ends where it is let go: whether the pointer's last move comes with the release,
/// in the frame before it or a pause before it, the object, its labels, its figures, the totals,
/// undo and redo, and a saved and loaded copy all show the release point.
/// </summary>
public sealed class GestureReleaseTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>How the pointer reaches the release point.</summary>
    public enum Arrival
    {
        /// <summary>
        /// No move reaches the end point: the release itself is the first event to carry it.
        /// </summary>
        WithTheRelease,
        /// <summary>
        /// The end point comes as a move of its own, and the release follows at the same place.
        /// </summary>
        FrameBefore,
        /// <summary>
        /// Frames pass with the pointer resting on the end point before the release.
        /// </summary>
        PauseBefore,
    }

    /// <summary>
    /// `From`, `Via` and `To` are "x y" texts pasted into script lines. `Via` lies off the final
    /// result, so an object left at the last move but one shows other numbers than `Expected`.
    /// </summary>
    private sealed record Gesture(Action<AppFixture> Before, string From, string Via, string To, string Tag, string Expected);

    /// <summary>
    /// Moves follow the pointer's displacement: "wall move" drags from (5, 3) to (7, 2), which is
    /// (2, -1), so the wall (0, 0) to (2, 0) ends at (2, -1) to (4, -1). In "room corner" the
    /// corner (4, 0) goes to (5, 0), and the side up to (4, 3) becomes the root of 1 + 9, 3.16 m.
    /// Brick figures grow with length: 524.9 for 2 m and 1312.3 for 5 m are the same count per
    /// metre.
    /// </summary>
    private static readonly Dictionary<string, Gesture> Gestures = new()
    {
        ["wall drawing"] = new(app => app.InEditor().Play("call DrawMode 1"), "0 0", "4 2", "5 0", ApplicationManager.WallTag,
            "(0.00, 0.00) (5.00, 0.00) | 5.00 m at (2.50, 0.00) | 1312.3 | totals 1312.3"),
        ["end handle"] = new(app => TwoMetreWall(app, 1), "2 0", "4 2", "5 0", ApplicationManager.WallTag,
            "(0.00, 0.00) (5.00, 0.00) | 5.00 m at (2.50, 0.00) | 1312.3 | totals 1312.3"),
        ["end handle at 45 degrees"] = new(app => TwoMetreWall(app, 5), "2 0", "4 2", "5 0", ApplicationManager.WallTag,
            "(0.00, 0.00) (5.00, 0.00) | 5.00 m at (2.50, 0.00) | 1312.3 | totals 1312.3"),
        ["wall move"] = new(MovingWall, "5 3", "6 4", "7 2", ApplicationManager.WallTag,
            "(2.00, -1.00) (4.00, -1.00) | 2 m at (3.00, -1.00) | 524.9 | totals 524.9 | handle (3.00, -1.00) | hit (2.00, -1.00) (4.00, -1.00)"),
        ["room corner"] = new(RoomReady, "4 0", "4.5 1", "5 0", ApplicationManager.RoomTag,
            "(0.00, 0.00) (5.00, 0.00) (4.00, 3.00) (0.00, 3.00) | 5.00 m 3.16 m 4.00 m 3.00 m at (2.50, 0.00) (4.50, 1.50) (2.00, 3.00) (0.00, 1.50) | 13.87ms at (2.25, 1.50) | 3979.6 | totals 3979.6"),
        ["room move"] = new(MovingRoom, "2 1.5", "3 3", "4 2.5", ApplicationManager.RoomTag,
            "(2.00, 1.00) (6.00, 1.00) (6.00, 4.00) (2.00, 4.00) | 4.00 m 3.00 m 4.00 m 3.00 m at (4.00, 1.00) (6.00, 2.50) (4.00, 4.00) (2.00, 2.50) | 12.00ms at (4.00, 2.50) | 3674.5 | totals 3674.5"),
        ["pencil drawing"] = new(PencilReady, "0 0", "1 0", "2 1", ApplicationManager.PencilTag,
            "(0.00, 0.00) (0.00, 0.00) (1.00, 0.00) (2.00, 1.00) | hit (0.00, 0.00) (0.00, 0.00) (1.00, 0.00) (2.00, 1.00)"),
        ["pencil move"] = new(MovingPencil, "5 3", "6 4", "7 2", ApplicationManager.PencilTag,
            "(2.00, -1.00) (2.00, -1.00) (3.00, -1.00) | hit (2.00, -1.00) (2.00, -1.00) (3.00, -1.00)"),
    };

    /// <summary>
    /// Pairs the 8 gestures with the 3 arrivals, 24 cases. The key is passed and not the record,
    /// because a public test method cannot take a private type as a parameter.
    /// </summary>
    public static TheoryData<string, Arrival> Cases()
    {
        var cases = new TheoryData<string, Arrival>();
        foreach (string gesture in Gestures.Keys)
        {
            foreach (Arrival arrival in Enum.GetValues<Arrival>())
                cases.Add(gesture, arrival);
        }
        return cases;
    }

    /// <summary>
    /// `Probe` is compared with fixed text first; after that the shape is only compared with
    /// itself, so a wrong release point is caught before undo and saving are tried.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_release_point_is_the_one_the_object_its_figures_undo_and_a_saved_copy_keep(string name, Arrival arrival)
    {
        Gesture gesture = Gestures[name];
        gesture.Before(_app);

        _app.Play([.. Steps(gesture, arrival), "frames 1"]);

        Assert.Equal(gesture.Expected, Probe(gesture.Tag));
        string shape = Shape(gesture.Tag);
        // Both kinds of selection are dropped before undo. The next check asks only for a
        // different shape, which covers an undone drag as well as an undone drawing, where `Shape`
        // may give "none".
        _app.Play("call Unselect", "call UnselectForDecorationObject", "call Undo.undoButton", "frames 1");
        Assert.NotEqual(shape, Shape(gesture.Tag));
        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Equal(shape, Shape(gesture.Tag));
        _app.SaveAs("Released");
        // The plan is emptied before loading, so the shape compared last can only come from the
        // saved data.
        _app.Play("call SaveAndLoadData.CloseloadSceance", "call DeleteAllObject", "call SaveAndLoadData.LoadData Released", "frames 2");
        Assert.Equal(shape, Shape(gesture.Tag));
    }

    /// <summary>
    /// For "wall drawing" the steps are down 0 0, move 4 2, up 5 0 with the release; the other two
    /// arrivals put move 5 0 before the up, and the default one adds two frames between them.
    /// </summary>
    private static IEnumerable<string> Steps(Gesture gesture, Arrival arrival) => arrival switch
    {
        Arrival.WithTheRelease => [$"down {gesture.From}", $"move {gesture.Via}", $"up {gesture.To}"],
        Arrival.FrameBefore => [$"down {gesture.From}", $"move {gesture.Via}", $"move {gesture.To}", $"up {gesture.To}"],
        _ => [$"down {gesture.From}", $"move {gesture.Via}", $"move {gesture.To}", "frames 2", $"up {gesture.To}"],
    };

    /// <summary>A wall from (0, 0) to (2, 0), drawn with the pointer at rest before the release, then the draw mode set.</summary>
    private static void TwoMetreWall(AppFixture app, int drawMode)
    {
        app.InEditor();
        // The wall is drawn in mode 1 whatever `drawMode` is, so the wanted mode affects the
        // tested drag and not the setup.
        app.Play("call DrawMode 1", "down 0 0", "move 2 0", "frames 2", "up 2 0", $"call DrawMode {drawMode}");
    }

    private static void MovingWall(AppFixture app)
    {
        TwoMetreWall(app, 1);
        // `Remove` enters select mode, the press at (1, 0) picks the wall at its middle, and
        // `Moveline` then turns moving on; it needs the wall picked first.
        app.Play("call Remove", "down 1 0", "up 1 0", "call Moveline");
    }

    private static void RoomReady(AppFixture app)
    {
        RoomScene.Place(app, RoomScene.FourByThree);
        app.Play("call DrawMode 1");
    }

    private static void MovingRoom(AppFixture app)
    {
        RoomReady(app);
        // The room was placed last, so it is the last of the plan objects.
        RoomScene.ShowMoveArrow(app, new RoomParts(app.PlanObjects[^1]));
    }

    private static void PencilReady(AppFixture app) =>
        app.InEditor().Play("call DeleteAllObject", "call DrawMode 6", "frames 1", "call Draw", "frames 1");

    private static void MovingPencil(AppFixture app)
    {
        PencilReady(app);
        // The press at (0.5, 0) hits the middle of the line just drawn, which must be picked
        // before `Moveline`.
        app.Play("down 0 0", "move 1 0", "frames 2", "up 1 0", "call Remove", "down 0.5 0", "up 0.5 0", "call Moveline");
    }

    /// <summary>
    /// A wall object without a label is passed over, so it is not mistaken for the drawn wall. Null
    /// when nothing matches.
    /// </summary>
    private SceneObject? Drawn(string tag) => _app.PlanObjects.FirstOrDefault(o => o.Tag == tag && (tag != ApplicationManager.WallTag || new WallParts(o).Label is not null));

    /// <summary>Where the object lies: a wall's ends, a room's corners, a pencil line's points.</summary>
    private string Shape(string tag)
    {
        // A text instead of a failure, so that the shape after undo can be compared even when the
        // object is gone.
        if (Drawn(tag) is not { } planObject)
            return "none";
        return tag switch
        {
            ApplicationManager.WallTag => Points(new WallParts(planObject).Handles.Select(h => h.Transform.Position)),
            ApplicationManager.RoomTag => Points(new RoomParts(planObject).Corners.Children.Select(c => c.Transform.Position)),
            _ => Points(planObject.GetChild(0).GetComponent<Stroke>()!.Positions),
        };
    }

    /// <summary>The shape with what is worked out from it: labels and where they sit, figures, the plan's totals, hit lines.</summary>
    private string Probe(string tag)
    {
        // Needs the object to exist, unlike `Shape`; it is called only straight after the gesture.
        SceneObject planObject = Drawn(tag)!;
        string totals = "totals " + Number(_app.Hub.totalsCard!.Shown.Bricks);
        switch (tag)
        {
            case ApplicationManager.WallTag:
            {
                var wall = new WallParts(planObject);
                string probe = $"{Shape(tag)} | {wall.Label!.Text} at {Point(wall.Label.Owner.Transform.Position)} | {Number(wall.Line.TotalBricksUseForThisWall)} | {totals}";
                // The move handle and the hit line are added only while moving is enabled, which
                // is why just "wall move" has them among the expected wall texts.
                return wall.StrokeObject.GetComponent<LineMove>()!.Enabled
                    ? probe + $" | handle {Point(wall.MoveHandle.Transform.Position)} | hit {Points(wall.StrokeObject.GetComponent<HitLine>()!.Points)}"
                    : probe;
            }
            case ApplicationManager.RoomTag:
            {
                var room = new RoomParts(planObject);
                return $"{Shape(tag)} | {string.Join(" ", RoomScene.SideTexts(room))} at {Points(room.SideLabels.Children.Select(l => l.Transform.Position))}"
                    + $" | {room.AreaLabel!.Text} at {Point(room.AreaLabel.Owner.Transform.Position)} | {Number(room.Controller.totolBrickforroom)} | {totals}";
            }
            default:
                // A pencil line is probed for its points and hit line only, without figures or
                // totals.
                return $"{Shape(tag)} | hit {Points(planObject.GetChild(0).GetComponent<HitLine>()!.Points)}";
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so the expected texts match under any system
    /// language.
    /// </summary>
    private static string Number(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// Drops Z: the comparison is about the place on the plan, not the drawing depth.
    /// </summary>
    private static string Point(Vector3 point) => Point(new Vector2(point.X, point.Y));

    private static string Point(Vector2 point) => FormattableString.Invariant($"({point.X:F2}, {point.Y:F2})");

    private static string Points(IEnumerable<Vector3> points) => string.Join(" ", points.Select(Point));

    private static string Points(IEnumerable<Vector2> points) => string.Join(" ", points.Select(Point));
}
