/*
 * Builds the confirmation window once, inactive, and stores it in SaveAndLoadData.deleteQuestion;
 * the same object supplies the name shown in the title and the methods behind both buttons.
 */
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>The question a load entry's delete button opens: the project's name, what deleting does, Cancel and Delete.</summary>
public static class DeleteProjectQuestionBuilder
{
    public const string WindowName = "DeleteProjectQuestion";
    public const string TitleKey = "deleteProject.title";

    public static void Build(SceneObject canvas, SaveAndLoadData data)
    {
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, " ", 460f, 220f);
        // Looked up right after Dialog, which has to have made a child called Title by then; the
        // result is used without a null check, so a missing title throws here.
        UiText title = window.FindDescendant("Title")!.GetComponent<UiText>()!;
        // The name is read through a lambda, not copied, because the project being asked about is
        // not fixed when the window is built.
        LiveWording.On(title, () => data.askedDeleteName, (name, language) => InterfaceTexts.Worded(TitleKey, language, name));

        UiText body = StyledWidgets.Label(window, "Body", "The project leaves the list of saved projects and can no longer be opened.",
            UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        UiLayout.TopRow(body.Owner, 72f, 56f, UiStyle.SpaceXl);

        (Button cancel, Button delete) = StyledWidgets.Answers(window, "Cancel", "Cancel", "Delete", "Delete");
        CommandBinding.Bind(cancel, data, nameof(SaveAndLoadData.CancelDeleteName));
        delete.Owner.GetComponent<Image>()!.Color = UiStyle.Danger;
        CommandBinding.Bind(delete, data, nameof(SaveAndLoadData.ConfirmDeleteName));
        data.deleteQuestion = window;
    }
}
