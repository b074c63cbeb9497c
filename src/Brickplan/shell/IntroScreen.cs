/*
 * Switches between four intro screens by handing the wanted one to a single helper, and on
 * finishing hides them and records that in the preferences under a fixed key.
 */
using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>Pages through the four intro screens of a first run, and marks the intro finished for good.</summary>
public sealed class IntroScreen : Behaviour
{
    public const string FinishedKey = "DemoScreen";
    public const int Finished = 2;

    public SceneObject firstScreen = null!;
    public SceneObject secondScreen = null!;
    public SceneObject thirdScreen = null!;
    public SceneObject fourthScreen = null!;

    public void FirstScreen() => Show(firstScreen);

    public void SecondScreen() => Show(secondScreen);

    public void ThirdScreen() => Show(thirdScreen);

    public void FourthScreen() => Show(fourthScreen);

    public void FinshiedScreen()
    {
        // Null matches none of the assigned screens, so all four go inactive.
        Show(null);
        Engine.Services.Preferences.SetInt(FinishedKey, Finished);
        Engine.Services.Preferences.Flush();
    }

    private void Show(SceneObject? shown)
    {
        // Sets all four on each call, so pages can be shown in any order.
        foreach (SceneObject screen in new[] { firstScreen, secondScreen, thirdScreen, fourthScreen })
            screen.SetActive(screen == shown);
    }
}
