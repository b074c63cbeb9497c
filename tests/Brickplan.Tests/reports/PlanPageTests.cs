/*
 * Checks the page that carries the scaled drawing of the plan, both as recorded calls and as the
 * PlanFrame handed to the composer. DrawingPage cuts that page out of the last document, and Texts
 * strips positions and styles from its text calls. The frame shows what the strings cannot: the
 * shapes, their colours and the viewport that sets the scale. The tests cover the content, the
 * title block and the choice of scale for longer plans.
 */
using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PlanPageTests : IDisposable
{
    private readonly AppFixture _app = new(new RecordingPdfComposer());

    public void Dispose() => _app.Dispose();

    private RecordingPdfComposer Pdf => (RecordingPdfComposer)_app.Services.Pdf;

    /// <summary>The calls of the drawing page, the first page after the report's sections.</summary>
    private List<string> DrawingPage()
    {
        List<string> calls = _app.LastDocument();
        List<int> starts = calls.Select((c, i) => (c, i)).Where(p => p.c == "page 792 1120").Select(p => p.i).ToList();
        // The appendix pages come last and the drawing is the first of them. With two appendix
        // pages, for example, it would be the second page start from the end.
        int start = starts[^ReportAppendix.Pages.Count];
        // The page's own opening call is let through at index 0; the next one like it ends the
        // page.
        return calls.Skip(start).TakeWhile((c, i) => i == 0 || c != "page 792 1120").ToList();
    }

    /// <summary>The texts drawn on the page, without their positions.</summary>
    private static List<string> Texts(IEnumerable<string> calls) =>
        calls.Where(c => c.StartsWith("text ")).Select(c => c.Split(' ', 8)[7]).ToList();

    [Fact]
    public void The_drawing_page_holds_the_builders_drawing_alone_at_the_scale_that_fits_with_its_lengths_areas_names_and_overall_width()
    {
        ReportScene.SmallPlan(_app);
        // Picked, so its handles and highlight show on screen.
        _app.Play("call Remove", "down 1.5 -2", "up 1.5 -2", "frames 1");
        // Without a picked object the test could not show that handles and highlight stay off the
        // page.
        Assert.NotNull(ApplicationManager.pickObject);

        _app.RunReport();

        List<string> page = DrawingPage();
        var scale = new DrawingScale(50);
        string plan = Assert.Single(page, c => c.StartsWith("plan "));
        // Only the first six words are compared: the call's name, the position inside the frame,
        // the size of 664 by 732 and the points per metre at 1:50.
        Assert.Equal($"plan {PlanPage.FrameLeft + PlanPage.DrawingInset} {PlanPage.FrameTop + PlanPage.DrawingInset} 664 732 "
            + scale.PointsPerMetre.ToString(CultureInfo.InvariantCulture), string.Join(' ', plan.Split(' ')[..6]));
        PlanFrame frame = Pdf.Plans[^1];
        Assert.False(frame.Grid);
        // Sorted on both sides, so the order of drawing is free while repeated lengths still have
        // to match in number.
        Assert.Equal(["12.00ms", "3.00 m", "3.00 m", "3.00 m", "3.00 m", "4.00 m", "4.00 m", "Test Room"], frame.Shapes.OfType<PlanText>().Select(t => t.Text).Order());
        Assert.Equal(["symbols/door-single-80", "symbols/window-single"], frame.Shapes.OfType<PlanSprite>().Select(s => s.Picture).Order());
        // The wall is a band in its own colour, though it is picked on screen.
        PlanMesh band = Assert.Single(frame.Shapes.OfType<PlanMesh>(), m => m.Color == DrawingInk.FillOf(Color.Black));
        Assert.Equal(4, band.Points.Length);
        // The band spans exactly the 3 m of the wall, so its ends are not lengthened by round caps
        // or handles.
        Assert.Equal((0f, 3f), (band.Points.Min(p => p.X), band.Points.Max(p => p.X)));
        // A stroke of the template's width would mean the wall was drawn a second time, as a line
        // beside its band.
        Assert.DoesNotContain(frame.Shapes.OfType<PlanStroke>(), s => s.StartWidth == Brickplan.SceneSetup.WallTemplate.StrokeWidth);
        // The title block starts at "PROJECT" and names the scale too, so only the texts before it
        // prove that the drawing has its own scale caption.
        Assert.Contains("1:50", Texts(page).TakeWhile(t => t != "PROJECT"));
    }

    [Theory]
    [InlineData(null, "New File")]
    [InlineData("Corner House", "Corner House")]
    public void The_title_block_names_the_project_the_drawing_its_scale_the_date_and_the_page(string? loaded, string project)
    {
        ReportScene.SmallPlan(_app);
        // Saving and loading under a name gives the project that name. The null case skips this
        // and keeps "New File".
        if (loaded is not null)
            _app.Play("call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {loaded}", "call SaveAndLoadData.SaveData",
                $"call SaveAndLoadData.LoadData {loaded}", "frames 2");

        _app.RunReport();

        // The page number is 4 because the cover, one plan page and one cost page come before the
        // drawing.
        Assert.Equal(["PROJECT", project, "Drawn with Brickplan", "DRAWING", "Plan", "SCALE", "1:50", "DATE",
            DateTime.Now.ToString(TitleBlock.DateFormat, CultureInfo.InvariantCulture), "PAGE", "4"], Texts(DrawingPage()).SkipWhile(t => t != "PROJECT"));
    }

    [Theory]
    [InlineData(2f, 20)]
    [InlineData(20f, 100)]
    [InlineData(40f, 200)]
    [InlineData(100f, 500)]
    public void A_longer_plan_is_drawn_at_a_smaller_standard_scale_that_still_fits_the_frame(float length, int denominator)
    {
        _app.InEditor();
        _app.Play($"view 0 0 {length}");
        // The wall is centred on the origin, as the view is, and both are sized by the same
        // length.
        _app.DrawWall(new Vector2(-length / 2f, 0f), new Vector2(length / 2f, 0f));
        _app.Play("call Unselect", "frames 1");

        _app.RunReport();

        PlanFrame frame = Pdf.Plans[^1];
        Assert.Equal(new DrawingScale(denominator).PointsPerMetre, frame.Viewport.PixelsPerUnit, 3);
        PlanMesh band = Assert.Single(frame.Shapes.OfType<PlanMesh>());
        // The corners are converted with the frame's own viewport, so a scale too large for the
        // width would put one outside the range.
        Assert.All(band.Points.Select(frame.Viewport.ToPixels), p => Assert.InRange(p.X, 0f, frame.Viewport.Width));
        Assert.Contains($"1:{denominator}", Texts(DrawingPage()));
    }
}
