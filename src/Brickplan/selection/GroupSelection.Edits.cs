using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Selection;

public sealed partial class GroupSelection
{
    // A run of width changes from one drag of the slider makes one record, while it tops the history.
    private UndoObject? _widthRecord;

    // The walls joined to the group's walls, stretched along while the group moves.
    private JoinedEnds _joined = JoinedEnds.None;

    /// <summary>Deletes every selected object as one edit; undo brings them all back.</summary>
    public void Delete()
    {
        List<SceneObject> members = PlanSelection.Members.ToList();
        if (members.Count == 0)
            return;
        Forget();
        History.Gather(() =>
        {
            foreach (SceneObject member in members)
            {
                if (ApplicationManager.IsAreaLike(member) && member.GetComponentInChildren<DecorationDelete>(includeInactive: true) is { } delete)
                    delete.DeleteTarget();
                else
                    hub.RemoveObject(member);
            }
        });
        ApplicationManager.pickObject = null;
        hub.NameBar.SetActive(false);
        hub.mainButton.SetActive(true);
    }

    /// <summary>Copies the objects beside themselves by the offset as one edit and selects the copies; gives the copies back.</summary>
    public List<SceneObject> Duplicate(IReadOnlyList<SceneObject> sources, Vector2 offset)
    {
        var copies = new List<SceneObject>();
        Forget();
        History.Gather(() =>
        {
            foreach (SceneObject source in sources)
            {
                if (hub.CopyObject(source, offset) is { } copy)
                    copies.Add(copy);
            }
        });
        Take(copies, adding: false);
        return copies;
    }

    /// <summary>Turns what is selected about the centre of its extent, as one edit.</summary>
    public void Rotate(float degrees)
    {
        IReadOnlyList<SceneObject> members = PlanSelection.Members;
        if (members.Count == 0 || degrees == 0f)
            return;
        Vector2 centre = Centre(members);
        History.Gather(() =>
        {
            foreach (SceneObject member in members)
            {
                if (TurnRecords.Before(member) is not { } record)
                    continue;
                History.Append(record);
                PlanTurn.About(member, centre, degrees);
            }
        });
        frames.Follow(members);
    }

    /// <summary>Paints every line of the group, as one edit.</summary>
    public void Colour(Color color) => Restyle(stroke => LineStyle.Paint(stroke, color), running: false);

    /// <summary>Gives every line of the group the width; a run of slider steps is one edit.</summary>
    public void Width(float width) => Restyle(stroke => LineStyle.Widen(stroke, width), running: true);

    /// <summary>Carries every selected object by the offset; a run of nudges makes one record, while it tops the history.</summary>
    public void Nudge(Vector2 offset, ref UndoObject? runRecord)
    {
        IReadOnlyList<SceneObject> members = PlanSelection.Members;
        if (members.Count == 0)
            return;
        if (runRecord is null || History.objects.Count == 0 || History.objects[^1] != runRecord)
            runRecord = BeginMove(members);
        Carry(members, offset);
    }

    /// <summary>
    /// One record of where every member is now, and of the walls joined to them, before they move
    /// together; the record appended, or null when nothing could be recorded.
    /// </summary>
    internal UndoObject? BeginMove(IReadOnlyList<SceneObject> members)
    {
        _joined = JoinedEnds.Of(planRoot, JoinedEnds.EndsOf(members), members);
        int before = History.objects.Count;
        History.Gather(() =>
        {
            foreach (SceneObject member in members)
            {
                if (MoveRecords.Before(member) is { } record)
                    History.Append(record);
            }
            _joined.Record();
        });
        return History.objects.Count > before ? History.objects[^1] : null;
    }

    /// <summary>Carries the members by the offset, the ends joined to them stretched along.</summary>
    internal void Carry(IReadOnlyList<SceneObject> members, Vector2 offset)
    {
        foreach (SceneObject member in members)
            PlanShift.Move(member, offset);
        _joined.Follow();
        frames.Follow(members);
    }

    private void Restyle(Action<Stroke> change, bool running)
    {
        List<SceneObject> lines = PlanSelection.Members.Where(m => LineStyle.StrokeOf(m) is not null).ToList();
        if (lines.Count == 0)
            return;
        bool continuing = running && _widthRecord is not null && History.objects.Count > 0 && History.objects[^1] == _widthRecord;
        if (!continuing)
        {
            int before = History.objects.Count;
            History.Gather(() =>
            {
                foreach (SceneObject line in lines)
                {
                    if (StyleUndo.Before(line) is { } record)
                        History.Append(record);
                }
            });
            _widthRecord = running && History.objects.Count > before ? History.objects[^1] : null;
        }
        foreach (SceneObject line in lines)
            change(LineStyle.StrokeOf(line)!);
    }

    /// <summary>The middle of the box round every member's points.</summary>
    public static Vector2 Centre(IEnumerable<SceneObject> members)
    {
        List<Vector2> points = members.SelectMany(m => PlanObjectShape.Of(m).Points).ToList();
        if (points.Count == 0)
            return Vector2.Zero;
        Vector2 min = points.Aggregate(Vector2.Min);
        Vector2 max = points.Aggregate(Vector2.Max);
        return (min + max) / 2f;
    }

    private static Undo History => Undo.instance!;
}
