using Brickplan.History;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Answers the offer of an unsaved plan: into the editor with the plan as it was at its last edit.</summary>
    public void RestoreJournal()
    {
        if (!EditJournal.journalOffered)
            return;
        LetsDrawMap();
        EditJournal.instance?.Restore();
    }

    /// <summary>Answers the offer of an unsaved plan: it is let go.</summary>
    public void DiscardJournal() => EditJournal.instance?.Discard();
}
