using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Masonry;

/// <summary>A wall as the masonry count sees it: its two ends flat on the plan.</summary>
public sealed record MasonryWall(SceneObject Root, Vector2 Start, Vector2 End)
{
    public float Length => Vector2.Distance(Start, End);

    /// <summary>The wall's ends; null for an object that is no wall or whose drawing has not ended, as the totals leave those out.</summary>
    public static MasonryWall? Of(SceneObject planObject)
    {
        if (planObject.Tag != ApplicationManager.WallTag || planObject.ChildCount < 2)
            return null;
        var wall = new WallParts(planObject);
        if (wall.Label is null)
            return null;
        Vector3 start = wall.StartHandle.Transform.Position, end = wall.EndHandle.Transform.Position;
        return new MasonryWall(planObject, new Vector2(start.X, start.Y), new Vector2(end.X, end.Y));
    }
}
