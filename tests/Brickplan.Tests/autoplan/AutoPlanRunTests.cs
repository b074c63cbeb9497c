/*
 * Runs the automatic plan from the menu to the finished drawing, and checks the gallery of ready
 * plans. The run tests open the window, choose a group and let simulated time pass: eight seconds
 * of analysis come first, then the objects appear one after another, each with an undo record.
 * Regenerating or accepting the result follows from that finished state. The gallery tests work on
 * the MapController of the map window instead.
 */
using Brickplan.App;
using Brickplan.AutoPlan;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.AutoPlan;

public sealed class AutoPlanRunTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The generator sits on the same scene object as the hub, so it is looked up there each time.
    /// </summary>
    private AiMap Generator => _app.Hub.Owner.GetComponent<AiMap>()!;

    [Fact]
    public void The_analysis_takes_eight_seconds_before_the_first_wall()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 5");
        Assert.True(_app.Hub.isAi);
        Assert.True(_app.Hub.Owner.GetComponent<Brickplan.Reports.PdfLaunagechange>()!.Enabled);
        _app.Play("wait 4");
        Assert.Equal("50%", Generator.text.Text);
        Assert.Equal(AnalysisProgress.Thinking, Generator.MessageShowtext.Text);
        _app.Play("wait 4");
        Assert.Equal("100%", Generator.text.Text);
        // At 100% the plan is still empty; the first wall arrives one frame later, and the
        // analysis window is closed by then.
        Assert.Empty(_app.PlanObjects);
        Assert.Equal(13f, _app.Engine.View.HalfHeight);
        _app.Play("frames 1");
        Assert.Equal(["line1"], _app.PlanObjects.Select(o => o.Name));
        Assert.False(_app.Hub.AutoPlan.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 61)]
    [InlineData(7, 65)]
    public void The_first_plan_draws_completely_with_a_record_for_every_object_and_no_line_object(int group, int objects)
    {
        // This stops in the middle of the drawing to see that only walls and area objects exist
        // while it is under way. The second wait is long enough for the rest: group 4 needs about
        // 68 seconds in all.
        _app.Play("call openAiMap", $"call FourMarlaAuto {group}", "wait 40");
        Assert.All(_app.PlanObjects, o => Assert.Contains(o.Tag, new[] { ApplicationManager.WallTag, ApplicationManager.AreaObjectTag }));
        _app.Play("wait 40");
        Assert.Equal(objects, _app.PlanObjects.Count);
        Assert.Equal(objects, _app.UndoRecords.Count);
        Assert.All(_app.UndoRecords, r => Assert.True(r.isnew));
        Assert.True(Generator.aiWindowLoading.GetChild(1).ActiveInHierarchy);
        // Every wall must carry a label, even where its text is not meant to be seen.
        Assert.DoesNotContain(_app.PlanObjects, o => o.Tag == ApplicationManager.WallTag && new WallParts(o).Label is null);
    }

    [Fact]
    public void Regenerating_empties_the_history_and_draws_the_next_variant_from_line0()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 70", "call AiMap.RegenrateButton");
        // History and object number are reset at once, before the new analysis has run. The
        // numbering restarts from 0, which is why the next wall is line0.
        Assert.Empty(_app.UndoRecords);
        Assert.Equal(0, ApplicationManager.objectnumber);
        // The extra 0.1 seconds gets past the analysis but stays short of the next placement, so
        // exactly one wall stands.
        _app.Play("wait 8.1");
        Assert.Equal(["line0"], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal(1, Generator.genternate_four);
        _app.Play("wait 60");
        // The second variant of this group has 56 objects, against 61 in the first.
        Assert.Equal(56, _app.PlanObjects.Count);
        Assert.Equal(56, _app.UndoRecords.Count);
    }

    [Fact]
    public void Ok_hands_the_plan_over_for_editing()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 70", "call AiMap.OkButton");
        Assert.False(_app.Hub.isAi);
        Assert.True(ApplicationManager.drawbuttonpress);
        Assert.False(_app.Hub.AutoPlan.ActiveSelf);
        Assert.All(_app.Hub.topbuttons.Children.Select(c => c.GetComponent<Button>()).OfType<Button>(), b => Assert.True(b.Interactable));
        // Accepting the plan must leave the handles of each wall active, since they are needed for
        // editing.
        Assert.All(_app.PlanObjects.Where(o => o.Tag == ApplicationManager.WallTag), w => Assert.All(new WallParts(w).Handles, h => Assert.True(h.ActiveSelf)));
        _app.Play("call Draw", "frames 1");
        // The 61 generated objects plus the one wall that Draw adds, which comes last in the list.
        Assert.Equal(62, _app.PlanObjects.Count);
        Assert.Equal(ApplicationManager.WallTag, _app.PlanObjects[^1].Tag);
    }

    [Fact]
    public void The_gallery_shows_the_chosen_group_and_picture()
    {
        _app.Play("call OpenMapWindow", "select MapController.dropdown 2", "call MapController.SixMarlaPlanOpen 3");
        MapController gallery = _app.Hub.mapWindow.GetComponent<MapController>()!;
        // Dropdown entry 2 opens the third panel and plan 3 is the fourth picture; both count from
        // 0, as does the tinted button.
        Assert.Equal([false, false, true, false], gallery.mapTypes.Select(p => p.ActiveSelf));
        Assert.Equal(3, gallery.sixmarlaplan.FindIndex(p => p.ActiveSelf));
        Assert.Equal([false, false, false, true, false, false], gallery.planButtons[2].Select(b => b.Color == UiStyle.PrimarySoft));
        Assert.False(_app.Hub.gameMenu.ActiveSelf);
    }
    [Fact]
    public void Every_gallery_picture_is_a_small_picture_among_the_assets()
    {
        MapController gallery = _app.Hub.mapWindow.GetComponent<MapController>()!;
        List<SceneObject>[] groups = [gallery.fourmarlaplan, gallery.fivemarlaplan, gallery.sixmarlaplan, gallery.seven_and_Eight_marlaplan];

        string[] pictures = groups.SelectMany(g => g).Select(p => p.GetComponent<Image>()!.Picture!).ToArray();

        // Four groups of plans give 24 different pictures. The order of the groups above matters,
        // because the last picture is expected to be plan_7_6.
        Assert.Equal(24, pictures.Distinct().Count());
        Assert.Equal("autoplan/gallery/plan_7_6", pictures[^1]);
        Assert.All(pictures, picture =>
        {
            // The files are looked up beside the test binaries, so the assets have to be copied to
            // the output folder. The size limits are in bytes and catch both empty and oversized
            // pictures.
            var file = new FileInfo(Path.Combine(AppContext.BaseDirectory, "assets", picture + ".png"));
            Assert.True(file.Exists, picture);
            Assert.InRange(file.Length, 1_000, 60_000);
        });
    }
    [Fact]
    public void The_button_of_the_plan_on_show_is_tinted()
    {
        SceneObject panel = _app.Hub.mapWindow.GetComponent<MapController>()!.mapTypes[1];
        // Button names count from 1 while the picture lists count from 0, so Variant5 shows the
        // picture at index 4.
        Color Face(int variant) => panel.FindDescendant("Variant" + variant)!.GetComponent<Image>()!.Color;
        Assert.Equal(UiStyle.PrimarySoft, Face(1));

        panel.FindDescendant("Variant5")!.GetComponent<Button>()!.Click();

        Assert.Equal(4, _app.Hub.mapWindow.GetComponent<MapController>()!.fivemarlaplan.FindIndex(p => p.ActiveSelf));
        Assert.Equal([UiStyle.SurfaceMuted, UiStyle.SurfaceMuted, UiStyle.SurfaceMuted, UiStyle.SurfaceMuted, UiStyle.PrimarySoft, UiStyle.SurfaceMuted], Enumerable.Range(1, 6).Select(Face));
    }
}
