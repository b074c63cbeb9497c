using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Scene;

/// <summary>
/// A window opened over the editor lies over everything the editor shows beneath it: the loaded
/// project's save button and the plan check's list never show through it or take its presses.
/// </summary>
public sealed class WindowOrderTests
{
    /// <summary>A saved house with a room on its walls, so the check lists findings and the project's own save button shows.</summary>
    private static AppFixture SavedHouse(int width, int height)
    {
        var app = new AppFixture(width, height);
        app.InEditor();
        Vector2[] corners = [new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f)];
        for (int i = 0; i < corners.Length; i++)
        {
            app.Play("call Draw", "frames 1");
            app.DrawWall(corners[i], corners[(i + 1) % corners.Length]);
        }
        app.Play("call Unselect", "call RoomShapeCreate 1", "frames 1", "call Unselect", "frames 2");
        app.SaveAs("Cottage");
        app.Play("call SaveAndLoadData.CloseloadSceance", "call CheckPlan", "frames 2");
        Assert.True(app.SaveData().currentsaveprojectbutton.ActiveInHierarchy);
        Assert.True(app.Hub.planCheckPanel!.Owner.ActiveInHierarchy);
        return app;
    }

    /// <summary>Wherever a shown button or panel of the editor lies under the window, a press there goes to the window.</summary>
    private static void OnTop(AppFixture app, SceneObject window, string state)
    {
        Assert.True(window.ActiveInHierarchy, $"{state}: the window is not open");
        ScreenRect face = RectOf(window);
        var beneath = Editor(app).SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n != window && !n.IsDescendantOf(window) && TakesPresses(n) && Overlap(RectOf(n), face))
            .ToList();
        Assert.NotEmpty(beneath);
        foreach (SceneObject node in beneath)
        {
            Vector2 point = Centre(RectOf(node).Intersect(face));
            SceneObject? top = app.Engine.Ui.WidgetAt(point);
            Assert.True(top is not null && (top == window || top.IsDescendantOf(window)),
                $"{state}: at {point}, over {node.Parent?.Name}/{node.Name}, the press goes to {top?.Name ?? "nothing"} instead of the window");
        }
    }

    private static bool TakesPresses(SceneObject node) =>
        (node.GetComponent<Selectable>() is not null || node.GetComponent<Image>() is { RaycastTarget: true })
        && node.GetComponent<UiRect>() is { ScreenRect: { Width: > 0f, Height: > 0f } };

    private static Vector2 Centre(ScreenRect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_bill_and_the_report_progress_lie_over_the_save_button_and_the_plan_check(int width, int height)
    {
        using AppFixture app = SavedHouse(width, height);

        app.Play("call ShowBoq", "frames 2");
        OnTop(app, app.Hub.boqWindow!.Owner, "the bill open");

        app.Play("call CloseBoq", "call ClosePlanCheck", "call PdfCustom.PDFButton", "frames 2");
        Assert.True(app.Hub.planCheckPanel!.Owner.ActiveInHierarchy);
        app.Frames();
        OnTop(app, app.Hub.prograssWindow, "the report in progress, the check it opened beside it");
    }
}
