/*
 * Checks how a door cuts the band of a thick wall: the gap, the swing arc, and a room outline that
 * runs along the same wall. Door puts a door straight onto the plan, wall style 1 makes the
 * drawing lay out bands, and Laid gives that layout for comparison with numbers worked out from
 * the wall and the door width. Laid must be read after a frame has run in that style. The outline
 * test looks at the strokes on screen and on paper through Flat and Passes, so both are held to
 * the same points.
 */
using System.Numerics;
using Brickplan.Export;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class OpeningCutInPlanTests : IDisposable
{
    // Door 1 of the catalogue: 0.9 m wide, hung at its left, swinging up from the wall it stands in.
    private const float DoorWidth = 0.9f;

    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Fetched from the scene at each read, so it gives the latest layout. It throws if there is no
    /// PlanDrawing or nothing has been laid out yet.
    /// </summary>
    private (DrawingInput Input, WallBand[] Bands) Laid => _app.Engine.Scene.FindComponent<PlanDrawing>()!.Laid!.Value;

    private static float Half => PlanDrawing.WallThickness / 2f;

    /// <summary>
    /// Sets the transform directly instead of dragging, so the door stands exactly at the given
    /// point and angle. The new door is taken as the last plan object, and the frame lets the app
    /// take in the move before the caller goes on.
    /// </summary>
    private SceneObject Door(Vector2 at, float degrees)
    {
        _app.Play("call doorCreate 1", "frames 1");
        SceneObject door = _app.PlanObjects[^1];
        door.Transform.Position = new Vector3(at, -2f);
        door.Transform.Rotation = Angles.AboutZ(degrees);
        _app.Frames(1);
        return door;
    }

    /// <summary>
    /// Each row holds the wall's two ends and the door's angle, which matches the wall's direction:
    /// the last wall runs straight down, hence 270.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float> Walls => new()
    {
        { new Vector2(-2, 0), new Vector2(2, 0), 0f },
        { new Vector2(0, 0), new Vector2(3, 3), 45f },
        { new Vector2(1, 2), new Vector2(1, -2), 270f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_door_in_a_wall_cuts_its_width_out_of_the_band_and_swings_from_its_hinge_on_the_side_it_faces(Vector2 from, Vector2 to, float degrees)
    {
        _app.DrawWall(from, to);
        var wall = new BandWall(from, to);
        Vector2 middle = (from + to) / 2f;
        SceneObject door = Door(middle, degrees);
        _app.Play("call SetWallStyle 1", "frames 1");

        WallBand band = Assert.Single(Laid.Bands);
        // A door in the middle leaves a piece of band on either side of it.
        Assert.Equal(2, band.Pieces.Count);
        OpeningDrawing opening = Assert.Single(band.Openings);
        // From and To are distances along the wall from its start. For the 4 m wall they are 2 -
        // 0.45 = 1.55 and 2 + 0.45 = 2.45.
        Assert.Equal(wall.Length / 2f - DoorWidth / 2f, opening.Opening.From, 3);
        Assert.Equal(wall.Length / 2f + DoorWidth / 2f, opening.Opening.To, 3);
        // The symbol's left end, and its up side, on the plan.
        Vector3 hinge = door.GetChild(0).Transform.TransformPoint(new Vector3(-DoorWidth / 2f, 0f, 0f));
        Vector3 up = door.GetChild(0).Transform.TransformPoint(Vector3.UnitY) - door.GetChild(0).Transform.TransformPoint(Vector3.Zero);
        SwingArc arc = Assert.Single(opening.Arcs);
        // The arc is centred on the wall's face and not on its centre line, so the hinge is
        // shifted by half a thickness towards the side the door opens to.
        Vector2 face = Vector2.Normalize(new Vector2(up.X, up.Y)) * Half;
        EditorSteps.Near(new Vector2(hinge.X, hinge.Y) + face, arc.Centre, 2e-3f);
        Assert.Equal(DoorWidth, arc.Radius, 3);
        // The wall's drawing now shows the door, so the symbol's own picture must be off or it
        // would appear twice.
        Assert.False(door.GetChild(0).GetComponent<Sprite>()!.Enabled);
    }

    [Fact]
    public void The_cut_follows_the_door_dragged_along_the_wall_and_closes_when_the_door_leaves_it()
    {
        _app.DrawWall(new Vector2(-2, 0), new Vector2(2, 0));
        SceneObject door = Door(Vector2.Zero, 0f);
        // The press at (0, 0.5) takes the door by its swing, above the wall. Moving by 1 puts its
        // middle 3 along the wall that starts at x = -2, so the cut begins at 3 - 0.45 = 2.55.
        _app.Play("call SetWallStyle 1", "call Remove", "down 0 0.5", "move 1 0.5", "up 1 0.5", "frames 1");

        OpeningDrawing opening = Assert.Single(Assert.Single(Laid.Bands).Openings);
        Assert.Equal(3f - DoorWidth / 2f, opening.Opening.From, 3);

        // This drag lifts the door 2.5 off the wall: the band closes into one piece and the
        // symbol's own picture comes back.
        _app.Play("down 1 0.5", "move 1 3", "up 1 3", "frames 1");
        WallBand whole = Assert.Single(Laid.Bands);
        Assert.Single(whole.Pieces);
        Assert.Empty(whole.Openings);
        Assert.True(door.GetChild(0).GetComponent<Sprite>()!.Enabled);
    }

    [Fact]
    public void The_cut_follows_its_wall_when_the_wall_is_moved()
    {
        _app.DrawWall(new Vector2(-2, 0), new Vector2(2, 0));
        Door(new Vector2(0, 0), 0f);
        // The wall is tapped at x = -1.5, clear of the door, so that the wall and not the door is
        // picked and then moved up by 0.1.
        _app.Play("call SetWallStyle 1", "call Remove", "down -1.5 0", "up -1.5 0", "call Moveline", "frames 1",
            "down -1.5 0", "move -1.5 0.05", "move -1.5 0.1", "up -1.5 0.1", "frames 1");

        Vector2[] pieces = Laid.Bands[0].Pieces.SelectMany(p => p).ToArray();
        Assert.Equal(0.1f - Half, pieces.Min(p => p.Y), 3);
        Assert.Single(Laid.Bands[0].Openings);
    }

    [Fact]
    public void A_room_on_the_wall_leaves_its_outline_out_of_the_doors_cut_on_screen_and_on_paper()
    {
        _app.DrawWall(new Vector2(-2, 0), new Vector2(2, 0));
        // Adds a room to the catalogue whose lower side is exactly the wall's line, then creates
        // it by its index, the last one.
        _app.Hub.room.Add(RoomTemplates.Build("Test Room", [new(-2, 0), new(2, 0), new(2, 3), new(-2, 3)]));
        _app.Play($"call RoomShapeCreate {_app.Hub.room.Count - 1}", "frames 2");
        SceneObject room = _app.PlanObjects[^1];
        Door(Vector2.Zero, 0f);
        _app.Play("call SetWallStyle 1", "call Unselect", "frames 1");

        List<Vector2[]> screen = _app.Engine.Scene.FindComponent<PlanDrawing>()!.Owner.FindDescendant(room.Name)!.Children
            .Select(c => c.GetComponent<Stroke>()).OfType<Stroke>().Where(s => s.Enabled).Select(s => Flat(s)).ToList();
        PlanFrame paper = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;
        // A looped stroke leaves out the closing side, so the first point is added at the end, as
        // Flat does for the screen; otherwise that side would go unchecked.
        List<Vector2[]> printed = paper.Shapes.OfType<PlanStroke>().Where(s => s.Color == RoomOutlineColour(room)).Select(s => s.Loop ? [.. s.Points, s.Points[0]] : s.Points).ToList();

        foreach (List<Vector2[]> outline in new[] { screen, printed })
        {
            // The opening stays open, the wall's band still covers the rest of the side, and the free sides show.
            Assert.DoesNotContain(outline, line => Passes(line, new Vector2(0f, 0f)) || Passes(line, new Vector2(DoorWidth / 2f - 0.01f, 0f)));
            Assert.Contains(outline, line => Passes(line, new Vector2(-1.5f, 0f)));
            // Both points must lie on the same line, so the free sides have to be drawn as one
            // connected run around the corner at (2, 3).
            Assert.Contains(outline, line => Passes(line, new Vector2(0f, 3f)) && Passes(line, new Vector2(2f, 1.5f)));
        }
    }

    private static Color RoomOutlineColour(SceneObject room) => new Brickplan.Plan.Rooms.RoomParts(room).Outline.Material.Color;

    private static Vector2[] Flat(Stroke stroke)
    {
        Vector2[] points = stroke.Positions.Select(p => new Vector2(p.X, p.Y)).ToArray();
        return stroke.Loop ? [.. points, points[0]] : points;
    }

    /// <summary>Whether the line runs through the point.</summary>
    private static bool Passes(Vector2[] line, Vector2 point)
    {
        for (int i = 0; i + 1 < line.Length; i++)
        {
            Vector2 a = line[i], b = line[i + 1];
            // Projects the point onto the segment and clamps it to the ends, so a point beyond an
            // end is measured to that end. The small floor keeps a segment of zero length from
            // dividing by zero.
            float t = Math.Clamp(Vector2.Dot(point - a, b - a) / MathF.Max(Vector2.DistanceSquared(a, b), 1e-12f), 0f, 1f);
            if (Vector2.Distance(a + (b - a) * t, point) < 1e-3f)
                return true;
        }
        return false;
    }
}
