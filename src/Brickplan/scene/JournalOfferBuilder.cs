using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The edit journal on the always active plan root, and the window that offers an unsaved plan
/// back at the start: a dialog card with the plan's name and the two answers.
/// </summary>
public static class JournalOfferBuilder
{
    public const string WindowName = "JournalOfferWindow";

    public static EditJournal Build(ApplicationManager hub, SceneObject canvas, SceneObject planRoot)
    {
        EditJournal journal = planRoot.AddComponent<EditJournal>();
        journal.data = planRoot.GetComponent<SaveAndLoadData>()!;
        SceneObject window = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, JournalTexts.Title, 560f, 250f);
        journal.offerWindow = window;
        journal.offerText = StyledWidgets.Label(window, "Message", "", UiStyle.TextBody, UiStyle.Ink, TextAnchor.TopLeft);
        UiLayout.Between(journal.offerText.Owner, new(0, 0), new(1, 1), new(UiStyle.SpaceXl, UiStyle.SpaceXl + 56f), new(UiStyle.SpaceXl, 72f));
        LiveWording.On(journal.offerText, () => journal.offeredProject, JournalTexts.Offer);
        (Button discard, Button restore) = StyledWidgets.Answers(window, "Discard", JournalTexts.Discard, "Restore", JournalTexts.Restore);
        CommandBinding.Bind(discard, hub, "DiscardJournal");
        CommandBinding.Bind(restore, hub, "RestoreJournal");
        return journal;
    }
}
