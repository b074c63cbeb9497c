/*
 * Compares an automatic plan that is finished early with one left to run to its end, and checks
 * when the finish button can be seen and used. Run plays a script in an app of its own and returns
 * plain values, so two runs can be compared after both apps are gone. The last test keeps one app
 * open instead and follows the button from the start of a plan until after its handover.
 */
using Brickplan.AutoPlan;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.AutoPlan;

/// <summary>Finish now places what is left of an automatic plan at once, as the whole run would have.</summary>
public sealed class FinishNowTests
{
    /// <summary>The plan objects and the undo records a run leaves, after the given steps.</summary>
    private static (string Plan, string[] Records, bool Result, bool Button) Run(params string[] steps)
    {
        using var app = new AppFixture();
        // The caller's steps go between starting the plan and two closing frames, which let the
        // last step show in the scene.
        app.Play(["call openAiMap", "call FourMarlaAuto 5", .. steps, "frames 2"]);
        AiMap generator = app.Hub.Owner.GetComponent<AiMap>()!;
        // Everything is read out before the fixture is disposed; the records become text so that
        // arrays compare by content.
        return (DrawnPlan.Of(app),
            app.UndoRecords.Select(r => $"{r.name} {r.isnew} {r.isline} {r.isdecortionObject} {r.start_position} {r.end_position}").ToArray(),
            generator.aiWindowLoading.GetChild(1).ActiveInHierarchy,
            generator.finishNowButton.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("wait 3")]
    [InlineData("wait 20")]
    public void Finishing_during_the_analysis_or_the_drawing_gives_the_plan_and_records_of_the_whole_run(string before)
    {
        (string plan, string[] records, bool result, bool button) whole = Run("wait 80");
        // Guards the comparison: if 80 were too short a wait, the reference itself would be an
        // unfinished plan.
        Assert.True(whole.result);

        (string plan, string[] records, bool result, bool button) finished = Run(before, "call AiMap.FinishNow");

        Assert.Equal(whole.plan, finished.plan);
        Assert.Equal(whole.records, finished.records);
        Assert.True(finished.result);
        Assert.False(finished.button);
    }

    [Fact]
    public void The_button_shows_while_a_plan_is_made_takes_a_press_and_does_nothing_once_the_plan_is_handed_over()
    {
        using var app = new AppFixture();
        app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 2");
        AiMap generator = app.Hub.Owner.GetComponent<AiMap>()!;
        Assert.True(generator.finishNowButton.ActiveInHierarchy);
        app.Play("wait 10");
        Assert.True(generator.finishNowButton.ActiveInHierarchy);

        // The press goes through the pointer at the button's centre, so it also proves that the
        // button can be reached on screen.
        string at = AppFixture.At(app.Engine.View.ScreenToPlan(generator.finishNowButton.GetComponent<UiRect>()!.ScreenRect.Center));
        app.Play($"down {at}", $"up {at}", "frames 1");
        Assert.True(generator.aiWindowLoading.GetChild(1).ActiveInHierarchy);
        app.Play("call AiMap.OkButton", "frames 1");
        // Counted after OkButton has handed the plan over, so any object added by the late
        // FinishNow would show.
        int objects = app.PlanObjects.Count;
        app.Play("call AiMap.FinishNow", "frames 1");

        Assert.False(generator.finishNowButton.ActiveInHierarchy);
        Assert.False(app.Hub.isAi);
        Assert.Equal(objects, app.PlanObjects.Count);
        Assert.False(generator.aiWindowLoading.ActiveInHierarchy);
    }
}
