using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The plan's walls and the openings seated in them, read off the plan objects for the builder's
/// drawing: every wall that is drawn or being drawn, by its handles, and every door or window the
/// estimate counts as in a wall, by the cut it makes and the way its symbol faces.
/// </summary>
public sealed class DrawingInput
{
    public List<SceneObject> WallRoots { get; } = new();

    public List<BandWall> Walls { get; } = new();

    public List<BandOpening> Openings { get; } = new();

    /// <summary>The door or window of each opening, in the same order.</summary>
    public List<SceneObject> OpeningRoots { get; } = new();

    public static DrawingInput Read(Engine engine, SceneObject planRoot)
    {
        var input = new DrawingInput();
        var index = new Dictionary<SceneObject, int>();
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (!IsDrawnWall(engine, planObject))
                continue;
            index[planObject] = input.Walls.Count;
            input.WallRoots.Add(planObject);
            input.Walls.Add(Band(planObject));
        }
        foreach ((SceneObject opening, WallOpening? seat) in WallOpenings.Find(planRoot, engine.IsBeingDestroyed))
        {
            if (seat is null || !index.TryGetValue(seat.Wall, out int wall) || seat.Width <= 0f)
                continue;
            input.Openings.Add(Opening(opening, wall, input.Walls[wall], seat) with { Id = input.Openings.Count });
            input.OpeningRoots.Add(opening);
        }
        return input;
    }

    /// <summary>A wall the drawing reads: drawn or being drawn, and not on its way out.</summary>
    internal static bool IsDrawnWall(Engine engine, SceneObject planObject) =>
        planObject.Tag == ApplicationManager.WallTag && planObject.ActiveSelf && planObject.ChildCount >= 3
        && !engine.IsBeingDestroyed(planObject) && Shown(planObject);

    /// <summary>A drawn wall's line by its handles.</summary>
    internal static BandWall Band(SceneObject wall)
    {
        var parts = new WallParts(wall);
        return new BandWall(Flat(parts.StartHandle.Transform.Position), Flat(parts.EndHandle.Transform.Position));
    }

    /// <summary>A wall shows once its drawing press is taken.</summary>
    internal static bool Shown(SceneObject wall) =>
        !LineState.IsUndrawn(wall) || new WallParts(wall).Line.drawing;

    internal static BandOpening Opening(SceneObject root, int wallIndex, BandWall wall, WallOpening seat)
    {
        // The symbols are drawn with their width across and their leaves swinging up from the hinge at their left.
        Transform symbol = root.GetChild(0).Transform;
        Vector3 origin = symbol.TransformPoint(Vector3.Zero);
        Vector2 across = Flat(symbol.TransformPoint(Vector3.UnitX) - origin);
        Vector2 up = Flat(symbol.TransformPoint(Vector3.UnitY) - origin);
        return new BandOpening(wallIndex, seat.From, seat.From + seat.Width, StyleOf(root),
            SwingsLeft: Vector2.Dot(up, wall.Left) >= 0f, HingedAtFrom: Vector2.Dot(across, wall.Direction) >= 0f);
    }

    private static OpeningStyle StyleOf(SceneObject opening)
    {
        if (opening.GetComponent<door>() is null)
            return OpeningStyle.Window;
        string? picture = opening.GetChild(0).GetComponent<Sprite>()?.Picture;
        return SymbolCatalogue.Default.Door.FirstOrDefault(e => e.Picture == picture)?.Opening switch
        {
            "double" => OpeningStyle.DoubleSwing,
            "sliding" => OpeningStyle.Sliding,
            _ => OpeningStyle.SingleSwing,
        };
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
