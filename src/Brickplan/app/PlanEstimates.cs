/*
 * Walks the plan root's direct children once, handing each wall the straight distance between its
 * two handles and asking each room to re-estimate itself.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>Works every wall's and room's figures out afresh, after the estimate values changed.</summary>
public static class PlanEstimates
{
    public static void Refresh(SceneObject planRoot)
    {
        foreach (SceneObject planObject in planRoot.Children)
        {
            // A wall needs at least two children here, so one with fewer keeps the figures it had.
            if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount > 1)
            {
                var wall = new WallParts(planObject);
                wall.Line.SetEstimate(Vector3.Distance(wall.StartHandle.Transform.Position, wall.EndHandle.Transform.Position));
            }
            else if (planObject.Tag == ApplicationManager.RoomTag)
            {
                // A room-tagged object without the controller is passed over.
                planObject.GetComponent<RoomShapesController>()?.Reestimate();
            }
        }
    }
}
