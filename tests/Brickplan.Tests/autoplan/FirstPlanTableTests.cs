/*
 * Replays the first plan of group 4 one frame at a time and compares each object with a written
 * table of kind, place, turn, scale and timing. The table is in placement order, so row i is
 * matched with the i-th plan object, and the frame in which each object first appears is kept to
 * check the pause before it. AssertPlaced does the comparison for one row, with walls judged by
 * their two handles and symbols by their own transform. A second test reads the wall labels of the
 * same finished plan.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.AutoPlan;

/// <summary>Plays the first 4 marla plan and holds every placement, in order and in time, to its written table.</summary>
public sealed class FirstPlanTableTests : IDisposable
{
    /// <summary>
    /// One simulated frame in seconds; it turns frame counts into the seconds used by the table.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// For a wall, At and End are the two handles; a symbol has only At. Wait is the pause after
    /// this row before the next one appears, in seconds.
    /// </summary>
    private sealed record Row(string Kind, int Index, Vector2 At, Vector2 End, bool Outer, Vector3 Rotation, Vector3 Scale, float Wait);

    /// <summary>
    /// Walls carry zero rotation and unit scale as fillers, which AssertPlaced does not compare.
    /// </summary>
    private static Row Wall(float x, float y, float endX, float endY, bool outer, float wait) =>
        new("wall", 0, new Vector2(x, y), new Vector2(endX, endY), outer, Vector3.Zero, Vector3.One, wait);

    private static Row Symbol(string kind, int index, float x, float y, (float X, float Y, float Z) rotation, (float X, float Y, float Z) scale, float wait) =>
        new(kind, index, new Vector2(x, y), Vector2.Zero, false, new Vector3(rotation.X, rotation.Y, rotation.Z), new Vector3(scale.X, scale.Y, scale.Z), wait);

    /// <summary>
    /// Order is significant: moving a row shifts every later comparison and the pauses on both
    /// sides. There are 61 rows, 19 of them walls. All waits are one second, except the 0.5 after
    /// the door at (-0.6, -2.28) and the closing 0, so the last object comes 59.5 seconds after the
    /// first.
    /// </summary>
    private static readonly Row[] Table =
    [
        Wall(-4f, 3f, 4.2f, 3f, true, 1f),
        Wall(-4f, 3f, -4f, -9f, false, 1f),
        Wall(4.2f, 3f, 4.2f, -9f, true, 1f),
        Wall(-4f, -9f, 4.2f, -9f, false, 1f),
        Wall(-1.8f, 3f, -1.8f, 1.7f, false, 1f),
        Wall(-1.8f, 1.7f, -4f, 1.7f, false, 1f),
        Wall(2f, 3f, 2f, 1.7f, false, 1f),
        Wall(2f, 1.7f, 4.2f, 1.7f, false, 1f),
        Wall(-1.8f, 1.7f, 2f, 1.7f, false, 1f),
        Symbol("window", 0, -1.793f, 2.346f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Symbol("door", 1, -3.356f, 1.724f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Symbol("window", 1, 1.99f, 2.346f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Symbol("door", 1, 3.589f, 1.724f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Wall(0f, 1.7f, 0f, -2.3f, false, 1f),
        Wall(0f, -2.3f, -4f, -2.3f, false, 1f),
        Wall(0f, -2.3f, 4.2f, -2.3f, false, 1f),
        Symbol("door", 1, 0.66f, 1.683f, (0f, 0f, 180f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, -0.916f, 1.683f, (0f, 0f, 180f), (1f, 1f, 1f), 1f),
        Symbol("door", 1, -0.6f, -2.28f, (0f, 0f, 360f), (1f, 1f, 1f), 0.5f),
        Symbol("door", 1, 0.6f, -2.28f, (0f, 180f, 0f), (1f, 1f, 1f), 1f),
        Wall(-1.3f, -2.3f, -1.3f, -4.49f, false, 1f),
        Wall(-1.3f, -4.49f, -4f, -4.49f, false, 1f),
        Symbol("door", 1, -1.33f, -2.841f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, -1.3f, -3.805f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Wall(0f, -4.49f, 0f, -9f, false, 1f),
        Wall(0f, -4.49f, -1.3f, -4.49f, false, 1f),
        Symbol("door", 1, -0.687f, -4.514f, (0f, 0f, 180f), (1f, 1f, 1f), 1f),
        Symbol("door", 1, -0.56f, -9f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, -3.24f, -9.01f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, -1.939f, -9.01f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Wall(2f, -4.49f, 2f, -9f, false, 1f),
        Wall(2f, -4.49f, 0f, -4.49f, false, 1f),
        Wall(2f, -6.67f, 0f, -6.67f, false, 1f),
        Symbol("door", 1, 1.37f, -4.514f, (0f, 0f, 180f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, 1.99f, -5.94f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Symbol("door", 1, 0f, -8.48f, (0f, 0f, -90f), (1f, 1f, 1f), 1f),
        Symbol("window", 0, 1.99f, -7.5f, (0f, 0f, 90f), (1f, 1f, 1f), 1f),
        Symbol("door", 2, 3.112f, -9.01f, (0f, 0f, 0f), (1f, 1f, 1f), 1f),
        Symbol("structural", 1, 3.367f, -3.912f, (0f, 180f, 0f), (2f, 2f, 0f), 1f),
        Symbol("vehicle", 0, 3.72f, -6.9f, (0f, 0f, 0f), (2f, 2f, 0f), 1f),
        Symbol("vehicle", 1, 2.69f, -6.9f, (0f, 0f, 0f), (2f, 2f, 0f), 1f),
        Symbol("furniture", 47, -2.49f, -6.72f, (0f, 0f, 90f), (3.25f, 3.25f, 0f), 1f),
        Symbol("furniture", 69, 3.16f, -0.24f, (0f, 0f, 180f), (1f, 1f, 0f), 1f),
        Symbol("furniture", 69, -2.93f, -0.24f, (0f, 0f, 0f), (1f, 1f, 0f), 1f),
        Symbol("furniture", 70, -2.215f, 2.032f, (0f, 0f, -90f), (0.325f, 0.325f, 0f), 1f),
        Symbol("furniture", 70, 2.565f, 2.032f, (0f, 0f, -90f), (0.325f, 0.325f, 0f), 1f),
        Symbol("furniture", 71, -3.64f, 2.67f, (0f, 0f, 0f), (0.6f, 0.6f, 0f), 1f),
        Symbol("furniture", 71, 2.388f, 2.67f, (0f, 0f, 0f), (0.6f, 0.6f, 0f), 1f),
        Symbol("furniture", 72, -0.287f, -0.228f, (0f, 0f, 0f), (1f, 1f, 0f), 1f),
        Symbol("furniture", 72, 0.307f, -0.228f, (0f, 0f, 180f), (1f, 1f, 0f), 1f),
        Symbol("furniture", 26, -1.23f, -0.22f, (0f, 0f, 0f), (1.37f, 1.37f, 0f), 1f),
        Symbol("furniture", 26, 1.25f, -0.22f, (0f, 0f, 0f), (1.37f, 1.37f, 0f), 1f),
        Symbol("furniture", 25, 0.39f, -3.412f, (0f, 0f, -90f), (1.9f, 1.9f, 0f), 1f),
        Symbol("furniture", 38, -1.23f, 2.76f, (0f, 0f, 0f), (0.853f, 0.853f, 0f), 1f),
        Symbol("furniture", 38, 1.434f, 2.76f, (0f, 0f, 0f), (0.853f, 0.853f, 0f), 1f),
        Symbol("furniture", 70, 0.34f, -6.31f, (0f, 0f, -90f), (0.325f, 0.325f, 0f), 1f),
        Symbol("furniture", 70, 1.61f, -8.55f, (0f, 0f, 0f), (0.325f, 0.325f, 0f), 1f),
        Symbol("furniture", 71, 0.34f, -4.807f, (0f, 0f, 0f), (0.6f, 0.6f, 0f), 1f),
        Symbol("furniture", 71, 0.34f, -6.99f, (0f, 0f, 0f), (0.6f, 0.6f, 0f), 1f),
        Symbol("furniture", 73, -3.64f, -2.895f, (0f, 0f, 90f), (1.5f, 1.5f, 0f), 1f),
        Symbol("furniture", 76, -3.64f, -3.9f, (0f, 0f, 90f), (1.5f, 1.5f, 0f), 0f),
    ];

    [Fact]
    public void Every_placement_comes_in_its_step_with_its_kind_index_place_turn_and_scale()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 8");
        Assert.Empty(_app.PlanObjects);
        var appearedAt = new List<int>();
        // The limit of 70 * 60 frames is 70 seconds, above the 59.5 that the table needs, and
        // keeps a stalled plan from looping forever.
        for (int frame = 1; appearedAt.Count < Table.Length && frame < 70 * 60; frame++)
        {
            _app.Frames();
            // If several objects turn up in one frame, each gets that frame number, so the list
            // stays in step with the plan objects.
            while (appearedAt.Count < _app.PlanObjects.Count)
                appearedAt.Add(frame);
        }
        // Running on past the last row would reveal any surplus object, which the count below then
        // catches. It also gives the finished window time to show.
        _app.Play("wait 11");

        Assert.Equal(Table.Length, _app.PlanObjects.Count);
        for (int i = 0; i < Table.Length; i++)
            AssertPlaced(Table[i], _app.PlanObjects[i], i + 1);
        Assert.Equal(1, appearedAt[0]);
        // The gap before row i is the Wait of row i - 1. The range allows exactly the due frame or
        // one more: 60 or 61 frames for one second, 30 or 31 for half a second.
        for (int i = 1; i < Table.Length; i++)
            Assert.InRange((appearedAt[i] - appearedAt[i - 1]) * FrameTime, Table[i - 1].Wait - FrameTime / 2f, Table[i - 1].Wait + 1.5f * FrameTime);
        Assert.True(_app.Hub.Owner.GetComponent<Brickplan.AutoPlan.AiMap>()!.aiWindowLoading.GetChild(1).ActiveInHierarchy);
    }

    [Fact]
    public void Only_the_top_and_right_walls_show_their_lengths_in_feet()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 80");
        SceneObject[] walls = _app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag).ToArray();
        Assert.Equal(Table.Count(r => r.Kind == "wall"), walls.Length);
        // The top wall is 8.2 long and the right one 12, and times 3.28084 these give 26.90 and
        // 39.37. Other walls have a label too, but with alpha 0, so the colour is what tells them
        // apart.
        Assert.Equal(["26.90 f", "39.37 f"], walls.Select(w => new WallParts(w).Label!).Where(l => l.Color.A > 0f).Select(l => l.Text));
    }

    private static void AssertPlaced(Row row, SceneObject placed, int step)
    {
        // Walls return early because their place is held by the handles and they have no symbol
        // numbers to compare.
        if (row.Kind == "wall")
        {
            var parts = new WallParts(placed);
            Assert.Equal(ApplicationManager.WallTag, placed.Tag);
            AssertNear(row.At, parts.StartHandle.Transform.Position, step);
            AssertNear(row.End, parts.EndHandle.Transform.Position, step);
            return;
        }
        DecortionMoveObject symbol = placed.GetComponent<DecortionMoveObject>()!;
        Assert.Equal((KindNumber(row.Kind), row.Index), (symbol.arraynumber, symbol.arrayindex));
        AssertNear(row.At, placed.Transform.Position, step);
        // AssertNear looks at x and y only, so the depth is checked here.
        Assert.Equal(AreaKinds.Depth, placed.Transform.Position.Z);
        // A half turn about y lies on the plan as a mirror left to right.
        bool mirrored = row.Rotation.Y == 180f;
        // The remainder brings the difference into -180 to 180, so equal turns written differently
        // agree: 270 against -90 differs by 360 and gives 0.
        float turnOff = MathF.IEEERemainder(placed.Transform.EulerZ - row.Rotation.Z, 360f);
        Assert.True(MathF.Abs(turnOff) < 0.01f, $"step {step}: turned {placed.Transform.EulerZ}, table {row.Rotation.Z}");
        // A mirrored row is expected with negative x scale: the structural symbol with scale (2,
        // 2, 0) must come out as (-2, 2, 0), while its z turn stays at 0.
        Vector3 expectedScale = mirrored ? row.Scale with { X = -row.Scale.X } : row.Scale;
        Assert.Equal(expectedScale, placed.Transform.LocalScale);
    }

    /// <summary>
    /// The step number goes into the message, counted from 1, so a failure points to its table row.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual, int step) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 1e-4f, $"step {step}: at {actual}, table {expected}");

    /// <summary>
    /// Anything not named here is taken as furniture, so a new kind in the table needs its own arm,
    /// or it would be compared with the wrong number.
    /// </summary>
    private static int KindNumber(string kind) => kind switch
    {
        "door" => AreaKinds.Door,
        "window" => AreaKinds.Window,
        "structural" => AreaKinds.Structural,
        "vehicle" => AreaKinds.Vehicle,
        _ => AreaKinds.Furniture,
    };
}
