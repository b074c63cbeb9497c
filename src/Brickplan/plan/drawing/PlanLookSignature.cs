/*
 * Folds the plan's state into one long, so that a caller can compare it with the number from an
 * earlier call and skip work when both are equal. Of adds the global settings first, then walks
 * the plan root's children in order and sends walls and rooms to their own helpers. All helpers
 * add to the same running Hash, passed by reference. Nothing is stored between calls, so keeping
 * the previous number is up to the caller.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// A number that changes whenever something the builder's drawing is made from may have changed:
/// the style, the selection, the unit, the estimate's values, and every wall's and room's labels;
/// for thick walls also the view's scale and every wall's, room's and symbol's placement and lines.
/// It is asked every frame, so it reads only numbers the objects keep.
/// </summary>
public static class PlanLookSignature
{
    public static long Of(SceneObject planRoot, bool paper, bool thick)
    {
        var hash = new Hash();
        hash.Add(DrawingStyle.Walls);
        hash.Add(DrawingStyle.OverallDimensions ? 1 : 0);
        hash.Add(paper ? 1 : 0);
        hash.Add(planRoot.ChildrenVersion);
        hash.Add(ApplicationManager.unitMeasurement);
        hash.Add(ApplicationManager.pickObject?.GetHashCode() ?? 0);
        hash.Add(EstimateValues.Current.GetHashCode());
        // The shift binds tighter than the xor, so the screen height lands in the upper 32 bits
        // and the float's raw bits in the lower. Any change of zoom counts, however small.
        if (thick && planRoot.Engine is { } engine)
            hash.Add(BitConverter.SingleToInt32Bits(engine.View.HalfHeight) ^ (long)engine.View.ScreenHeight << 32);
        IReadOnlyList<SceneObject> objects = planRoot.Children;
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject planObject = objects[i];
            hash.Add(planObject.ActiveSelf ? 1 : 0);
            switch (planObject.Tag)
            {
                // A wall with fewer than three children falls to the default case and is treated
                // like any other object.
                case ApplicationManager.WallTag when planObject.ChildCount >= 3:
                    AddWall(ref hash, new WallParts(planObject), thick);
                    break;
                case ApplicationManager.RoomTag when planObject.ChildCount >= 4:
                    AddRoom(ref hash, new RoomParts(planObject), thick);
                    break;
                default:
                    // With thin lines, these objects contribute only the active flag added above.
                    if (thick)
                    {
                        hash.Add(planObject.Transform.Version);
                        if (planObject.ChildCount > 0)
                            AddPart(ref hash, planObject.GetChild(0));
                    }
                    break;
            }
        }
        return hash.Value;
    }

    private static void AddWall(ref Hash hash, WallParts wall, bool thick)
    {
        // Added before the early return, since labels count in both styles.
        if (wall.Label is { } label)
            AddText(ref hash, label);
        if (!thick)
            return;
        hash.Add(wall.Stroke.Version);
        hash.Add(wall.StartHandle.Transform.Version);
        hash.Add(wall.EndHandle.Transform.Version);
    }

    private static void AddRoom(ref Hash hash, RoomParts room, bool thick)
    {
        IReadOnlyList<SceneObject> sides = room.SideLabels.Children;
        for (int i = 0; i < sides.Count; i++)
            AddPart(ref hash, sides[i]);
        if (room.AreaLabel is { } area)
            AddText(ref hash, area);
        if (thick)
            hash.Add(room.Outline.Version);
    }

    private static void AddPart(ref Hash hash, SceneObject part)
    {
        hash.Add(part.Transform.Version);
        hash.Add(part.ActiveSelf ? 1 : 0);
        IReadOnlyList<Component> components = part.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Drawable drawable)
                hash.Add(drawable.Version);
        }
    }

    private static void AddText(ref Hash hash, WorldText text)
    {
        hash.Add(text.Version);
        hash.Add(text.Transform.Version);
        hash.Add(text.Owner.ActiveSelf ? 1 : 0);
    }

    /// <summary>
    /// Being a mutable struct, it must travel by ref; additions to a copy would be lost.
    /// </summary>
    private struct Hash
    {
        public long Value;

        /// <summary>
        /// Multiplying first makes order matter: 1 then 0 gives 1000003, while 0 then 1 gives 1.
        /// Overflow wraps silently.
        /// </summary>
        public void Add(long value) => Value = unchecked(Value * 1_000_003 + value);
    }
}
