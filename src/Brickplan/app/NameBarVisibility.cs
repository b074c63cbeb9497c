using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.App;

/// <summary>
/// The one rule of when the name bar shows: while there is something for it to tell, the selected
/// object or how many objects a selected group holds; with nothing selected (after Done, a
/// delete, an undo, an Ends drag) it hides. The commands that select still fill it in as they select.
/// </summary>
public sealed class NameBarVisibility : Behaviour
{
    public ApplicationManager hub = null!;

    /// <summary>What the name bar tells of now, or null when it has nothing to tell.</summary>
    public SceneObject? Described() =>
        ApplicationManager.pickObject is { } picked && !Engine.IsBeingDestroyed(picked) ? picked : null;

    protected override void Update()
    {
        SceneObject bar = hub.NameBar;
        int group = PlanSelection.IsGroup ? PlanSelection.Members.Count : 0;
        if (group > 0)
        {
            if (!bar.ActiveSelf || hub.nameBarKind?.Count != group)
                hub.ShowGroupNameBar(group);
            return;
        }
        SceneObject? described = Described();
        if (described is null)
        {
            if (bar.ActiveSelf)
                bar.SetActive(false);
        }
        else if (!bar.ActiveSelf || bar.GetChild(0).GetComponent<Platform.Ui.UiText>()!.Text != described.Name)
        {
            hub.ShowNameBar(described);
        }
    }
}
