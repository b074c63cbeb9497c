/*
 * Exports a plan through the app's own DXF command and checks the file by reading it back with
 * DxfReader. The tests draw the scene of DrawingExportScene in _app, call Export, and compare
 * layers, points, texts and handles with figures worked out from the scene's coordinates; the last
 * test starts from an empty plan instead. The plan has to be drawn before Export is called, since
 * the returned reader holds only what the file contained at that moment.
 */
using System.Numerics;
using Brickplan.Export;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Export;

/// <summary>
/// xUnit makes a new instance for each test, so each one gets its own app and data folder and
/// house.dxf cannot be left over from another test.
/// </summary>
public sealed class DxfExportTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private DxfReader Export()
    {
        string path = Path.Combine(_app.DataPath, "house.dxf");
        _app.Play($"call SaveAndLoadData.ExportDxf {path}");
        return new DxfReader(File.ReadAllText(path));
    }

    /// <summary>
    /// Coordinates pass through text and float arithmetic, so points count as equal when less than
    /// a thousandth of a metre apart.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_small_house_is_written_in_metres_on_its_layers_with_the_walls_bands_cut_by_their_openings()
    {
        DrawingExportScene.SmallHouse(_app);

        DxfReader dxf = Export();

        Assert.Equal("AC1021", dxf.Header["$ACADVER"]);
        // The value of a header variable is the pair right after its name; 6 is the DXF code for
        // metres.
        Assert.Equal("6", dxf.Pairs[dxf.Pairs.FindIndex(p => p.Value == "$INSUNITS") + 1].Value);
        Assert.Equal(["0", .. PlanDxf.Layers.Select(l => l.Name)], dxf.TableEntries.Where(e => e.Type == "LAYER").Select(e => e.Value(2)));
        float half = PlanDrawing.WallThickness / 2f;
        // The door cuts the bottom wall in two, the window the top one.
        var walls = dxf.On(PlanDxf.Walls, "LWPOLYLINE").ToList();
        // Four walls with one cut in each of two make 4 + 2 = 6 bands. Code 70 with value 1 marks
        // each outline as closed.
        Assert.Equal(6, walls.Count);
        Assert.All(walls, w => Assert.Equal("1", w.Value(70)));
        // One band must be the left piece of the bottom wall: it runs from the outer mitred
        // corner, half a thickness beyond (-2, -1.5) both ways, to the door's left edge at 0 - 0.9
        // / 2 = -0.45.
        Assert.Contains(walls, w => w.Points().Any(p => Vector2.Distance(p, new Vector2(-2 - half, -1.5f - half)) < 1e-3f)
                                   && w.Points().Any(p => Vector2.Distance(p, new Vector2(-0.45f, -1.5f + half)) < 1e-3f));
        List<DxfReader.Entity> axes = dxf.On(PlanDxf.WallAxes, "LINE").ToList();
        Assert.Equal(4, axes.Count);
        Near(new Vector2(-2, -1.5f), axes[0].Points()[0]);
        // A LINE keeps its start under codes 10 and 20 and its end under 11 and 21, hence the
        // second code.
        Near(new Vector2(2, -1.5f), axes[0].Points(11)[0]);
        DxfReader.Entity swing = Assert.Single(dxf.On(PlanDxf.Openings, "ARC"));
        // The arc is centred on the hinge, at the door's left edge on the wall's inner face, and
        // its radius (code 40) is the door's width.
        Near(new Vector2(-0.45f, -1.5f + half), swing.Points()[0]);
        Assert.Equal(0.9, swing.Number(40), 3);
        Assert.Equal(4, dxf.On(PlanDxf.Openings, "LWPOLYLINE").Count());
    }

    [Fact]
    public void Rooms_symbols_labels_dimensions_and_pencil_lines_each_go_to_their_own_layer()
    {
        DrawingExportScene.SmallHouse(_app);

        DxfReader dxf = Export();

        DxfReader.Entity room = Assert.Single(dxf.On(PlanDxf.Rooms, "LWPOLYLINE"));
        Assert.Equal(4, room.Points().Count);
        // The area is 4 by 3 = 12.00, and the texts are sorted because their order in the file
        // does not matter here.
        Assert.Equal(["12.00ms", "Bedroom"], dxf.On(PlanDxf.Rooms, "TEXT").Select(t => t.Value(1)).Order());
        DxfReader.Entity bed = Assert.Single(dxf.On(PlanDxf.Symbols, "INSERT"));
        Near(new Vector2(0.5f, 0.4f), bed.Points()[0]);
        Assert.Contains(dxf.Blocks[bed.Value(2)], e => e.Type == "LWPOLYLINE");
        // Two walls of 3 m and two of 4 m give four lengths beside the typed label. The
        // dimension's own 4.00 m is on another layer and must not appear among them.
        Assert.Equal(["3.00 m", "3.00 m", "4.00 m", "4.00 m", "Hall"], dxf.On(PlanDxf.Labels, "TEXT").Select(t => t.Value(1)).Order());
        Assert.Equal(5, dxf.On(PlanDxf.Dimensions, "LINE").Count());
        Assert.Equal("4.00 m", Assert.Single(dxf.On(PlanDxf.Dimensions, "TEXT")).Value(1));
        Assert.Single(dxf.On(PlanDxf.Pencil, "LWPOLYLINE"));
    }

    [Fact]
    public void A_length_drawn_clear_as_a_preset_plans_inner_wall_has_it_is_not_written()
    {
        DrawingExportScene.SmallHouse(_app);
        // The first plan object is the bottom wall, 4 m long, so hiding its length must take
        // exactly one 4.00 m out of the list.
        WorldText hidden = new WallParts(_app.PlanObjects[0]).Label!;
        hidden.Color = Color.Clear;
        _app.Frames(1);

        DxfReader dxf = Export();

        Assert.Equal(["3.00 m", "3.00 m", "4.00 m", "Hall"], dxf.On(PlanDxf.Labels, "TEXT").Select(t => t.Value(1)).Order());
    }

    [Fact]
    public void Every_object_has_its_own_handle_below_the_seed_and_every_entity_is_owned_by_model_space()
    {
        DrawingExportScene.SmallHouse(_app);

        DxfReader dxf = Export();

        // The header names the next free handle; every object after it has its own, below that.
        int[] handles = dxf.Pairs.SkipWhile(p => p.Value != "ENDSEC").Where(p => p.Code is 5 or 105).Select(p => Convert.ToInt32(p.Value, 16)).ToArray();
        // Skipping to the first ENDSEC leaves out the header, whose seed is itself a code 5 value
        // and would otherwise be counted as a handle.
        Assert.Equal(handles.Length, handles.Distinct().Count());
        Assert.True(handles.Max() < Convert.ToInt32(dxf.Header["$HANDSEED"], 16));
        // Code 5 is the handle of the model space's block record, and code 330 in an entity names
        // its owner, so the two must match.
        string model = dxf.TableEntries.First(e => e.Type == "BLOCK_RECORD" && e.Value(2) == "*Model_Space").Value(5);
        Assert.All(dxf.Entities, e => Assert.Equal(model, e.Value(330)));
        Assert.Contains(dxf.Objects, o => o.Type == "LAYOUT" && o.Tags.Contains((1, "Model")));
    }

    [Fact]
    public void Texts_are_written_in_UTF8_as_they_read_and_an_empty_plan_writes_nothing()
    {
        _app.InEditor();
        string path = Path.Combine(_app.DataPath, "empty.dxf");
        _app.Play($"call SaveAndLoadData.ExportDxf {path}");
        Assert.False(File.Exists(path));

        // The same app goes on after the refused export, so the label is the first thing there is
        // to write.
        _app.Play("type LabelText.InputField غرفة 客厅", "call LabelText.PressOk", "frames 2");
        DxfReader dxf = Export();
        Assert.Equal("غرفة 客厅", Assert.Single(dxf.On(PlanDxf.Labels, "TEXT")).Value(1));
    }
}
