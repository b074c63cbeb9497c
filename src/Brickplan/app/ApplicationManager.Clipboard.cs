using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Selection;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Where a pasted copy lands from its source: half a unit right and half a unit down.</summary>
    public static readonly Vector2 PasteOffset = new(0.5f, -0.5f);

    private List<SceneObject> _copied = new();

    /// <summary>Remembers the selection, one object or a group, for PasteCopy.</summary>
    public void CopySelection()
    {
        if (PlanSelection.Members.Count > 0)
            _copied = PlanSelection.Members.ToList();
    }

    /// <summary>
    /// A copy of the remembered object beside it, selected and recorded as a clone; a remembered
    /// group is copied whole, as one edit. The copies are remembered in their turn, so pasting
    /// again lays copies down in a row.
    /// </summary>
    public void PasteCopy()
    {
        List<SceneObject> sources = _copied.Where(o => o != null && o.Parent == lineParent).ToList();
        if (sources.Count == 0)
            return;
        if (sources.Count > 1 || _copied.Count > 1)
        {
            _copied = groupSelection.Duplicate(sources, PasteOffset);
            return;
        }
        SceneObject source = sources[0];
        if (pickObject != null && pickObject != source)
            EndSelection();
        if (CopyObject(source, PasteOffset) is not { } copy)
            return;
        _copied = [copy];
        mainButton.SetActive(false);
        if (copy.Tag is WallTag or PencilTag)
            SetLineOptionSlots(true, LineSlots);
    }

    /// <summary>Copies the selection beside itself by the draw mode's step, as one edit, and selects the copies.</summary>
    public void DuplicateSelection()
    {
        if (PlanSelection.Members.Count == 0)
            return;
        float step = Snapping.GridStep(drawMode) ?? EditorKeys.NudgeStep;
        groupSelection.Duplicate(PlanSelection.Members.ToList(), new Vector2(step, -step));
    }

    /// <summary>
    /// A copy of one plan object carried by the offset, recorded as a clone and selected as its
    /// own clone command selects it; null for a kind that cannot be copied.
    /// </summary>
    public SceneObject? CopyObject(SceneObject source, Vector2 offset) => source.Tag switch
    {
        WallTag => CloneWall(new WallParts(source), offset),
        PencilTag => ClonePencil(source, offset),
        RoomTag => CloneRoom(source, offset),
        AreaObjectTag or Plan.Dimensions.Dimension.Tag => source.GetComponentInChildren<DecorationClone>(includeInactive: true)
            ?.CloneAt(source.Transform.Position + new Vector3(offset, 0f), source.Transform.Rotation),
        _ => null,
    };

    /// <summary>Ends the selection the way its Done button does.</summary>
    public void EndSelection()
    {
        if (pickObject != null && IsAreaLike(pickObject) && !PlanSelection.IsGroup)
            UnselectForDecorationObject();
        else
            Unselect();
    }

    private SceneObject CloneRoom(SceneObject source, Vector2 offset)
    {
        SceneObject copy = Instantiate(source, source.Transform.Position, source.Transform.Rotation);
        copy.Name = NextName(RoomTemplates.RoomNamePrefix);
        copy.Tag = RoomTag;
        copy.SetParent(lineParent);
        PlanShift.Move(copy, offset);
        var sourceParts = new RoomParts(source);
        LineHighlight.Set(sourceParts.OutlineObject, false);
        sourceParts.MoveArrow.SetActive(false);
        new RoomParts(copy).MoveArrow.SetActive(false);
        RoomWallDetecter.Select(copy, this);
        Undo.instance!.Append(new UndoObject { name = copy.Name, isroom = true, clone = true });
        return copy;
    }
}
