using System.Globalization;
using System.Numerics;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Drawing;

/// <summary>
/// The builder's drawing keeps what an edit does not touch from one layout to the next; after
/// any run of edits it must show exactly what a layout from scratch shows.
/// </summary>
public sealed class LayoutAfterEditsTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A house of L corners, T and X joints and a turned wall, free of the grid: an 8 by 5 outline,
    /// a wall down its middle and one across it, a wall off a corner at 45 degrees, two doors and a
    /// window seated in the walls, a room made from the walls of one quarter and a dimension under
    /// the house; seen from far enough out that the lengths crowd.
    /// </summary>
    private List<(Vector2 From, Vector2 To)> House()
    {
        List<(Vector2, Vector2)> walls =
        [
            (new(0, 0), new(8, 0)), (new(8, 0), new(8, 5)), (new(8, 5), new(0, 5)), (new(0, 5), new(0, 0)),
            (new(4, 0), new(4, 5)), (new(0, 2.5f), new(8, 2.5f)), (new(8, 5), new(10, 7)),
        ];
        _app.Play("call DrawMode 1", "view 5 3 6");
        _app.DrawWalls(walls);
        _app.PlaceSymbol("doorCreate 1", new Vector2(2, 0), 0f);
        _app.PlaceSymbol("windowCreate 1", new Vector2(6, 5), 0f);
        _app.PlaceSymbol("doorCreate 1", new Vector2(8, 1.2f), 90f);
        _app.Play("call Unselect", "call RoomFromWalls 2 1.25", "frames 2", "call Unselect");
        _app.Play("call DimensionTool", "down 0 0", "move 4 -0.5", "move 8 0", "up 8 0", "hover 4 -1", "down 4 -1", "up 4 -1", "frames 1");
        _app.Play("call Unselect", "call SetWallStyle 1", "call SetOverallDimensions 1", "view 5 3 9", "frames 2");
        return walls;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_every_edit_the_drawing_is_what_a_layout_from_scratch_draws(int seed)
    {
        List<(Vector2 From, Vector2 To)> ends = House();
        var random = new Random(seed);
        for (int edit = 0; edit < 16; edit++)
        {
            string done = Edit(random, ends);
            (DrawingInput input, WallBand[] bands) = _app.Engine.Scene.FindComponent<PlanDrawing>()!.Laid!.Value;
            WallBand[] built = WallBands.Build(input.Walls, input.Openings, PlanDrawing.WallThickness, Brickplan.Plan.Walls.WallEndJoin.Reach);
            Assert.Equal(built.Select(Written), bands.Select(Written));
            string[] kept = Drawn();

            _app.Play("call SetWallStyle 0", "call SetOverallDimensions 0", "frames 1", "call SetWallStyle 1", "call SetOverallDimensions 1", "frames 1");

            string[] fresh = Drawn();
            Assert.True(kept.SequenceEqual(fresh), $"edit {edit} ({done}): the kept drawing differs from one laid out afresh in\n"
                + string.Join("\n", kept.Except(fresh).Take(3)) + "\nwhere afresh it is\n" + string.Join("\n", fresh.Except(kept).Take(3)));
        }
    }

    /// <summary>One edit a user makes: a wall end dragged (perhaps onto another's), a door carried along or off its wall, or an undo.</summary>
    private string Edit(Random random, List<(Vector2 From, Vector2 To)> ends)
    {
        switch (random.Next(4))
        {
            case 0 or 1:
                return _app.DragSomeWallEnd(random, ends);
            case 2:
                SceneObject door = _app.PlanObjects.First(o => o.Name.StartsWith("door", StringComparison.Ordinal));
                Vector2 at = new(door.Transform.Position.X, door.Transform.Position.Y);
                Vector2 by = random.Next(3) == 0 ? new Vector2(0f, 1.5f) : new Vector2(RandomEdits.Offset(random), 0f);
                _app.CarryOpening(at, by);
                return $"door from {at} by {by}";
            default:
                _app.Play("call Undo.undoButton", "frames 2");
                return "undo";
        }
    }

    /// <summary>
    /// Everything the frame draws on the plan, each shape written out with its points to a tenth
    /// of a millimetre, in order (drawables made afresh come later among those at one depth).
    /// </summary>
    private string[] Drawn() =>
        _app.Engine.PlanFrames.Build(new PlanShot(PlanViewport.Of(_app.Engine.View))).Shapes.Select(Written).Order(StringComparer.Ordinal).ToArray();

    private static string Written(PlanShape shape) => shape switch
    {
        PlanStroke s => $"stroke {Points(s.Points)} {N(s.StartWidth)} {s.Loop} {s.Color}",
        PlanMesh m => $"mesh {Points(m.Points)} {string.Join(",", m.Triangles)} {m.Color} {m.Texture}",
        PlanText t => $"text {t.Text} {Points([t.Position])} {N(t.Size)} {t.Anchor} {N(t.RotationDegrees)} {t.Color}",
        PlanSprite p => $"sprite {p.Picture} {Points([p.Center, p.Size])} {N(p.RotationDegrees)} {p.Tint}",
        _ => shape.ToString()!,
    };

    /// <summary>A band's geometry; an opening's id is the layout's own key and differs between a kept and a fresh layout.</summary>
    private static string Written(WallBand band) =>
        string.Join(" | ", band.Pieces.Select(p => Points(p)).Concat(band.Outline.Select(l => Points(l.Points) + " " + l.Closed))
            .Concat(band.Openings.Select(o => $"{o.Opening with { Id = 0 }} " + string.Join(" ", o.Lines.Select(l => Points(l.Points))) + " " + string.Join(" ", o.Arcs))));

    private static string Points(IEnumerable<Vector2> points) => string.Join(" ", points.Select(p => N(p.X) + "," + N(p.Y)));

    private static string N(float value) => MathF.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
