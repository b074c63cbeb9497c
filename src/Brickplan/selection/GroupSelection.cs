using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.Selection;

/// <summary>
/// Selects several plan objects at once and keeps their looks: each line and room outline lit,
/// each symbol and label framed, the group's own option bar up and the name bar telling how many
/// there are. One object left selected is the editor's single selection again, with its options.
/// </summary>
public sealed partial class GroupSelection : Behaviour
{
    public ApplicationManager hub = null!;
    public SceneObject planRoot = null!;

    /// <summary>The option bar shown while a group is selected.</summary>
    public SceneObject groupBar = null!;

    /// <summary>Holds the frames around the boxed objects of the group.</summary>
    public SelectionFrames frames = null!;

    private readonly List<SceneObject> _marked = new();

    /// <summary>Adds the object to what is selected, or takes it out if it is in: a press with Shift or Control.</summary>
    public void Toggle(SceneObject planObject)
    {
        List<SceneObject> members = PlanSelection.Members.ToList();
        bool adding = !members.Remove(planObject);
        if (adding)
            members.Add(planObject);
        SceneObject? picked = adding ? planObject : ApplicationManager.pickObject is { } last && members.Contains(last) ? last : null;
        Become(members, picked);
    }

    /// <summary>The objects a rectangle or select-all took: they become the selection, or join it when adding.</summary>
    public void Take(IReadOnlyList<SceneObject> found, bool adding)
    {
        List<SceneObject> members = adding ? PlanSelection.Members.ToList() : new List<SceneObject>();
        members.AddRange(found.Where(o => !members.Contains(o)));
        SceneObject? picked = members.Count == 1 ? members[0] : null;
        if (adding && found.Count == 0)
            return;
        Become(members, picked);
    }

    /// <summary>Every drawn object of the plan, in select mode.</summary>
    public void SelectAll()
    {
        List<SceneObject> all = planRoot.Children.Where(Selectable).ToList();
        if (!ApplicationManager.IsToolActive(EditorTool.Select))
            hub.EnterSelectMode();
        Become(all, all.Count == 1 ? all[0] : null);
    }

    /// <summary>Whether a press or a rectangle can take the object: a plan object that has been drawn.</summary>
    public static bool Selectable(SceneObject planObject) => planObject.ActiveSelf && !LineState.IsUndrawn(planObject);

    /// <summary>Lets the group go: its looks off and its bar down. The single selection is left to the caller to end.</summary>
    public void Forget()
    {
        foreach (SceneObject member in _marked)
            Mark(member, false);
        _marked.Clear();
        frames.Clear();
        PlanSelection.ClearGroup();
        groupBar.SetActive(false);
    }

    protected override void Update()
    {
        if (_marked.Count == 0)
            return;
        IReadOnlyList<SceneObject> members = PlanSelection.Members;
        if (!PlanSelection.IsGroup)
        {
            // Undo took members away: what is left is put down, as Done would.
            Forget();
            ApplicationManager.pickObject = null;
            hub.EndSelection();
            return;
        }
        if (members.Count != _marked.Count)
            ShowGroup(members);
        frames.Follow(members);
    }

    /// <summary>Makes the objects the selection: none ends it, one is picked as a press picks it, more make a group.</summary>
    private void Become(List<SceneObject> members, SceneObject? picked)
    {
        if (members.Count == 1 && !PlanSelection.IsGroup && ApplicationManager.pickObject == members[0])
            return;
        // Whatever was selected is put down first, select mode kept for the next press.
        Forget();
        if (ApplicationManager.pickObject != null)
            hub.EndSelection();
        // Ending an area object's selection switches the lines' detectors off, so select mode is entered afresh.
        hub.EnterSelectMode();
        if (members.Count == 1)
        {
            PickOne(members[0]);
            return;
        }
        if (members.Count == 0)
            return;
        PlanSelection.SetGroup(planRoot, members);
        ApplicationManager.pickObject = picked;
        ShowGroup(members);
    }

    private void ShowGroup(IReadOnlyList<SceneObject> members)
    {
        foreach (SceneObject gone in _marked.Where(m => !members.Contains(m)).ToList())
            Mark(gone, false);
        _marked.Clear();
        foreach (SceneObject member in members)
        {
            Mark(member, true);
            _marked.Add(member);
        }
        hub.SetLineOptionSlots(false, 0, 1, 2, 3, 4, 5, 6, 7);
        hub.SetDecorationOptionSlots(false, DecortionObjectDetection.OptionSlots);
        hub.mainButton.SetActive(false);
        groupBar.SetActive(true);
        hub.ShowGroupNameBar(members.Count);
        frames.Follow(members);
    }

    /// <summary>Picks one object as a press on it does.</summary>
    private void PickOne(SceneObject planObject)
    {
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag:
            case ApplicationManager.PencilTag:
                hub.SelectLine(planObject.GetChild(0));
                break;
            case ApplicationManager.RoomTag:
                RoomWallDetecter.Select(planObject, hub);
                break;
            case ApplicationManager.AreaObjectTag or Dimension.Tag:
                DecortionObjectDetection.Select(planObject, hub);
                break;
            default:
                ApplicationManager.pickObject = planObject;
                hub.ShowNameBar(planObject);
                hub.mainButton.SetActive(false);
                break;
        }
    }

    private static void Mark(SceneObject member, bool marked)
    {
        if (member == null)
            return;
        if (member.Tag is ApplicationManager.WallTag or ApplicationManager.PencilTag or ApplicationManager.RoomTag && member.ChildCount > 0)
            LineHighlight.Set(member.GetChild(0), marked);
        else if (member.GetComponent<Dimension>() is { } dimension)
            dimension.Lit = marked;
    }
}
