using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The draw tool: the next press on the plan draws a wall or pencil line.</summary>
    public void Draw()
    {
        playClickSound();
        canline = true;
        drawbuttonpress2 = true;
        resizer = false;
        if (lineParent.ChildCount == 0)
            drawbuttonpress = true;
        panallow = false;
        foreach (SceneObject planObject in lineParent.Children)
        {
            if (planObject.Tag == WallTag)
            {
                var wall = new WallParts(planObject);
                wall.StrokeObject.GetComponent<HitLine>()!.Enabled = false;
                foreach (SceneObject handle in wall.Handles)
                    handle.GetComponent<HitCircle>()!.Enabled = false;
            }
            else if (planObject.Tag == PencilTag)
            {
                planObject.GetChild(0).GetComponent<HitLine>()!.Enabled = false;
            }
        }
    }
}
