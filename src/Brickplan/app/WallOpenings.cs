using System.Numerics;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>
/// Finds the doors and windows that sit in drawn walls. One is in a wall when its centre lies
/// within half its depth of the wall and it is turned along the wall (within 15 degrees either
/// way round); of several such walls the nearest holds it. Its opening is its drawn width, cut to
/// the wall's ends, by the standard height of its kind (never above the wall), and a wall never
/// loses more bricks to its openings than it has.
/// </summary>
public static class WallOpenings
{
    public const float MaxTurnDegrees = 15f;

    /// <summary>Every door and window of the plan, with the opening it makes or null where it sits in no wall.</summary>
    public static IReadOnlyList<(SceneObject Opening, WallOpening? InWall)> Find(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        var walls = new List<WallLine>();
        var openings = new List<(SceneObject Root, Symbol Symbol)>();
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (leaving(planObject))
                continue;
            if (planObject.Tag == ApplicationManager.WallTag && WallLine.Of(planObject) is { } wall)
                walls.Add(wall);
            else if (planObject.Tag == ApplicationManager.AreaObjectTag && Symbol.Of(planObject) is { } symbol)
                openings.Add((planObject, symbol));
        }
        var found = new List<(SceneObject, WallOpening?)>(openings.Count);
        var taken = new Dictionary<SceneObject, float>();
        foreach ((SceneObject root, Symbol symbol) in openings)
        {
            WallOpening? opening = Holder(walls, symbol) is { } wall ? Opening(root, symbol, wall, taken) : null;
            found.Add((root, opening));
        }
        return found;
    }

    /// <summary>The wall that holds the symbol among the walls given in the plan's order: the nearest, the first of equals; null for none.</summary>
    internal static WallLine? Holder(IEnumerable<WallLine> walls, Symbol symbol)
    {
        WallLine? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (WallLine wall in walls)
        {
            float distance = wall.DistanceTo(symbol.Centre);
            if (distance <= symbol.Depth / 2f && distance < nearestDistance && wall.RunsAlong(symbol.Direction))
            {
                nearest = wall;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    /// <summary>The opening the symbol makes in its wall, taking its bricks from those the openings before it in the wall left.</summary>
    internal static WallOpening Opening(SceneObject root, Symbol symbol, WallLine wall, Dictionary<SceneObject, float> taken)
    {
        float along = Vector2.Dot(symbol.Centre - wall.From, wall.Direction);
        float from = MathF.Max(along - symbol.Width / 2f, 0f);
        float width = MathF.Max(0f, MathF.Min(along + symbol.Width / 2f, wall.Length) - from);
        EstimateValues values = EstimateValues.Current;
        float standard = root.GetComponent<door>() is not null ? values.DoorHeightMetres : values.WindowHeightMetres;
        float height = MathF.Min(standard, values.WallHeightFeet / UnitText.FeetPerMetre);
        float bricks = WallEstimate.BricksInFace(width, height);
        float before = taken.GetValueOrDefault(wall.Root);
        bricks = MathF.Min(bricks, MathF.Max(0f, wall.Bricks - before));
        taken[wall.Root] = before + bricks;
        return new WallOpening(root, wall.Root, width, height, bricks, from);
    }

    /// <summary>A drawn wall as a line on the plan, with its bricks.</summary>
    internal sealed record WallLine(SceneObject Root, Vector2 From, Vector2 Direction, float Length, float Bricks)
    {
        public static WallLine? Of(SceneObject root)
        {
            if (root.ChildCount < 2)
                return null;
            var parts = new WallParts(root);
            if (parts.Label is null)
                return null;
            Vector2 from = Flat(parts.StartHandle.Transform.Position);
            Vector2 to = Flat(parts.EndHandle.Transform.Position);
            float length = Vector2.Distance(from, to);
            return length > 0f ? new WallLine(root, from, (to - from) / length, length, parts.Line.TotalBricksUseForThisWall) : null;
        }

        public float DistanceTo(Vector2 point)
        {
            float along = Math.Clamp(Vector2.Dot(point - From, Direction), 0f, Length);
            return Vector2.Distance(point, From + Direction * along);
        }

        /// <summary>Whether a direction lies along the wall, either way round, within the turn allowed.</summary>
        public bool RunsAlong(Vector2 direction)
        {
            float cosine = MathF.Abs(Vector2.Dot(direction, Direction));
            return cosine >= MathF.Cos(MaxTurnDegrees * MathF.PI / 180f) - 1e-6f;
        }
    }

    /// <summary>A door's or window's drawing on the plan: its centre, the direction of its width, its width and depth.</summary>
    internal sealed record Symbol(Vector2 Centre, Vector2 Direction, float Width, float Depth)
    {
        public static Symbol? Of(SceneObject root)
        {
            if (root.GetComponent<OpeningMarker>() is null || root.ChildCount == 0)
                return null;
            SceneObject drawing = root.GetChild(0);
            if (drawing.GetComponent<Sprite>() is not { } sprite)
                return null;
            Vector3 scale = drawing.Transform.LossyScale;
            Vector3 across = Vector3.Transform(Vector3.UnitX, drawing.Transform.Rotation);
            Vector2 direction = Flat(across);
            direction = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) : Vector2.UnitX;
            return new Symbol(Flat(root.Transform.Position), direction,
                MathF.Abs(sprite.Size.X * scale.X), MathF.Abs(sprite.Size.Y * scale.Y));
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
