/*
 * Moves plan objects into and out of the picked state, held in the static pickObject together with
 * the look and switches of the picked object's parts. SelectLine stores the root of the tapped
 * stroke and opens the line option slots; Unselect and UnselectForDecorationObject close them
 * again and switch off the detection that EnterSelectMode turned on. Both accept a call with
 * nothing picked and return early. Update keeps a picked wall's handles in the selected look, so
 * the pick must be cleared for the unselected look to last.
 */
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Line option slots shown for a selected wall or pencil line.</summary>
    public static readonly int[] LineSlots = [0, 1, 2, 3, 4];

    public const int MoveSlot = 1;
    /// <summary>
    /// Not in LineSlots, so SelectLine does not show it; Unselect hides slots 0 to 7 when something
    /// is picked so that this one closes too.
    /// </summary>
    public const int ResizeSlot = 7;

    /// <summary>Selects the wall or pencil line whose stroke was tapped.</summary>
    public void SelectLine(SceneObject strokeObject)
    {
        // The root is stored, not the stroke, because the tag that Unselect and Update test sits
        // on the root.
        pickObject = strokeObject.Parent;
        LineHighlight.Set(strokeObject, true);
        ShowNameBar(strokeObject.Parent!);
        SetLineOptionSlots(true, LineSlots);
        mainButton.SetActive(false);
    }

    /// <summary>Ends the selection of a line or room and leaves select mode.</summary>
    public void Unselect()
    {
        groupSelection.Forget();
        panallow = false;
        if (pickObject == null)
        {
            ColorSlider.SetActive(false);
            SetLineOptionSlots(false, 0, 1, 2, 3, 4, 5, 6);
            pickObject = null;
            seletedemo = false;
            mainButton.SetActive(true);
            return;
        }
        SceneObject picked = pickObject;
        seletedobjectdescrtionBoard.SetActive(false);
        ColorSlider.SetActive(false);
        SetLineOptionSlots(false, 0, 1, 2, 3, 4, 5, 6, 7);
        // The tag decides which moving parts to stop, since walls, pencil lines and rooms each
        // keep theirs in a different place.
        if (picked.Tag == WallTag)
        {
            var wall = new WallParts(picked);
            SwitchLineMove(wall, false);
            ShowUnselectedWall(wall);
            wall.MoveHandle.SetActive(false);
            foreach (SceneObject handle in wall.Handles)
                handle.SetActive(true);
        }
        else if (picked.Tag == PencilTag)
        {
            StopPencilMove(picked.GetChild(0));
        }
        else if (picked.Tag == RoomTag)
        {
            new RoomParts(picked).MoveArrow.SetActive(false);
        }
        if (picked.ChildCount > 0)
            LineHighlight.Set(picked.GetChild(0), false);
        // Must be null before the next Update, which would otherwise give the wall its arrow
        // handles and hit circles back.
        pickObject = null;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag || planObject.Tag == PencilTag)
                SwitchLineDetector(planObject.GetChild(0), false);
            else if (IsAreaLike(planObject))
                SwitchOffAreaObject(planObject);
            else if (planObject.Tag == RoomTag)
                SwitchRoomOutline(planObject, false);
        }
        mainButton.SetActive(true);
        seletedemo = false;
    }

    /// <summary>Ends the selection of an area object; rooms and select mode are left as they are.</summary>
    public void UnselectForDecorationObject()
    {
        groupSelection.Forget();
        if (pickObject == null)
        {
            SetDecorationOptionSlots(false, 0, 1, 2);
            pickObject = null;
            seletedemo = false;
            mainButton.SetActive(true);
            return;
        }
        seletedobjectdescrtionBoard.SetActive(false);
        // Only an area object gives up the pick here: if a room is picked, pickObject still holds
        // it after the call.
        if (IsAreaLike(pickObject))
        {
            var parts = new AreaObjectParts(pickObject);
            parts.SwitchDetector(false);
            parts.ShowControls(false);
            parts.AllowScale(false);
            SetDecorationOptionSlots(false, 0, 1, 2);
            pickObject = null;
            mainButton.SetActive(true);
        }
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag || planObject.Tag == PencilTag)
                SwitchLineDetector(planObject.GetChild(0), false);
            else if (IsAreaLike(planObject))
                SwitchOffAreaObject(planObject);
        }
    }

    /// <summary>Handles of an unselected wall: the ball look, not draggable, hidden with dot mode 2.</summary>
    private void ShowUnselectedWall(WallParts wall)
    {
        // Reverses ShowSelectedWallLook. Every handle must carry a HitCircle and a Sprite, or the
        // lookup throws.
        foreach (SceneObject handle in wall.Handles)
        {
            handle.GetComponent<HitCircle>()!.Enabled = false;
            Sprite sprite = handle.GetComponent<Sprite>()!;
            sprite.Picture = arrowtoballforline;
            sprite.Tint = Color.Black;
            // In dot mode 2 the selected look had switched the sprite on, so it is hidden again;
            // in mode 1 the sprite's visibility is left alone.
            if (dotMode == DotsHidden)
                sprite.Enabled = false;
        }
    }

    private static void SwitchLineMove(WallParts wall, bool on)
    {
        if (wall.StrokeObject.GetComponent<LineMove>() is { } move)
            move.Enabled = on;
    }

    /// <summary>
    /// Ends a running move before disabling the component; a stroke without the component is passed
    /// over.
    /// </summary>
    private static void StopPencilMove(SceneObject strokeObject)
    {
        if (strokeObject.GetComponent<PencileLineMovement>() is not { } movement)
            return;
        movement.StopMoving();
        movement.Enabled = false;
    }
}
