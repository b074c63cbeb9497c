/*
 * Checks where ZoomToFit puts the plan view. Each test moves the view or draws something, plays
 * the call, and compares the view's centre and half sizes with the plan's own points. Where panels
 * matter, ShownInterface.InPlainView judges the points instead of the plain bounds test in Shows.
 * The cases that vary by window size or language open their own app; the others use the shared
 * field.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Platform.View;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Shell;

public sealed class ZoomToFitTests : IDisposable
{
    /// <summary>
    /// Not in the editor yet: the tests that need it call InEditor themselves, while the preset
    /// plan is opened through openAiMap.
    /// </summary>
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private PlanView View => _app.Engine.View;

    /// <summary>
    /// Edges count as shown. With the centre at y = 1 and a half height of 5, y may run from -4 to
    /// 6. Panels lying over the view are not considered.
    /// </summary>
    private bool Shows(Vector2 point) =>
        MathF.Abs(point.X - View.Center.X) <= View.HalfWidth && MathF.Abs(point.Y - View.Center.Y) <= View.HalfHeight;

    [Fact]
    public void A_preset_plan_is_framed_whole_with_room_to_spare()
    {
        // The last step moves the view away, so that a call that did nothing could not pass as a
        // good fit.
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 80", "view 6 -3 2");
        var ends = _app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag)
            .SelectMany(o => new WallParts(o).Handles).Select(h => new Vector2(h.Transform.Position.X, h.Transform.Position.Y)).ToList();
        Assert.NotEmpty(ends);

        _app.Play("call ZoomToFit");

        Assert.All(ends, end => Assert.True(Shows(end), $"{end} is off the view"));
        Assert.All(_app.PlanObjects, o => Assert.True(Shows(new Vector2(o.Transform.Position.X, o.Transform.Position.Y)), o.Name));
        Assert.InRange(View.HalfHeight, 1f, 10f);
        // The margin is a tenth of the plan on each side, so the walls fill no more than 5/6 of the view.
        float spanX = ends.Max(e => e.X) - ends.Min(e => e.X);
        float spanY = ends.Max(e => e.Y) - ends.Min(e => e.Y);
        Assert.True(spanX <= View.HalfWidth * 2f / 1.2f + 1e-3f && spanY <= View.HalfHeight * 2f / 1.2f + 1e-3f);
    }

    [Fact]
    public void Without_panels_over_it_a_drawing_is_centred_and_fills_the_view_but_for_the_margin()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(-2f, 1f), new Vector2(6f, 1f));
        // With no layout there are no panels to keep clear of, so the view centres on the drawing
        // itself: ((-2 + 6) / 2, 1) = (2, 1).
        _app.Hub.editorLayout = null;

        _app.Play("call ZoomToFit");

        Near(new Vector2(2f, 1f), View.Center);
        // The wall's eight units and its handle pictures, a fifth more for the margins.
        Assert.InRange(View.HalfWidth * 2f, 8f * 1.2f, 8.6f * 1.2f);
    }

    public static TheoryData<int, int, int> Windows()
    {
        // Three window sizes by two languages give six cases, so the panels are tried on both
        // sides.
        var data = new TheoryData<int, int, int>();
        foreach ((int width, int height) in new[] { (800, 600), (1024, 600), (1280, 720) })
        foreach (int language in new[] { InterfaceLanguages.English, InterfaceLanguages.Arabic })
            data.Add(width, height, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Fit_shows_the_whole_drawing_clear_of_the_cards_the_column_and_the_bars_as_large_as_it_can(int width, int height, int language)
    {
        using var app = InEditor(width, height, language);
        app.Frames(1);
        app.DrawWall(new Vector2(-3f, -1f), new Vector2(2f, -1f));
        app.Play("call Draw", "frames 1");
        app.DrawWall(new Vector2(2.5f, -0.5f), new Vector2(2.5f, 1.5f));
        // The corners below describe exactly these two walls, so both must really be drawn before
        // the fit is judged.
        Assert.Equal(2, app.PlanObjects.Count(o => o.Tag == ApplicationManager.WallTag && !LineState.IsUndrawn(o)));
        app.Frames(2);
        // The lesson, the totals and the length card are up with the tool column.
        Assert.True(app.Hub.totalsCard!.Owner.ActiveInHierarchy);
        Assert.Contains(ShownInterface.Panels(app), p => p.Name.EndsWith("/Card"));

        app.Play("call ZoomToFit", "frames 1");

        // The walls span x from -3 to 2.5 and y from -1 to 1.5. These are the corners of that
        // rectangle, with the origin as a point inside it.
        Vector2[] corners = [new(-3f, -1f), new(2.5f, -1f), new(2.5f, 1.5f), new(-3f, 1.5f), new(0f, 0f)];
        ShownInterface.InPlainView(app, corners);
        // As large as the part left free allows: the drawing or its margin reaches across that part one way.
        float across = app.Engine.View.PlanToScreen(new Vector2(2.5f, 0f)).X - app.Engine.View.PlanToScreen(new Vector2(-3f, 0f)).X;
        float up = app.Engine.View.PlanToScreen(new Vector2(0f, 1.5f)).Y - app.Engine.View.PlanToScreen(new Vector2(0f, -1f)).Y;
        // The size passed in is that of the drawing: 2.5 - (-3) = 5.5 wide and 1.5 - (-1) = 2.5
        // high.
        ScreenRect free = app.Hub.editorLayout!.Uncovered(new Vector2(5.5f, 2.5f));
        // One direction is enough, since a drawing of another shape than the free part cannot fill
        // both. It must take at least 1 / 1.3, about 77%, of the width or 1 / 1.5, about 67%, of
        // the height.
        Assert.True(across * 1.3f >= free.Width || up * 1.5f >= free.Height, $"{across} x {up} in {free}");
    }

    [Theory]
    [InlineData(InterfaceLanguages.English)]
    [InlineData(InterfaceLanguages.Arabic)]
    public void Fit_keeps_thick_walls_outer_faces_and_the_overall_dimensions_with_their_lengths_clear_of_the_panels(int language)
    {
        using var app = InEditor(1024, 600, language);
        app.Frames(1);
        Vector2[] corners = [new(0f, 0f), new(4f, 0f), new(4f, 3f), new(0f, 3f)];
        for (int i = 0; i < corners.Length; i++)
        {
            if (i > 0)
                app.Play("call Draw", "frames 1");
            // The remainder closes the room: at i = 3 the wall runs from (0, 3) back to corner 0.
            app.DrawWall(corners[i], corners[(i + 1) % corners.Length]);
        }
        // The style and the dimensions get two frames to be drawn before the fit, which has to
        // take them into account.
        app.Play("call SetWallStyle 1", "call SetOverallDimensions 1", "frames 2", "call ZoomToFit", "frames 2");

        SceneObject dimensions = app.Engine.Scene.FindComponent<PlanDrawing>()!.Owner.Children.Single(c => c.Name == "OverallDimensions");
        // Gathers every point of the dimension strokes in world coordinates, and the position of
        // each text. A text counts only by that position, not by its extent.
        Vector2[] drawn = dimensions.SelfAndDescendants()
            .SelectMany(n => n.Components.OfType<Stroke>().SelectMany(s => Enumerable.Range(0, s.Positions.Count).Select(s.WorldPosition))
                .Concat(n.Components.OfType<WorldText>().Select(_ => n.Transform.Position)))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        Assert.NotEmpty(drawn);
        // The corners lie on the walls' centre lines, so the outer faces reach half a thickness
        // further on each side.
        float half = PlanDrawing.WallThickness / 2f;
        ShownInterface.InPlainView(app, [.. drawn, new(-half, -half), new(4f + half, 3f + half)]);
    }

    [Fact]
    public void A_plan_wider_than_the_bounds_allow_stops_at_the_widest_view()
    {
        _app.InEditor();
        _app.Play("view 0 0 10");
        // The wall spans 27 by 17 units with its middle at (3.5, 0.5). The half height must stop
        // at 10, so only that middle is required to be in plain view.
        _app.DrawWall(new Vector2(-10f, -8f), new Vector2(17f, 9f));

        _app.Play("call ZoomToFit");

        Assert.Equal(10f, View.HalfHeight);
        ShownInterface.InPlainView(_app, new Vector2(3.5f, 0.5f));
    }

    [Fact]
    public void An_empty_plan_goes_back_to_the_start_view()
    {
        _app.InEditor();
        // The view is first moved off the start position and widened to 8, so returning to the
        // origin and 5 has to be the work of the call.
        _app.Play("view 3 2 8", "call ZoomToFit");

        Near(Vector2.Zero, View.Center);
        Assert.Equal(5f, View.HalfHeight);
    }
}
