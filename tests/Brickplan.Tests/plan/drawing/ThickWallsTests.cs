/*
 * Drives the whole app through scripted commands to check that walls shown as thick bands replace
 * the stroked lines, follow edits and estimate values, and give way to the same lines again.
 * Commands such as SetWallStyle change the state, and a frame is usually run before the result is
 * read. Drawing.Laid holds the input and bands last laid and is null in line style, while Shapes
 * gives what the frame would draw. TwoWalls sets up the corner plan that several tests share.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class ThickWallsTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private PlanDrawing Drawing => _app.Engine.Scene.FindComponent<PlanDrawing>()!;

    /// <summary>
    /// Each read builds the frame's shapes again from the current view, so it shows the state at
    /// that moment.
    /// </summary>
    private IReadOnlyList<PlanShape> Shapes => _app.Engine.PlanFrames.Build(new PlanShot(PlanViewport.Of(_app.Engine.View))).Shapes;

    /// <summary>An L of two walls from (-2, -1) to (2, -1) to (2, 2).</summary>
    private void TwoWalls()
    {
        _app.DrawWall(new Vector2(-2, -1), new Vector2(2, -1));
        _app.Play("call Draw", "frames 1");
        // The second wall starts where the first ends, so the bands meet in a mitred corner.
        _app.DrawWall(new Vector2(2, -1), new Vector2(2, 2));
        _app.Frames(1);
    }

    private string Screenshot(string name)
    {
        string path = Path.Combine(_app.DataPath, name);
        _app.Play($"screenshot {path}");
        return path;
    }

    [Fact]
    public void Thick_walls_are_bands_of_the_estimates_thickness_in_place_of_the_lines_and_lines_come_back_exactly_as_before()
    {
        TwoWalls();
        // The bytes are read before the style changes, so the last comparison is with the picture
        // as it was at the start.
        byte[] before = File.ReadAllBytes(Screenshot("lines.png"));

        _app.Play("call SetWallStyle 1", "frames 1");

        Assert.Equal(1, _app.Services.Preferences.GetInt(DrawingStyle.WallStyleKey));
        Assert.All(new[] { 0, 1 }, i => Assert.False(_app.Wall(i).Stroke.Enabled));
        Assert.DoesNotContain(Shapes, s => s is PlanStroke { StartWidth: WallTemplateWidth });
        (DrawingInput input, WallBand[] bands) = Drawing.Laid!.Value;
        Assert.Equal(2, bands.Length);
        // The estimate's wall is 0.75 ft thick, about 0.229 m, so each face lies about 0.114 m
        // from the centre line.
        float half = 0.75f / UnitText.FeetPerMetre / 2f;
        Vector2[] first = Assert.Single(bands[0].Pieces);
        // The mitre carries the first band's outer corner half a thickness past the joint at (2,
        // -1) both ways, to about (2.114, -1.114).
        Assert.Equal(-1f - half, first.Min(p => p.Y), 4);
        Assert.Equal(2f + half, first.Max(p => p.X), 4);
        // A mitred wall without openings is a single four-cornered mesh, so two walls give two.
        Assert.Equal(2, Shapes.OfType<PlanMesh>().Count(m => m.Points.Length == 4));

        _app.Play("call SetWallStyle 0", "frames 1");

        Assert.Equal(before, File.ReadAllBytes(Screenshot("lines-again.png")));
        Assert.Null(Drawing.Laid);
        Assert.Equal(0, _app.Services.Preferences.GetInt(DrawingStyle.WallStyleKey));
    }

    /// <summary>
    /// It must be a const because the property pattern on StartWidth accepts only constants.
    /// </summary>
    private const float WallTemplateWidth = 0.12f;

    [Fact]
    public void The_band_follows_the_estimates_wall_thickness_when_it_is_changed()
    {
        TwoWalls();
        _app.Play("call SetWallStyle 1", "frames 1");
        // Only the estimate's value changes here; nothing tells the drawing, which has to notice
        // it on the next frame.
        EstimateValues.Use(EstimateValues.Current with { WallThicknessFeet = 1.5f });
        _app.Frames(1);

        Vector2[] first = Assert.Single(Drawing.Laid!.Value.Bands[0].Pieces);
        // Half of 1.5 ft is about 0.229 m, so the lower face moves to about y = -1.229.
        Assert.Equal(-1f - 1.5f / UnitText.FeetPerMetre / 2f, first.Min(p => p.Y), 4);
    }

    [Fact]
    public void In_thick_walls_a_wall_is_picked_moved_and_its_ends_dragged_as_in_lines_and_the_band_follows_at_once()
    {
        TwoWalls();
        // The press at (0, -1) falls on the middle of the first wall's centre line.
        _app.Play("call SetWallStyle 1", "call Remove", "down 0 -1", "up 0 -1", "frames 1");

        SceneObject picked = Assert.IsType<SceneObject>(ApplicationManager.pickObject);
        Assert.Equal(_app.PlanObjects[0], picked);
        Assert.Contains(Shapes, s => s is PlanMesh mesh && mesh.Color == DrawingInk.FillOf(Brickplan.SceneSetup.Palette.Highlight));

        // The drag takes the first wall's start from (-2, -1) to (-3, -2). The button stays down
        // until the band has been read, so the band must follow during the drag and not just after
        // it.
        _app.Play("call Unselect", "call Resizing", "frames 1", "down -2 -1", "move -3 -2", "frames 1");

        Vector2[] band = Drawing.Laid!.Value.Bands[0].Pieces[0];
        // The band's corners lie about 0.114 m to either side of the dragged end, hence the
        // tolerance of 0.2.
        Assert.Contains(band, p => Vector2.Distance(p, new Vector2(-3, -2)) < 0.2f);
        _app.Play("up -3 -2");
        EditorSteps.Near(new Vector3(-3, -2, -1), _app.Wall(0).StartHandle.Transform.Position);
    }

    [Fact]
    public void A_wall_being_drawn_shows_its_band_while_it_is_dragged()
    {
        // There is no release, so the assertions see a wall that is still being drawn.
        _app.Play("call SetWallStyle 1", "down 0 0", "move 3 0");

        Assert.False(_app.Wall(0).Stroke.Enabled);
        Vector2[] band = Assert.Single(Drawing.Laid!.Value.Bands[0].Pieces);
        Assert.Equal(3f, band.Max(p => p.X), 4);
    }

    [Fact]
    public void The_wall_style_and_the_overall_dimensions_are_kept_for_the_next_start()
    {
        using var folder = new TempFolder();
        // The inner using closes the first app before the second opens the same folder, so the
        // second starts from what the first left there.
        using (var first = new AppFixture(folder.Path))
            first.InEditor().Play("call SetWallStyle 1", "call SetOverallDimensions 1");

        using var second = new AppFixture(folder.Path);
        second.InEditor().DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        second.Frames(1);

        Assert.Equal(DrawingStyle.ThickWalls, DrawingStyle.Walls);
        Assert.True(DrawingStyle.OverallDimensions);
        Assert.False(second.Wall(0).Stroke.Enabled);
    }

    [Fact]
    public void An_unknown_wall_style_is_refused_with_a_warning_and_changes_nothing()
    {
        _app.Play("call SetWallStyle 7", "frames 1");

        Assert.Equal(DrawingStyle.Lines, DrawingStyle.Walls);
        // Refusal comes before anything is stored: the key is absent, not merely set back to 0.
        Assert.False(_app.Services.Preferences.HasKey(DrawingStyle.WallStyleKey));
        Assert.Contains(_app.Engine.Log.Lines, l => l.Contains("no wall style 7"));
    }
}
