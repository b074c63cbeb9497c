/*
 * Exports a plan through the app's SVG command and checks the resulting XML against the PlanFrame
 * that PlanSvg builds from the same plan. The frame is the yardstick: its strokes, meshes, texts
 * and visible area say how many paths and labels the file must hold and how large the drawing is.
 * A test therefore draws first, then takes the frame, then calls Export, with no edit between the
 * last two. An empty plan has to leave no file at all.
 */
using System.Globalization;
using System.Xml.Linq;
using Brickplan.Export;
using Brickplan.Platform.Rendering;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Export;

public sealed class SvgExportTests : IDisposable
{
    /// <summary>
    /// SVG elements are in this namespace, and LINQ to XML finds them only by the qualified name.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private XElement Export()
    {
        string path = Path.Combine(_app.DataPath, "house.svg");
        _app.Play($"call SaveAndLoadData.ExportSvg {path}");
        return XDocument.Load(path).Root!;
    }

    /// <summary>
    /// Reads both the four numbers of a viewBox and a single length such as 60mm, whose unit is
    /// removed first.
    /// </summary>
    private static float[] Numbers(string text) =>
        text.Replace("mm", "").Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void The_drawing_is_an_SVG_at_1_to_100_with_a_viewBox_in_plan_metres_every_line_and_fill_a_path_and_every_label_text()
    {
        DrawingExportScene.SmallHouse(_app);
        PlanFrame frame = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;

        XElement svg = Export();

        float[] box = Numbers((string)svg.Attribute("viewBox")!);
        PlanBounds visible = frame.Viewport.Visible;
        // SVG's y axis points down and the plan's points up, so the top edge is the negated
        // maximum: a view from y = -3 to 2 starts at -2 and is 5 high.
        Assert.Equal([visible.Min.X, -visible.Max.Y, visible.Size.X, visible.Size.Y], box, new Close());
        // At 1 to 100 a metre is 10 mm on paper, so a box 6 wide gives a width of 60mm.
        Assert.Equal(box[2] * 10f, Numbers((string)svg.Attribute("width")!)[0], 2);
        Assert.Equal(box[3] * 10f, Numbers((string)svg.Attribute("height")!)[0], 2);
        // The bed's own SVG shapes come in beside the plan's lines and fills.
        int lines = frame.Shapes.Count(s => s is PlanStroke or PlanMesh);
        Assert.True(svg.Descendants(Svg + "path").Count() > lines);
        string[] texts = svg.Descendants(Svg + "text").Select(t => t.Value.Trim()).ToArray();
        // Both lists are sorted, so each label must occur as often as in the frame, whatever the
        // drawing order.
        Assert.Equal(frame.Shapes.OfType<PlanText>().Select(t => t.Text).Order(), texts.Order());
        Assert.Contains("Bedroom", texts);
        Assert.All(svg.Descendants(Svg + "text"), t => Assert.Equal("middle", (string?)t.Attribute("text-anchor")));
    }

    [Fact]
    public void A_plan_without_symbols_is_one_path_for_each_line_and_fill_of_its_frame()
    {
        _app.InEditor();
        _app.DrawWall(new System.Numerics.Vector2(-2, 0), new System.Numerics.Vector2(2, 0));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new System.Numerics.Vector2(2, 0), new System.Numerics.Vector2(2, 3));
        _app.Play("call doorCreate 1", "frames 1", "call Unselect", "frames 1");
        PlanFrame frame = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;

        XElement svg = Export();

        // SymbolPaths either gives 0 or throws, so the count is compared only when no sprite could
        // have added paths of its own.
        Assert.Equal(frame.Shapes.Count(s => s is PlanStroke or PlanMesh), svg.Descendants(Svg + "path").Count() - SymbolPaths(frame));
    }

    /// <summary>Paths a symbol's own drawing adds: none where every symbol is seated in a wall and drawn by its cut.</summary>
    private static int SymbolPaths(PlanFrame frame) => frame.Shapes.OfType<PlanSprite>().Any() ? throw new InvalidOperationException("a symbol is drawn") : 0;

    [Fact]
    public void Each_wall_band_is_edged_in_its_own_colour_so_bands_meeting_at_a_mitre_show_no_seam()
    {
        DrawingExportScene.SmallHouse(_app);
        PlanFrame frame = PlanSvg.PaperFrame(_app.Engine, _app.Hub.lineParent, kind => kind)!;
        // Translucent meshes are left out: only those with full alpha are expected to have a
        // stroke in their fill colour.
        int opaqueSurfaces = frame.Shapes.OfType<PlanMesh>().Count(m => m.Color.A >= 1f);

        XElement svg = Export();

        // A path counts when it has a fill other than none and its stroke is the same text; a path
        // without a fill attribute fails the pattern.
        int edged = svg.Descendants(Svg + "path").Count(p => (string?)p.Attribute("fill") is { } fill && fill != "none" && fill == (string?)p.Attribute("stroke"));
        // The four walls alone give at least four surfaces; without this check, zero on both sides
        // would pass.
        Assert.True(opaqueSurfaces >= 4, $"{opaqueSurfaces} opaque surfaces");
        Assert.Equal(opaqueSurfaces, edged);
    }

    [Fact]
    public void An_empty_plan_writes_no_file()
    {
        _app.InEditor().Frames(1);
        string path = Path.Combine(_app.DataPath, "empty.svg");
        _app.Play($"call SaveAndLoadData.ExportSvg {path}");

        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Lets Assert.Equal compare float lists element by element with a tolerance of a thousandth.
    /// </summary>
    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Floats that count as equal must share a hash code, and a constant is the simple way to
        /// ensure that under a tolerance.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
