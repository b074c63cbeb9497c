/*
 * Checks what a room shows and counts once it stands on the plan: side lengths, area, brick,
 * cement and sand figures, label positions, creation record and fill mesh. Most tests go through
 * RoomScene.Place, which empties the plan, adds a template and runs two frames, then read the
 * labels through RoomParts or the figures from RoomShapesController. The last two create rooms
 * straight from the catalogue by command instead. The unit is a static on ApplicationManager, so a
 * test that needs a certain unit sets it before placing the room.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomMeasurementTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Both sides are converted before the area is written: 4 m by 3 m is 13.12 by 9.84 feet, which
    /// gives 129.17 rather than 12.00.
    /// </summary>
    [Theory]
    [InlineData(1, "4.00 m", "3.00 m", "12.00ms")]
    [InlineData(2, "13.12 f", "9.84 f", "129.17fts")]
    [InlineData(3, "157.48 in", "118.11 in", "18600.05ins")]
    public void A_four_by_three_room_labels_its_sides_and_area_in_the_unit(int unit, string width, string height, string area)
    {
        ApplicationManager.unitMeasurement = unit;
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        // Opposite sides are equal, so the expected texts repeat in corner order: bottom, right,
        // top, left.
        Assert.Equal([width, height, width, height], RoomScene.SideTexts(room));
        Assert.Equal(area, room.AreaLabel!.Text);
    }

    /// <summary>
    /// The unit changes only the texts. The quantities stay the same even in mode 4, where the
    /// lengths are hidden.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_figures_are_in_feet_and_cubic_feet_in_every_unit_mode(int unit)
    {
        ApplicationManager.unitMeasurement = unit;
        RoomShapesController room = RoomScene.Place(_app, RoomScene.FourByThree).Controller;

        Assert.Equal(13.12336f, room.lengthforBricks[0], 0.0001f);
        Assert.Equal(9.84252f, room.lengthforBricks[1], 0.0001f);
        // Bricks grow with side length at 80 per foot, so 13.12336 ft takes 1049.869.
        Assert.Equal(1049.869f, room.TotalBricksUseForThisWall[0], 0.01f);
        Assert.Equal(787.402f, room.TotalBricksUseForThisWall[1], 0.01f);
        Assert.Equal(4.464286f, room.TotalCementUseForThisWall[0], 0.0001f);
        Assert.Equal(3.348214f, room.TotalCementUseForThisWall[1], 0.0001f);
        // The room totals cover all four sides: twice 1049.869 plus 787.402 is 3674.54 bricks, and
        // twice 4.464286 plus 3.348214 is 15.625 cubic feet of cement.
        Assert.Equal(3674.541f, room.totolBrickforroom, 0.01f);
        Assert.Equal(15.625f, room.TotalCementUseForThisRoomcubicfeet, 0.0001f);
        Assert.Equal(637.128f, room.TotalCementUseForThisRoom_Kg, 0.01f);
        // A bag is 50 kg, so 637.128 kg is 12.743 bags, left unrounded here. Sand is six times the
        // cement volume, 93.75 to 15.625.
        Assert.Equal(12.743f, room.TotalCementUseBag, 0.001f);
        Assert.Equal(93.75f, room.TotalSandCubicFeet, 0.001f);
    }

    [Fact]
    public void A_three_four_five_triangle_has_an_area_of_six()
    {
        // Only two sides lie along the axes. The third, from (4, 3) back to (0, 0), closes the
        // outline and must come out as 5.
        RoomParts room = RoomScene.Place(_app, new(0, 0), new(4, 0), new(4, 3));

        Assert.Equal(["4.00 m", "3.00 m", "5.00 m"], RoomScene.SideTexts(room));
        Assert.Equal("6.00ms", room.AreaLabel!.Text);
    }

    [Fact]
    public void With_lengths_hidden_the_side_labels_hide_and_the_area_keeps_its_template_text()
    {
        ApplicationManager.unitMeasurement = 4;
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        // The labels are still made, one per side, and only switched off, so code that indexes
        // them by side keeps working.
        Assert.Equal(4, room.SideLabels.ChildCount);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(room.SideLabels.GetChild(i).ActiveSelf));
        Assert.Equal("", room.AreaLabel!.Text);
        Assert.True(room.AreaLabel.Owner.ActiveSelf);
    }

    [Fact]
    public void A_seven_corner_room_gets_no_labels_no_area_and_zero_figures()
    {
        RoomParts room = RoomScene.Place(_app, new(0, 0), new(2, 0), new(3, 1), new(3, 2), new(2, 3), new(0, 3), new(-1, 1.5f));

        Assert.Equal(0, room.SideLabels.ChildCount);
        Assert.Null(room.AreaLabel);
        // The room itself is still created and its brick list keeps an entry for each of the seven
        // sides, but every figure stays at zero.
        Assert.All(room.Controller.lengthforBricks, f => Assert.Equal(0f, f));
        Assert.Equal(7, room.Controller.TotalBricksUseForThisWall.Count);
        Assert.Equal(0f, room.Controller.totolBrickforroom);
    }

    [Fact]
    public void Side_labels_sit_on_their_sides_turned_along_them_and_the_move_arrow_on_the_centre()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        Assert.Equal(new Vector2(2, 0), RoomScene.Flat(room.SideLabels.GetChild(0)));
        // A label is turned half a circle from its side's direction: the first side runs at 0
        // degrees and gives 180, the second at 90 and gives 270.
        Assert.Equal(180f, room.SideLabels.GetChild(0).Transform.EulerZ, 0.01f);
        Assert.Equal(new Vector2(4, 1.5f), RoomScene.Flat(room.SideLabels.GetChild(1)));
        Assert.Equal(270f, room.SideLabels.GetChild(1).Transform.EulerZ, 0.01f);
        Assert.Equal(new Vector3(2, 1.5f, -1f), room.AreaLabel!.Transform.Position);
        Assert.Equal(new Vector3(2, 1.5f, -1.8f), room.MoveArrow.Transform.Position);
    }

    [Fact]
    public void Creating_a_room_names_tags_and_records_it_at_the_origin_whatever_the_view()
    {
        // The view is moved far from the origin first, so a room placed at the view's centre would
        // fail the position check.
        _app.Play("view 30 20 5", "call RoomShapeCreate 1", "frames 2");

        SceneObject created = _app.PlanObjects[^1];
        Assert.Equal(("room1", "Room"), (created.Name, created.Tag));
        Assert.Equal(Vector3.Zero, created.Transform.Position);
        var controller = created.GetComponent<RoomShapesController>()!;
        Assert.Equal((6, 1), (controller.arraynumber, controller.arrayindex));
        var record = _app.UndoRecords[^1];
        Assert.True(record.isnew && record.isroom);
        Assert.Equal("room1", record.name);
        Assert.Equal([new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f)], record.shapeRoomPoints!);
    }

    [Fact]
    public void Every_catalogue_room_writes_the_true_area_of_its_outline()
    {
        Assert.True(_app.Hub.room.Count >= 12);
        Assert.Equal([3, 4, 5, 6, 8, 10], _app.Hub.room.Select(r => r.GetChild(1).ChildCount).Distinct().Order());
        for (int i = 0; i < _app.Hub.room.Count; i++)
        {
            _app.Play($"call RoomShapeCreate {i}", "frames 2");
            var room = new RoomParts(_app.PlanObjects[^1]);
            List<Vector2> outline = room.Corners.Children.Select(RoomScene.Flat).ToList();
            // The area is signed by the direction of the corners, hence the absolute value.
            float area = MathF.Abs(new Triangulator(outline).Area());

            Assert.NotEqual("", room.Root.GetComponent<RoomInformation>()!.roomtype);
            Assert.Equal(UnitText.Area(area, 1), room.AreaLabel!.Text);
            // The summed triangles match the outline's area only if the fill neither leaves a gap
            // nor covers a part twice.
            Assert.Equal(area, FillArea(room), 0.001f);
        }
    }

    /// <summary>
    /// Takes the indices three at a time and adds half the absolute cross product of two edges, so
    /// the winding does not matter. A 4 by 3 rectangle cut along its diagonal gives 6 + 6 = 12.
    /// </summary>
    private static float FillArea(RoomParts room)
    {
        var mesh = room.Fill!;
        float sum = 0f;
        for (int t = 0; t < mesh.Triangles.Count; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Triangles[t]], b = mesh.Vertices[mesh.Triangles[t + 1]], c = mesh.Vertices[mesh.Triangles[t + 2]];
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) * 0.5f;
        }
        return sum;
    }
}
