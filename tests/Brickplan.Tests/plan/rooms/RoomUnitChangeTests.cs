/*
 * Checks that ChangeUnits rewrites the labels already on the plan, and that the area rules work
 * from side lengths. The first tests put a square room and a hand-built wall side by side, switch
 * the unit and read all the texts again. The last two call ConvertMainAreaRoom and
 * RoomArea.FromSides directly, without placing a room.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomUnitChangeTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private static readonly Vector2[] ThreeSquare = [new(0, 0), new(3, 0), new(3, 3), new(0, 3)];

    /// <summary>A wall two units long with a length label on its stroke, as a drawn wall has.</summary>
    private WallParts DrawnWall()
    {
        SceneObject root = _app.Engine.Instantiate(_app.Hub.lineObject, Vector3.Zero, Quaternion.Identity, _app.Hub.lineParent);
        var wall = new WallParts(root);
        // The wall lies at y = 5, clear of the room, and its length of 2 is the source of the
        // expected texts: 2 * 3.28084 gives 6.56 f.
        wall.Stroke.Positions = [new(0, 5, -1), new(2, 5, -1)];
        var label = new SceneObject("Label");
        label.AddComponent<WorldText>().Text = "2.00 m";
        // The label hangs under the stroke's object, which is where WallParts.Label is expected to
        // find it.
        label.SetParent(wall.StrokeObject);
        return wall;
    }

    [Theory]
    [InlineData(2, "6.56 f", "9.84 f", "96.88fts")]
    [InlineData(3, "78.74 in", "118.11 in", "13950.04ins")]
    [InlineData(1, "2.00 m", "3.00 m", "9.00ms")]
    public void Changing_the_unit_relabels_walls_room_sides_and_room_areas(int unit, string wallText, string sideText, string areaText)
    {
        RoomParts room = RoomScene.Place(_app, ThreeSquare);
        WallParts wall = DrawnWall();
        // Going through feet first makes the metre case a real change, as the labels already read
        // in metres before it.
        _app.Play("call ChangeUnits 2", $"call ChangeUnits {unit}");

        Assert.Equal(wallText, wall.Label!.Text);
        Assert.Equal([sideText, sideText, sideText, sideText], RoomScene.SideTexts(room));
        // The 9 square metres are converted as a whole, so feet give 9 * 10.7639 = 96.88.
        Assert.Equal(areaText, room.AreaLabel!.Text);
        Assert.Equal(unit, ApplicationManager.unitMeasurement);
    }

    [Fact]
    public void Hiding_lengths_hides_wall_and_side_labels_keeps_the_area_and_switching_back_shows_them()
    {
        RoomParts room = RoomScene.Place(_app, ThreeSquare);
        WallParts wall = DrawnWall();

        _app.Play("call ChangeUnits 4");
        Assert.False(wall.Label!.Owner.ActiveSelf);
        Assert.All(room.SideLabels.Children, l => Assert.False(l.ActiveSelf));
        Assert.True(room.AreaLabel!.Owner.ActiveSelf);
        // Hiding lengths leaves the last computed area text standing. A room placed while lengths
        // are hidden differs, having no earlier text to keep.
        Assert.Equal("9.00ms", room.AreaLabel.Text);

        _app.Play("call ChangeUnits 2");
        Assert.True(wall.Label.Owner.ActiveSelf);
        Assert.All(room.SideLabels.Children, l => Assert.True(l.ActiveSelf));
        Assert.Equal("96.88fts", room.AreaLabel.Text);
    }

    [Fact]
    public void A_plan_without_labels_only_stores_the_unit()
    {
        // Takes away the one object the plan starts with, so the unit change finds no labels to
        // rewrite and must still store its value.
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Play("frames 1", "call ChangeUnits 3");

        Assert.Equal(3, ApplicationManager.unitMeasurement);
    }

    [Fact]
    public void The_area_rule_follows_the_corner_count_and_other_counts_keep_the_text()
    {
        var label = new SceneObject("Area").AddComponent<WorldText>();
        label.Text = "kept";
        var corners = new SceneObject("Corners");
        // The corner objects are never given positions, so an area can only come from the side
        // lengths passed in. Seven corners have no rule and leave the text alone; the eighth
        // corner brings one into play.
        for (int i = 0; i < 7; i++)
            new SceneObject("Corner" + i).AttachTo(corners);

        _app.Hub.ConvertMainAreaRoom(corners, [1, 2, 3, 4, 5, 6, 7], label);
        Assert.Equal("kept", label.Text);

        new SceneObject("Corner7").AttachTo(corners);
        _app.Hub.ConvertMainAreaRoom(corners, [3, 2, 1, 1, 1, 1, 1, 1], label);
        Assert.Equal("7.00ms", label.Text);
    }

    /// <summary>
    /// Side lengths alone do not fix the area beyond three corners, so the rules hold for the
    /// template shapes. The five-sided case is a 4 by 3 rectangle with a 1 by 1 corner cut off
    /// along 1.414214, giving 12 - 0.5 = 11.5. The six-sided one is a 4 by 4 square less a 2 by 2
    /// notch, giving 12.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 3, 4, 5 }, 6f)]
    [InlineData(new float[] { 4, 3, 4, 3 }, 12f)]
    [InlineData(new float[] { 3, 1.414214f, 2, 4, 3 }, 11.5f)]
    [InlineData(new float[] { 4, 2, 2, 2, 2, 4 }, 12f)]
    [InlineData(new float[] { 3, 1, 2, 2, 1.5f, 1.5f, 1, 1, 1, 4 }, 15f)]
    public void The_area_rules_give_the_templates_areas(float[] sides, float area) =>
        Assert.Equal(area, RoomArea.FromSides(sides, sides.Length)!.Value, 0.001f);
}
