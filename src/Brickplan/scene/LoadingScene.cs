/*
 * Builds a canvas with one centred column and a LoadingManager that is told which scene to load
 * and which label shows its progress. The two are separate root objects, joined only by the
 * progressText reference, and both enter the engine at the end, once they are wired.
 */
using System.Numerics;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>Builds the loading scene: the app's name and a progress line on a quiet backdrop, and the loader of the main scene.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Build(Engine engine)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        SceneObject screen = Widgets.Panel(canvasObject, "LoadingScreen", UiStyle.Backdrop);
        UiLayout.Fill(screen);

        SceneObject column = Widgets.Object(screen, "Column");
        // The rows share a height of 360. From the top, the logo takes 0 to 96, the title 120 to
        // 176, the subtitle 180 to 212, the bricks 240 to 288 and the progress text 316 to 344.
        UiLayout.Centered(column, new Vector2(0.5f, 0.5f), 480f, 360f);
        UiLayout.Centered(Widgets.Picture(column, "Logo", StyledWidgets.IconFolder + "brickplan").Owner, new Vector2(0.5f, 1f), 96f, 96f, new Vector2(0, -48f));
        UiLayout.TopRow(StyledWidgets.Label(column, "Title", "Brickplan", UiStyle.TextDisplay, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true).Owner, 120f, 56f);
        UiLayout.TopRow(StyledWidgets.Label(column, "Subtitle", "Floor plans and the materials they take", UiStyle.TextLabel, UiStyle.InkMuted, TextAnchor.MiddleCenter).Owner, 180f, 32f);
        UiLayout.Centered(Widgets.Picture(column, "Bricks", IntroPictures.Bricks).Owner, new Vector2(0.5f, 0f), 192f, 48f, new Vector2(0, 96f));
        UiText progress = StyledWidgets.Label(column, "ProgressText", "Loading", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter, bold: true);
        UiLayout.BottomRow(progress.Owner, 16f, 28f);

        var loaderObject = new SceneObject("LoadingManager");
        LoadingManager loader = loaderObject.AddComponent<LoadingManager>();
        loader.sceneToLoad = MainScene.Name;
        loader.progressText = progress;

        // Comes after the last label is made, since it works on the texts the canvas holds at this
        // point.
        InterfaceTexts.ShowStored(engine, canvasObject);
        engine.Add(loaderObject);
        engine.Add(canvasObject);
    }
}
