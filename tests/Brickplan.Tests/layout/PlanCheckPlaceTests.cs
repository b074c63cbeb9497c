using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Layout;

/// <summary>
/// The plan check's list finds room for its findings wherever it opens: where the length card
/// stands under the top bar beside it, it moves down rather than shrinking to its title.
/// </summary>
public sealed class PlanCheckPlaceTests
{
    [Theory]
    [InlineData(800, 600, InterfaceLanguages.English)]
    [InlineData(800, 600, InterfaceLanguages.Arabic)]
    [InlineData(1024, 600, InterfaceLanguages.English)]
    [InlineData(1280, 720, InterfaceLanguages.English)]
    public void With_a_wall_just_drawn_and_its_length_card_shown_the_check_shows_its_findings_with_their_buttons(int width, int height, int language)
    {
        using var app = EditorSteps.InEditor(width, height, language);
        app.Play("call RuntimeLesson.SkipLesson", "call Draw", "frames 1");
        // A tap: a wall of no length, which the check lists with its Show and Fix.
        app.Play("down 0 0", "up 0 0", "frames 1", "call CheckPlan", "frames 2");

        SceneObject panel = app.Hub.planCheckPanel!.Owner;
        ScreenRect face = RectOf(panel);
        SceneObject entry = app.Hub.planCheckPanel.list.Children.First(e => e.ActiveSelf);
        Assert.True(Inside(face, Window(app)), $"the check {face} is off the window");
        foreach (SceneObject button in entry.SelfAndDescendants().Where(n => n.GetComponent<Button>() is not null))
            Assert.True(Inside(RectOf(button), face), $"{button.Name} {RectOf(button)} is outside the check {face}");
        SceneObject editor = Editor(app);
        foreach (SceneObject control in new[] { app.Hub.mainButton, app.Hub.topbuttons, editor.FindDescendant("WallLength")!, editor.FindDescendant("DownBackground")! })
            Assert.False(Overlap(face, RectOf(control)), $"the check {face} covers {control.Name} {RectOf(control)}");
    }
}
