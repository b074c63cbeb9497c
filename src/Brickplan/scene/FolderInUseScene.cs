/*
 * Builds a small scene of its own, a canvas with a backdrop and one dialog card, that asks whether
 * to quit or to open read-only. The buttons call a FolderInUseQuestion on the card, which is given
 * the name of the scene to go on to. The finished canvas is added to the engine only at the end.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>The question a second copy of the app asks on a data folder that another copy holds: a dialog card on the quiet backdrop.</summary>
public static class FolderInUseScene
{
    public const string Name = "FolderInUse";
    public const string WindowName = "FolderInUseQuestion";

    public static void Build(Engine engine, string nextScene)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        SceneObject screen = Widgets.Panel(canvasObject, "Backdrop", UiStyle.Backdrop);
        UiLayout.Fill(screen);

        SceneObject window = Widgets.Panel(screen, WindowName, UiStyle.Surface);
        StyledWidgets.Dialog(window, "", 600f, 260f);
        UiText title = StyledWidgets.Label(window, "Title", StorageTexts.AlreadyOpen, UiStyle.TextTitle, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        UiLayout.TopRow(title.Owner, UiStyle.SpaceXl, 40f, UiStyle.SpaceXl);
        FolderInUseQuestion question = window.AddComponent<FolderInUseQuestion>();
        question.nextScene = nextScene;
        (Button quit, Button readOnly) = StyledWidgets.Answers(window, "Quit", "Quit", "OpenReadOnly", "Open read-only");
        quit.OnClick.Add(question.Quit);
        readOnly.OnClick.Add(question.OpenReadOnly);
        // Placed between the fixed texts and the body on purpose: title and answers must exist to
        // be put into the stored language, while the body is made afterwards, already worded.
        InterfaceTexts.ShowStored(engine, window);

        // Worded apart: the folder it names is no text the tables know.
        int language = InterfaceTexts.Current(engine);
        UiText body = StyledWidgets.Label(window, "Body", InterfaceTexts.Worded(StorageTexts.AlreadyOpenBodyKey, language, engine.Services.Folders.PersistentDataPath),
            UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopCenter);
        // Keeps 80 free above for the title and SpaceXl + 56 below for the answers, so a long
        // folder path has the whole middle of the card.
        UiLayout.Between(body.Owner, new Vector2(0, 0), new Vector2(1, 1), new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl + 56f), new Vector2(UiStyle.SpaceXl, 80f));
        engine.Add(canvasObject);
    }
}
