using Brickplan.Shell;

namespace Brickplan.History;

/// <summary>The English texts of the journal's offer; the translation tables carry them in every language.</summary>
public static class JournalTexts
{
    public const string Title = "Restore the unsaved plan";
    public const string Named = "Brickplan stopped before the changes to {0} were saved. Restore the plan as it was at its last edit?";
    public const string Unnamed = "Brickplan stopped before your new plan was saved. Restore it as it was at its last edit?";
    public const string Restore = "Restore";
    public const string Discard = "Discard";

    /// <summary>The offer for the project in the language, its name filled in before any shaping; nothing while none is offered.</summary>
    public static string Offer(string project, int language) => project switch
    {
        "" => "",
        SaveAndLoadData.NewFileName => InterfaceTexts.Worded("journal.unnamed", language),
        _ => InterfaceTexts.Worded("journal.named", language, project),
    };
}
