using Brickplan.Plan.Decorations;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const int PencilDrawMode = 6;
    public const int DotsShown = 1;
    public const int DotsHidden = 2;

    /// <summary>The draw tool: the next press on the plan draws a wall or pencil line.</summary>
    public void Draw()
    {
        playClickSound();
        RequestNextWall();
    }

    /// <summary>What a press of Draw does, without its click: the next wall or pencil line waits for a press.</summary>
    public void RequestNextWall()
    {
        activeTool = EditorTool.Draw;
        canline = true;
        drawbuttonpress2 = true;
        resizer = false;
        if (lineParent.ChildCount == 0)
            drawbuttonpress = true;
        panallow = false;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
                SwitchWall(new WallParts(planObject), detector: false, handles: false);
            else if (planObject.Tag == PencilTag)
                SwitchLineDetector(planObject.GetChild(0), false);
        }
    }

    /// <summary>Select mode: every plan object can be picked by a tap.</summary>
    public void Remove()
    {
        playClickSound();
        EnterSelectMode();
    }

    /// <summary>What a press of Select does, without its click.</summary>
    public void EnterSelectMode()
    {
        ColorSlider.SetActive(false);
        activeTool = EditorTool.Select;
        canline = false;
        drawbuttonpress2 = false;
        resizer = false;
        seletedemo = true;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
                SwitchWall(new WallParts(planObject), detector: true, handles: false);
            else if (planObject.Tag == PencilTag)
                SwitchLineDetector(planObject.GetChild(0), true);
            else if (planObject.Tag == RoomTag)
                SwitchRoomOutline(planObject, true);
            else if (IsAreaLike(planObject))
                new AreaObjectParts(planObject).SwitchDetector(true);
        }
    }

    /// <summary>No tool: a press on the plan draws, picks and pans nothing, as while the Calibrate tool marks its points.</summary>
    public void EnterNoTool()
    {
        Unselect();
        activeTool = EditorTool.None;
        canline = false;
        drawbuttonpress2 = false;
        resizer = false;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
                SwitchWall(new WallParts(planObject), detector: false, handles: false);
        }
    }

    /// <summary>Endpoint editing for every wall; walls only, so it is refused in pencil mode.</summary>
    public void Resizing()
    {
        if (drawMode < 0 || drawMode > 5)
        {
            FlashMessage(messageWindowForLine_Mode_on);
            return;
        }
        playClickSound();
        activeTool = EditorTool.Ends;
        canline = false;
        resizer = true;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
                SwitchWall(new WallParts(planObject), detector: false, handles: true);
        }
    }

    public void PanandZoom()
    {
        activeTool = EditorTool.Pan;
        drawbuttonpress2 = false;
        panallow = true;
    }

    /// <summary>Whether the tool is the one the pointer works with now, for its button's look.</summary>
    public static bool IsToolActive(EditorTool tool) => tool switch
    {
        EditorTool.Draw => activeTool == EditorTool.Draw && drawbuttonpress2 && !resizer,
        EditorTool.Select => activeTool == EditorTool.Select && seletedemo,
        EditorTool.Ends => activeTool == EditorTool.Ends && resizer,
        EditorTool.Pan => activeTool == EditorTool.Pan && panallow,
        EditorTool.Pencil => drawMode == PencilDrawMode,
        EditorTool.Dimension => activeTool == EditorTool.Dimension,
        _ => false,
    };

    public void DrawMode(int modeNumber)
    {
        drawMode = modeNumber;
        if (modeNumber is >= 1 and <= 5)
            lastWallDrawMode = modeNumber;
        if (modeNumber != PencilDrawMode)
            return;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
                SwitchWall(new WallParts(planObject), detector: false, handles: false);
        }
    }

    /// <summary>1 shows every wall handle and room corner, 2 hides them.</summary>
    public void DotMode(int dotmodeNumber)
    {
        dotMode = dotmodeNumber;
        if (dotmodeNumber != DotsShown && dotmodeNumber != DotsHidden)
            return;
        bool visible = dotmodeNumber == DotsShown;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
            {
                new WallParts(planObject).SetHandleSpritesVisible(visible);
            }
            else if (planObject.Tag == RoomTag)
            {
                foreach (SceneObject corner in new RoomParts(planObject).Corners.Children)
                {
                    if (corner.GetComponent<Sprite>() is { } sprite)
                        sprite.Enabled = visible;
                }
            }
        }
    }

    public void OpenDrawModeWindow()
    {
        drawModeWindow.SetActive(true);
        object_in_area.SetActive(false);
        HoldCurrentSaveButton(true);
    }

    public void CloseDrawModeWindow()
    {
        drawModeWindow.SetActive(false);
        object_in_area.SetActive(true);
        HoldCurrentSaveButton(false);
    }

    private static void SwitchWall(WallParts wall, bool detector, bool handles)
    {
        SwitchLineDetector(wall.StrokeObject, detector);
        foreach (SceneObject handle in wall.Handles)
            handle.GetComponent<HitCircle>()!.Enabled = handles;
    }

    /// <summary>A wall or pencil stroke's selection detector and its hit line, on or off together.</summary>
    private static void SwitchLineDetector(SceneObject strokeObject, bool on)
    {
        if (strokeObject.GetComponent<LineDeteter>() is { } detector)
            detector.Enabled = on;
        strokeObject.GetComponent<HitLine>()!.Enabled = on;
    }

    /// <summary>A room outline's hit line and the room's own detector on it, on or off together.</summary>
    private static void SwitchRoomOutline(SceneObject room, bool on)
    {
        SceneObject outline = room.GetChild(0);
        if (outline.GetComponent<HitLine>() is { } hitLine)
            hitLine.Enabled = on;
        // On after the hit line, so the detector lays the hit line along the outline as it is now.
        if (outline.GetComponent<RoomWallDetecter>() is { } detector)
            detector.Enabled = on;
    }
}
