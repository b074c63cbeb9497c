using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Shell;

/// <summary>
/// The windows opened from the home menu and over the editor read from their right edge in Arabic,
/// as the editor does: the close button and the answer that goes on stand at the left, where a
/// right-to-left reader ends.
/// </summary>
public sealed class MirroredDialogsTests
{
    private static float Middle(SceneObject node) => RectOf(node).Center.X;

    private static void Opened(SceneObject window, string close, string answer, bool rightToLeft)
    {
        Assert.True(window.ActiveInHierarchy);
        float middle = Middle(window);
        foreach (string part in new[] { close, answer })
        {
            SceneObject button = window.FindDescendant(part)!;
            Assert.True(rightToLeft == Middle(button) < middle, $"{window.Name}/{part} at {RectOf(button)} in a window at {RectOf(window)}");
        }
    }

    [Theory]
    [InlineData(InterfaceLanguages.Arabic, true)]
    [InlineData(InterfaceLanguages.English, false)]
    public void In_arabic_the_close_button_and_the_answer_that_goes_on_stand_on_the_left(int language, bool rightToLeft)
    {
        using var app = new AppFixture();
        app.Play("call IntroScreen.FinshiedScreen", $"call AppLanguage.ChnageMainMenu {language}", "call LetsOpenSaveFiles", "frames 2");
        Opened(app.Hub.loadMenu, "Close", "SaveAsButton", rightToLeft);

        app.Play("call SaveAndLoadData.ShowSaveInputBar", "frames 2");
        Opened(app.SaveData().saveInputBar, "Close", "Save", rightToLeft);
    }

    /// <summary>The calculators read as the home menu does: the way back and the first tile at the right.</summary>
    [Theory]
    [InlineData(InterfaceLanguages.Arabic, true)]
    [InlineData(InterfaceLanguages.English, false)]
    public void In_arabic_a_calculator_menu_starts_at_the_right_with_the_way_back(int language, bool rightToLeft)
    {
        using var app = new AppFixture();
        app.Play("call IntroScreen.FinshiedScreen", $"call AppLanguage.ChnageMainMenu {language}", "call OpenAraeCalculator", "frames 2");
        SceneObject menu = app.Engine.Scene.AllObjects().First(o => o.ActiveInHierarchy && o.FindDescendant("Tile0") is not null && o.GetComponent<Image>() is not null && o.Parent?.Name == "Canvas");

        float middle = Middle(menu);
        Assert.True(rightToLeft == Middle(menu.FindDescendant("Back")!) > middle);
        Assert.True(rightToLeft == Middle(menu.FindDescendant("Tile0")!) > Middle(menu.FindDescendant("Tile1")!));
    }
}
