using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Where a pasted copy lands from its source: half a unit right and half a unit down.</summary>
    public static readonly Vector2 PasteOffset = new(0.5f, -0.5f);

    private SceneObject? _copied;

    /// <summary>Remembers the selection for PasteCopy.</summary>
    public void CopySelection()
    {
        if (pickObject != null)
            _copied = pickObject;
    }

    /// <summary>
    /// A copy of the remembered object beside it, selected and recorded as a clone. The copy is
    /// remembered in its turn, so pasting again lays copies down in a row.
    /// </summary>
    public void PasteCopy()
    {
        if (_copied == null || _copied.Parent != lineParent)
            return;
        SceneObject source = _copied;
        if (pickObject != null && pickObject != source)
            EndSelection();
        SceneObject? copy = source.Tag switch
        {
            WallTag => CloneWall(new WallParts(source), PasteOffset),
            PencilTag => ClonePencil(source, PasteOffset),
            RoomTag => CloneRoom(source),
            AreaObjectTag => source.GetComponentInChildren<DecorationClone>(includeInactive: true)
                ?.CloneAt(source.Transform.Position + new Vector3(PasteOffset, 0f), source.Transform.Rotation),
            _ => null,
        };
        if (copy is null)
            return;
        _copied = copy;
        mainButton.SetActive(false);
        if (copy.Tag is WallTag or PencilTag)
            SetLineOptionSlots(true, LineSlots);
    }

    /// <summary>Ends the selection the way its Done button does.</summary>
    public void EndSelection()
    {
        if (pickObject != null && pickObject.Tag == AreaObjectTag)
            UnselectForDecorationObject();
        else
            Unselect();
    }

    private SceneObject CloneRoom(SceneObject source)
    {
        SceneObject copy = Instantiate(source, source.Transform.Position, source.Transform.Rotation);
        copy.Name = NextName(RoomTemplates.RoomNamePrefix);
        copy.Tag = RoomTag;
        copy.SetParent(lineParent);
        PlanShift.Move(copy, PasteOffset);
        var sourceParts = new RoomParts(source);
        LineHighlight.Set(sourceParts.OutlineObject, false);
        sourceParts.MoveArrow.SetActive(false);
        new RoomParts(copy).MoveArrow.SetActive(false);
        RoomWallDetecter.Select(copy, this);
        Undo.instance!.Append(new UndoObject { name = copy.Name, isroom = true, clone = true });
        return copy;
    }
}
