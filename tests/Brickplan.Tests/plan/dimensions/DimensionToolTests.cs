/*
 * Drives the dimension tool with scripted pointer steps and checks the result in the scene, the
 * dump, a saved project, an exported file and the paper drawing. xUnit makes a new instance for
 * each test case, so a case starts from the two walls of the constructor and from nothing another
 * case drew. Most cases call MeasureBottomWall first, which leaves a 6 m dimension with its line
 * at y = -3; later steps press at that height to pick it. Steps run in the order given, and a
 * trailing frames step lets the app update before the asserts read it.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Export;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Scripting;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Dimensions;

public sealed class DimensionToolTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();
    private readonly TempFolder _files = new();

    /// <summary>A wall from (-3, -2) to (3, -2) and one from there up to (3, 2).</summary>
    public DimensionToolTests()
    {
        _app.DrawWall(new Vector2(-3, -2), new Vector2(3, -2));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(3, -2), new Vector2(3, 2));
    }

    public void Dispose()
    {
        _app.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// Filtered anew at each read, so an array taken before an undo or a delete does not follow the
    /// change. The tests take the last element as the newest dimension.
    /// </summary>
    private SceneObject[] Dimensions => _app.PlanObjects.Where(o => o.Tag == Dimension.Tag).ToArray();

    /// <summary>Measures the bottom wall from near its ends, then sets the line a metre under it.</summary>
    private Dimension MeasureBottomWall()
    {
        // The press lands about 0.07 from the left wall end and the release about 0.11 from the
        // right one, so exact points come out only if both snap. The second press at y = -3 fixes
        // the offset: -3 - (-2) = -1. The tool stays on afterwards, and some tests go on measuring
        // without calling it again.
        _app.Play("call DimensionTool", "down -2.95 -2.05", "move 0 -2", "move 2.92 -1.93", "up 2.92 -1.93", "hover 1 -2.6", "hover 1 -3", "down 1 -3", "up 1 -3", "frames 1");
        return Dimensions[^1].GetComponent<Dimension>()!;
    }

    /// <summary>The dimensions in the dump, as a reload must give them back.</summary>
    private string Dumped()
    {
        string path = Path.Combine(_app.DataPath, "dimensions.json");
        PlanDump.Write(_app.Engine, path);
        JsonArray objects = JsonNode.Parse(File.ReadAllText(path))!["objects"]!.AsArray();
        // Keeps the two points, the offset and the text, so names and other dumped fields may
        // differ between plans that compare equal here. The order of the dimensions does count,
        // because the result is compared as one string.
        return new JsonArray(objects.Where(o => o!["tag"]!.GetValue<string>() == Dimension.Tag)
            .Select(o => (JsonNode)new JsonObject { ["start"] = o!["start"]!.DeepClone(), ["end"] = o["end"]!.DeepClone(), ["offset"] = o["offset"]!.DeepClone(), ["text"] = o["text"]!.DeepClone() })
            .ToArray()).ToJsonString();
    }

    [Fact]
    public void Press_drag_and_release_measure_between_the_wall_ends_close_by_and_the_next_press_sets_the_offset()
    {
        // Counted after the constructor has run, so the records left by its walls are skipped
        // below and the whole gesture, drag and offset press together, must add exactly one.
        int records = _app.UndoRecords.Count;
        Dimension dimension = MeasureBottomWall();

        Assert.Equal(new Vector2(-3, -2), dimension.StartOnPlan);
        Assert.Equal(new Vector2(3, -2), dimension.EndOnPlan);
        Assert.Equal(-1f, dimension.offset, 4);
        Assert.Equal("6.00 m", dimension.Text);
        Assert.Equal("[{\"start\":[-3,-2,-2],\"end\":[3,-2,-2],\"offset\":-1,\"text\":\"6.00 m\"}]", Dumped());
        UndoObject record = Assert.Single(_app.UndoRecords.Skip(records));
        Assert.True(record is { isnew: true, isdecortionObject: true } && record.name == dimension.Owner.Name);
        // The first press came down right beside this wall end, so dragging the end along instead
        // of measuring from it would show here.
        Assert.Equal(new Vector3(-3, -2, -1), _app.Wall(0).StartHandle.Transform.Position);

        // Moving the pointer on changes nothing set; the tool waits for the next dimension.
        _app.Play("hover 0 -5", "frames 2");
        Assert.Equal(-1f, dimension.offset, 4);
        // Measures the right wall without calling the tool again: from (3, -2) to (3, 2) is 4,
        // with the line set at x = 4.
        _app.Play("down 3 -2", "move 3 0", "move 3 2", "up 3 2", "hover 4 0", "down 4 0", "up 4 0");
        Assert.Equal(2, Dimensions.Length);
        Assert.Equal("4.00 m", Dimensions[1].GetComponent<Dimension>()!.Text);
    }

    [Fact]
    public void A_tap_or_a_press_on_the_interface_measures_nothing()
    {
        Vector2 overTools = _app.OverToolColumn();
        // Covers a press released where it began, then one that starts over the tool column and is
        // released on the plan at (1, 1). The second shows that a press begun on the interface
        // does not turn into a measurement once it reaches the plan.
        _app.Play("call DimensionTool", "down 1 1", "up 1 1", $"down {AppFixture.At(overTools)}", "move 1 1", $"up 1 1", "frames 1");

        Assert.Empty(Dimensions);
    }

    [Fact]
    public void A_press_on_a_room_corner_or_a_symbol_measures_from_it_and_leaves_it_where_it_is()
    {
        _app.Play("call RoomShapeCreate 1", "frames 2", "call FurnitureCreate 0", "frames 2", "call Unselect", "frames 1");
        SceneObject room = _app.PlanObjects.First(o => o.Tag == ApplicationManager.RoomTag);
        SceneObject bed = _app.PlanObjects[^1];
        Vector3 corner = new Brickplan.Plan.Rooms.RoomParts(room).Corners.GetChild(0).Transform.Position;
        Vector3 bedAt = bed.Transform.Position;

        // The first drag runs from the corner to the bed and makes the dimension. The second press
        // starts on the bed and is dragged to (4, 4): it must neither carry the bed along nor
        // begin another dimension, which Assert.Single below would catch.
        _app.Play("call DimensionTool", $"down {corner.X} {corner.Y}", "move 1 1", $"move {bedAt.X} {bedAt.Y}", $"up {bedAt.X} {bedAt.Y}",
            $"down {bedAt.X} {bedAt.Y}", "move 4 4", $"up 4 4", "frames 1");

        Assert.Equal(corner, new Brickplan.Plan.Rooms.RoomParts(room).Corners.GetChild(0).Transform.Position);
        Assert.Equal(bedAt, bed.Transform.Position);
        Assert.Equal(new System.Numerics.Vector2(corner.X, corner.Y), Assert.Single(Dimensions).GetComponent<Dimension>()!.StartOnPlan);
    }

    [Fact]
    public void The_length_follows_the_unit_and_is_left_out_while_lengths_are_hidden()
    {
        Dimension dimension = MeasureBottomWall();

        _app.Play("call ChangeUnits 2", "frames 1");
        // The expected text is built from the true length of 6 by UnitText, which ties the
        // dimension to the shared formatting instead of a written-out string.
        Assert.Equal(UnitText.Length(6f, 2), dimension.Text);
        _app.Play("call ChangeUnits 4", "frames 1");
        Assert.Equal("", dimension.Text);
    }

    [Fact]
    public void A_dimension_is_picked_dragged_cloned_and_deleted_like_a_label_and_undo_takes_each_back()
    {
        Dimension dimension = MeasureBottomWall();
        SceneObject root = dimension.Owner;

        // The line lies at y = -2 + -1 = -3, so the press at (0, -3) takes hold of it. The drag
        // covers (1, -1) and both measured points shift by that: (-3, -2) to (-2, -3) and (3, -2)
        // to (4, -3).
        _app.Play("call Remove", "down 0 -3", "move 0.5 -3.5", "move 1 -4", "up 1 -4", "frames 1");
        Assert.Equal(root, ApplicationManager.pickObject);
        Assert.Equal(new Vector2(-2, -3), dimension.StartOnPlan);
        Assert.Equal(new Vector2(4, -3), dimension.EndOnPlan);
        Assert.True(new AreaObjectParts(root).Control(AreaObjectParts.CloneControl)!.ActiveSelf);

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(new Vector2(-3, -2), dimension.StartOnPlan);
        // Taken after the undo, so it describes the dimension at its first place, where it still
        // stands when it is deleted further down.
        string placed = Dumped();

        _app.Play("call Remove", "down 0 -3", "up 0 -3", "frames 1");
        // Read from the live control once the tap has picked the dimension, so the next press hits
        // it wherever the layout puts it.
        Vector3 clone = new AreaObjectParts(root).Control(AreaObjectParts.CloneControl)!.Transform.Position;
        _app.Play($"down {clone.X} {clone.Y}", $"up {clone.X} {clone.Y}", "frames 1");
        SceneObject copy = Dimensions[^1];
        Assert.StartsWith(Dimension.NamePrefix, copy.Name);
        Assert.Equal(copy, ApplicationManager.pickObject);
        Assert.Equal("6.00 m", copy.GetComponent<Dimension>()!.Text);
        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Single(Dimensions);

        // The clone was the picked object before the undo, so the original is picked afresh here
        // to make the delete control act on it.
        _app.Play("call UnselectForDecorationObject", "call Remove", "down 0 -3", "up 0 -3", "frames 1");
        Vector3 delete = new AreaObjectParts(root).Control(AreaObjectParts.DeleteControl)!.Transform.Position;
        _app.Play($"down {delete.X} {delete.Y}", $"up {delete.X} {delete.Y}", "frames 1");
        Assert.Empty(Dimensions);
        Assert.Null(ApplicationManager.pickObject);

        _app.Play("call Undo.undoButton", "frames 1");
        // Compared by dump and by name, not by reference, so undo is free to bring the dimension
        // back as another SceneObject.
        Assert.Equal(placed, Dumped());
        Assert.Equal(root.Name, Assert.Single(Dimensions).Name);
    }

    [Fact]
    public void Dimensions_are_saved_loaded_exported_and_imported_with_their_points_and_offsets()
    {
        MeasureBottomWall();
        string placed = Dumped();

        _app.SaveAs("Measured");
        // The plan is emptied before loading, so whatever the dump shows afterwards can only come
        // from the saved project.
        _app.Play("call DeleteAllObject", "frames 1", "call SaveAndLoadData.LoadData Measured", "frames 2");
        Assert.Equal(placed, Dumped());
        // Reads the stored value itself under index 2, which pins the key the offset is saved
        // under as well as the round trip.
        Assert.Equal(-1f, _app.Services.Preferences.GetFloat(new ProjectKeys("Measured").DimensionOffset(2)));

        string file = Path.Combine(_files.Path, "measured.brickplan");
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", "frames 1");
        Assert.Equal(2, JsonNode.Parse(File.ReadAllText(file))!["version"]!.GetValue<int>());
        _app.Play($"call SaveAndLoadData.ImportProject {file}", "frames 2");
        Assert.Equal(placed, Dumped());
    }

    [Fact]
    public void Paper_draws_a_picked_dimension_in_its_own_ink_and_the_screen_lights_it_again_after()
    {
        Dimension dimension = MeasureBottomWall();
        _app.Play("call Remove", "down 0 -3", "up 0 -3", "frames 1");
        Assert.Equal(dimension.Owner, ApplicationManager.pickObject);

        // The dimension is still picked while the paper is built, so the highlight must be left
        // out by the paper drawing and not by an unselect.
        PlanFrame paper = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;

        Assert.DoesNotContain(paper.Shapes.OfType<PlanStroke>(), s => s.Color == Palette.Highlight);
        Assert.Contains(paper.Shapes.OfType<PlanStroke>(), s => s.Color == DrawingInk.Outline && s.StartWidth == DimensionLook.LineWidth);
        // One frame is run first because the highlight is expected back on the next screen frame,
        // not at once after the paper is made.
        _app.Frames(1);
        Assert.All(Lines(dimension), line => Assert.Equal(Palette.Highlight, line.Material.Color));
    }

    /// <summary>In thick walls the letters keep the size the labels keep on screen (a half-height of 5 on 720 pixels is the made size); lines and paper draw them as made.</summary>
    [Theory]
    [InlineData(1, 20f, 4f)]
    [InlineData(1, 2.5f, 0.5f)]
    [InlineData(0, 20f, 1f)]
    public void A_dimensions_letters_keep_the_labels_size_on_screen_in_thick_walls_and_their_made_size_on_paper(int style, float halfHeight, float scale)
    {
        Dimension dimension = MeasureBottomWall();
        _app.Play($"call SetWallStyle {style}", "call SetOverallDimensions 1", $"view 0 0 {halfHeight}", "frames 2");

        // In style 1 the factor is the half-height over 5: 20 / 5 = 4 and 2.5 / 5 = 0.5, so
        // letters grow on the plan as the view zooms out. In style 0 it stays 1.
        Assert.Equal(Dimension.TextSize * scale, Letters(dimension).FontSize, 4);
        // The free end is square on its point; the corner reaches half a thickness past its own.
        string width = UnitText.Length(6f + PlanDrawing.WallThickness / 2f, 1);
        // The half thickness in the width makes this text differ from the measured "6.00 m", so
        // the match finds the overall dimension alone.
        WorldText overall = Assert.Single(DrawingTexts(), t => t.Text == width);
        Assert.Equal(Dimension.TextSize * scale, overall.FontSize, 4);

        PlanFrame paper = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;
        Assert.All(paper.Shapes.OfType<PlanText>().Where(t => (t.Text == "6.00 m" || t.Text == width) && t.Color == DrawingInk.Outline),
            text => Assert.Equal(Dimension.TextSize, text.Size, 4));
        // Building the paper used the made size; the next screen frame must bring the scaled size
        // back.
        _app.Frames(1);
        Assert.Equal(Dimension.TextSize * scale, Letters(dimension).FontSize, 4);
    }

    [Fact]
    public void On_screen_a_dimensions_length_that_would_cover_another_is_left_out_until_there_is_room_and_paper_shows_both()
    {
        Dimension first = MeasureBottomWall();
        // Measures the same wall again with the line at y = -3.5, half a unit below the first. On
        // 720 pixels a half-height of 5 gives 72 pixels per unit, so the lines are 36 pixels
        // apart; at 20 they are 9 apart, too close for letters that keep their screen size.
        _app.Play("down -2.95 -2.05", "move 0 -2", "move 2.92 -1.93", "up 2.92 -1.93", "hover 1 -3.3", "hover 1 -3.5", "down 1 -3.5", "up 1 -3.5", "frames 1");
        Dimension second = Dimensions[^1].GetComponent<Dimension>()!;
        _app.Play("call Remove", "call SetWallStyle 1", "view 0 0 5", "frames 2");
        Assert.True(Letters(first).IsActiveAndEnabled && Letters(second).IsActiveAndEnabled);

        _app.Play("view 0 0 20", "frames 2");
        // The dimension made first keeps its letters and the later one gives way.
        Assert.True(Letters(first).IsActiveAndEnabled);
        Assert.False(Letters(second).IsActiveAndEnabled);
        PlanFrame paper = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;
        Assert.Equal(2, paper.Shapes.OfType<PlanText>().Count(t => t.Text == "6.00 m" && t.Color == DrawingInk.Outline));

        _app.Play("frames 1", "view 0 0 5", "frames 2");
        Assert.True(Letters(second).IsActiveAndEnabled);
    }

    private static IEnumerable<Stroke> Lines(Dimension dimension) =>
        dimension.Owner.GetChild(0).Children.Select(c => c.GetComponent<Stroke>()).OfType<Stroke>();

    /// <summary>
    /// OfType drops the children without a WorldText, and Single throws unless exactly one is left,
    /// so a second text under a dimension would fail the tests that call this.
    /// </summary>
    private static WorldText Letters(Dimension dimension) =>
        dimension.Owner.GetChild(0).Children.Select(c => c.GetComponent<WorldText>()).OfType<WorldText>().Single();

    /// <summary>The texts the builder's drawing shows of its own, the overall dimensions' among them.</summary>
    private IEnumerable<WorldText> DrawingTexts() =>
        _app.Engine.Scene.FindComponent<PlanDrawing>()!.Owner.SelfAndDescendants().Select(o => o.GetComponent<WorldText>())
            .OfType<WorldText>().Where(t => t.IsActiveAndEnabled);
}
