using System.Numerics;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class OpeningCutInPlanTests : IDisposable
{
    // Door 1 of the catalogue: 0.9 m wide, hung at its left, swinging up from the wall it stands in.
    private const float DoorWidth = 0.9f;

    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private (DrawingInput Input, WallBand[] Bands) Laid => _app.Engine.Scene.FindComponent<PlanDrawing>()!.Laid!.Value;

    private static float Half => PlanDrawing.WallThickness / 2f;

    private SceneObject Door(Vector2 at, float degrees)
    {
        _app.Play("call doorCreate 1", "frames 1");
        SceneObject door = _app.PlanObjects[^1];
        door.Transform.Position = new Vector3(at, -2f);
        door.Transform.Rotation = Angles.AboutZ(degrees);
        _app.Frames(1);
        return door;
    }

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
        Assert.Equal(2, band.Pieces.Count);
        OpeningDrawing opening = Assert.Single(band.Openings);
        Assert.Equal(wall.Length / 2f - DoorWidth / 2f, opening.Opening.From, 3);
        Assert.Equal(wall.Length / 2f + DoorWidth / 2f, opening.Opening.To, 3);
        // The symbol's left end, and its up side, on the plan.
        Vector3 hinge = door.GetChild(0).Transform.TransformPoint(new Vector3(-DoorWidth / 2f, 0f, 0f));
        Vector3 up = door.GetChild(0).Transform.TransformPoint(Vector3.UnitY) - door.GetChild(0).Transform.TransformPoint(Vector3.Zero);
        SwingArc arc = Assert.Single(opening.Arcs);
        Vector2 face = Vector2.Normalize(new Vector2(up.X, up.Y)) * Half;
        EditorSteps.Near(new Vector2(hinge.X, hinge.Y) + face, arc.Centre, 2e-3f);
        Assert.Equal(DoorWidth, arc.Radius, 3);
        Assert.False(door.GetChild(0).GetComponent<Sprite>()!.Enabled);
    }

    [Fact]
    public void The_cut_follows_the_door_dragged_along_the_wall_and_closes_when_the_door_leaves_it()
    {
        _app.DrawWall(new Vector2(-2, 0), new Vector2(2, 0));
        SceneObject door = Door(Vector2.Zero, 0f);
        _app.Play("call SetWallStyle 1", "call Remove", "down 0 0.5", "move 1 0.5", "up 1 0.5", "frames 1");

        OpeningDrawing opening = Assert.Single(Assert.Single(Laid.Bands).Openings);
        Assert.Equal(3f - DoorWidth / 2f, opening.Opening.From, 3);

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
        _app.Play("call SetWallStyle 1", "call Remove", "down -1.5 0", "up -1.5 0", "call Moveline", "frames 1",
            "down -1.5 0", "move -1.5 0.05", "move -1.5 0.1", "up -1.5 0.1", "frames 1");

        Vector2[] pieces = Laid.Bands[0].Pieces.SelectMany(p => p).ToArray();
        Assert.Equal(0.1f - Half, pieces.Min(p => p.Y), 3);
        Assert.Single(Laid.Bands[0].Openings);
    }
}
