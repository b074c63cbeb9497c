using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// A number that changes whenever something the builder's drawing is made from may have changed:
/// the style, the selection, the unit, the estimate's values, the view's scale, and every wall's,
/// room's and symbol's placement, lines and labels.
/// </summary>
public static class PlanLookSignature
{
    public static long Of(SceneObject planRoot, bool paper)
    {
        var hash = new Hash();
        hash.Add(DrawingStyle.Walls);
        hash.Add(DrawingStyle.OverallDimensions ? 1 : 0);
        hash.Add(paper ? 1 : 0);
        hash.Add(planRoot.ChildrenVersion);
        hash.Add(ApplicationManager.unitMeasurement);
        hash.Add(ApplicationManager.pickObject?.GetHashCode() ?? 0);
        hash.Add(EstimateValues.Current.GetHashCode());
        if (planRoot.Engine is { } engine)
            hash.Add(BitConverter.SingleToInt32Bits(engine.View.HalfHeight) ^ (long)engine.View.ScreenHeight << 32);
        foreach (SceneObject planObject in planRoot.Children)
        {
            hash.Add(planObject.Transform.Version);
            hash.Add(planObject.ActiveSelf ? 1 : 0);
            foreach (SceneObject part in Parts(planObject))
            {
                hash.Add(part.Transform.Version);
                hash.Add(part.ActiveSelf ? 1 : 0);
                foreach (Component component in part.Components)
                {
                    if (component is Drawable drawable)
                        hash.Add(drawable.Version);
                }
            }
        }
        return hash.Value;
    }

    /// <summary>The parts of a plan object the drawing reads: a wall's line, label and ends; a room's outline and labels; a symbol's drawing.</summary>
    private static IEnumerable<SceneObject> Parts(SceneObject planObject)
    {
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag when planObject.ChildCount >= 3:
                var wall = new WallParts(planObject);
                yield return wall.StrokeObject;
                if (wall.Label is { } length)
                    yield return length.Owner;
                yield return wall.StartHandle;
                yield return wall.EndHandle;
                break;
            case ApplicationManager.RoomTag when planObject.ChildCount >= 4:
                var room = new RoomParts(planObject);
                yield return room.OutlineObject;
                foreach (SceneObject side in room.SideLabels.Children)
                    yield return side;
                foreach (SceneObject area in room.AreaLabelGroup.Children)
                    yield return area;
                break;
            default:
                if (planObject.ChildCount > 0)
                    yield return planObject.GetChild(0);
                break;
        }
    }

    private struct Hash
    {
        public long Value;

        public void Add(long value) => Value = unchecked(Value * 1_000_003 + value);
    }
}
