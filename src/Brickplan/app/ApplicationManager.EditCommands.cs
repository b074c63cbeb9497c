using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const float RotationStep = 15f;

    /// <summary>Removes the selected object, or every object of a selected group; walls, pencil lines and rooms can be undone.</summary>
    public void Removeline()
    {
        if (PlanSelection.IsGroup)
        {
            groupSelection.Delete();
            return;
        }
        if (pickObject == null)
        {
            FlashMessage(messageWindowForDeleteLine);
            return;
        }
        RemoveObject(pickObject);
    }

    /// <summary>Removes one plan object as the delete command does, recording walls, pencil lines and rooms.</summary>
    public void RemoveObject(SceneObject picked)
    {
        playClickSound();
        ColorSlider.SetActive(false);
        seletedobjectdescrtionBoard.SetActive(false);
        UndoObject? record = null;
        if (picked.Tag == WallTag)
        {
            var wall = new WallParts(picked);
            SwitchLineMove(wall, false);
            SetLineOptionSlots(false, 0, 1, 2, 3, 4, ResizeSlot);
            record = WallRecord(wall);
            record.isdelete = true;
        }
        else if (picked.Tag == PencilTag)
        {
            SetLineOptionSlots(false, LineSlots);
            record = new UndoObject { name = picked.Name, isdelete = true, isPencileline = true, pencileLinepoint = FlatPoints(picked) };
        }
        else if (picked.Tag == RoomTag)
        {
            SetLineOptionSlots(false, 0, 1, 2, 3, 4, 5, 6);
            record = new UndoObject
            {
                name = picked.Name,
                isdelete = true,
                isroom = true,
                arraynumber = RoomShapesController.RoomKind,
                arrayindex = picked.GetComponent<RoomShapesController>()?.arrayindex ?? 0,
                shapeRoomPoints = FlatPoints(picked),
            };
        }
        if (record is not null)
            Undo.instance!.Append(record);
        Destroy(picked);
        // The object leaves at the end of the next frame; it is no selection from now on.
        pickObject = null;
        mainButton.SetActive(true);
    }

    /// <summary>Starts moving the selected wall or pencil line.</summary>
    public void Moveline()
    {
        if (pickObject == null)
        {
            FlashMessage(messageWindowForMoveLine);
            return;
        }
        playClickSound();
        if (pickObject.Tag == WallTag)
        {
            ColorSlider.SetActive(false);
            var wall = new WallParts(pickObject);
            wall.MoveHandle.SetActive(true);
            wall.MoveHandle.Transform.Position = (wall.StartHandle.Transform.Position + wall.EndHandle.Transform.Position) / 2f;
            foreach (SceneObject handle in wall.Handles)
                handle.SetActive(false);
            SetLineOptionSlots(false, MoveSlot);
            SetLineOptionSlots(true, ResizeSlot);
            SwitchLineMove(wall, true);
        }
        else if (pickObject.Tag == PencilTag)
        {
            ColorSlider.SetActive(false);
            pickObject.GetChild(0).GetComponent<PencileLineMovement>()!.Enabled = true;
        }
    }

    /// <summary>Takes a moving wall back to endpoint editing.</summary>
    public void ResizeSpecificLine()
    {
        if (pickObject == null || pickObject.Tag != WallTag)
            return;
        var wall = new WallParts(pickObject);
        SetLineOptionSlots(true, MoveSlot);
        SetLineOptionSlots(false, ResizeSlot);
        foreach (SceneObject handle in wall.Handles)
            handle.SetActive(true);
        wall.MoveHandle.SetActive(false);
        SwitchLineMove(wall, false);
    }

    /// <summary>Shows the selected room's move arrow.</summary>
    public void MoveRoom()
    {
        if (pickObject == null)
        {
            FlashMessage(messageWindowForMoveLine);
            return;
        }
        playClickSound();
        if (pickObject.Tag != RoomTag)
            return;
        ColorSlider.SetActive(false);
        new RoomParts(pickObject).MoveArrow.SetActive(true);
    }

    /// <summary>Clones the selected wall or pencil line in place and selects the clone; a group is duplicated beside itself.</summary>
    public void CloneLine()
    {
        if (PlanSelection.IsGroup)
        {
            DuplicateSelection();
            return;
        }
        if (pickObject == null)
        {
            FlashMessage(messageWindowForCloneLine);
            return;
        }
        ColorSlider.SetActive(false);
        if (pickObject.Tag == WallTag)
            CloneWall(new WallParts(pickObject), Vector2.Zero);
        else if (pickObject.Tag == PencilTag)
            ClonePencil(pickObject, Vector2.Zero);
    }

    public void RotateLeft() => TurnPicked(RotationStep);

    public void RotateRight() => TurnPicked(-RotationStep);

    /// <summary>Clears the plan and the undo history; the counter and the editor state stay.</summary>
    public void DeleteAllObject()
    {
        foreach (SceneObject planObject in lineParent.Children)
            Destroy(planObject);
        backgroundPicture.Show(null);
        Undo.instance!.Clear();
        EditJournal.instance?.End();
    }

    /// <summary>Rebuilds the editor scene; the shared editor state keeps its values.</summary>
    public void Reload() => Engine.Scenes.Reload();

    /// <summary>Clones a wall, carried by the offset (none for the clone command), and selects the clone.</summary>
    private SceneObject CloneWall(WallParts source, Vector2 offset)
    {
        Vector3 sourceRoot = source.Root.Transform.Position;
        SceneObject clone = Instantiate(source.Root, new Vector3(sourceRoot.X, sourceRoot.Y, 0f), Quaternion.Identity);
        clone.Name = NextName(LineNamePrefix);
        clone.Tag = WallTag;
        clone.SetParent(lineParent);
        PlanShift.Move(clone, offset);
        var copy = new WallParts(clone);
        copy.StrokeObject.GetComponent<LineDeteter>()!.Enabled = true;

        LineHighlight.Set(source.StrokeObject, false);
        ShowUnselectedWall(source);
        LineMove? sourceMove = source.StrokeObject.GetComponent<LineMove>();
        bool moving = sourceMove is { Enabled: true };
        if (moving)
        {
            foreach (SceneObject handle in source.Handles)
                handle.SetActive(true);
            source.MoveHandle.SetActive(false);
        }
        SwitchLineMove(source, false);

        pickObject = lineParent.GetChild(lineParent.ChildCount - 1);
        LineHighlight.Set(copy.StrokeObject, true);
        SwitchLineMove(copy, moving);
        ShowNameBar(clone);
        Undo.instance!.Append(new UndoObject
        {
            name = clone.Name,
            clone = true,
            isline = true,
            start_position = copy.StartHandle.Transform.Position,
            end_position = copy.EndHandle.Transform.Position,
        });
        return clone;
    }

    /// <summary>Clones a pencil line, carried by the offset, and selects the clone, ready to be dragged.</summary>
    private SceneObject ClonePencil(SceneObject source, Vector2 offset)
    {
        SceneObject clone = Instantiate(source, source.Transform.Position, source.Transform.Rotation);
        clone.Name = NextName(LineNamePrefix);
        clone.Tag = PencilTag;
        clone.SetParent(lineParent);
        PlanShift.Move(clone, offset);
        SceneObject copyStroke = clone.GetChild(0);
        copyStroke.GetComponent<LineDeteter>()!.Enabled = true;

        SceneObject sourceStroke = source.GetChild(0);
        LineHighlight.Set(sourceStroke, false);
        sourceStroke.GetComponent<PencileLineMovement>()!.Enabled = false;

        pickObject = clone;
        LineHighlight.Set(copyStroke, true);
        // The clone lies on its source, so it is always ready to be dragged off it.
        copyStroke.GetComponent<PencileLineMovement>()!.Enabled = true;
        Undo.instance!.Append(new UndoObject { name = clone.Name, clone = true, isPencileline = true });
        return clone;
    }

    /// <summary>Turns the picked object's root by the step; a group turns about its centre, as one edit.</summary>
    private void TurnPicked(float degrees)
    {
        if (PlanSelection.IsGroup)
        {
            RotateSelection(degrees);
            return;
        }
        if (pickObject == null)
            return;
        Transform root = pickObject.Transform;
        root.Rotation = Angles.AboutZ(root.EulerZ + degrees);
    }

    /// <summary>The undo record of a wall's ends as they are now, for an edit that moves them.</summary>
    internal static UndoObject WallRecord(WallParts wall) => new()
    {
        name = wall.Root.Name,
        isline = true,
        start_position = wall.StartHandle.Transform.Position,
        end_position = wall.EndHandle.Transform.Position,
    };

    /// <summary>The x and y of the object's first stroke, in order: a pencil line or a room outline.</summary>
    private static List<Vector2> FlatPoints(SceneObject planObject)
    {
        Stroke stroke = planObject.GetChild(0).GetComponent<Stroke>()!;
        return Enumerable.Range(0, stroke.Positions.Count).Select(i => Flat(stroke.WorldPosition(i))).ToList();
    }
}
