using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Area objects and dimensions: picked by their detector, dragged, cloned and deleted by their controls alike.</summary>
    public static bool IsAreaLike(SceneObject planObject) => planObject.Tag is AreaObjectTag or Dimension.Tag;

    /// <summary>The Dimension tool: presses on the plan measure between two points instead of drawing or picking.</summary>
    public void DimensionTool()
    {
        playClickSound();
        if (pickObject != null)
            Unselect();
        activeTool = EditorTool.Dimension;
        canline = false;
        drawbuttonpress2 = false;
        resizer = false;
        panallow = false;
        seletedemo = false;
        // A press on a wall end measures from it rather than dragging it.
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag && planObject.ChildCount >= 3)
                SwitchWall(new Plan.Walls.WallParts(planObject), detector: false, handles: false);
        }
    }
}
