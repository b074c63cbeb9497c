using System.Globalization;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Masonry;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.Quantities;

/// <summary>
/// The plan's brickwork as the bill counts it: every drawn wall (named as the report numbers
/// them, "Wall 1" on) with the doors and windows in it, then every side of every room ("Room 1,
/// side 1" on), each with the figures the plan worked out for it; a room side drawn on walls
/// counts only the run they leave, the walls already counting the rest. And the area the rooms
/// cover. Objects on their way out are left out.
/// </summary>
public static class PlanPieces
{
    public const string WallName = "Wall {0}";
    public const string RoomSideName = "Room {0}, side {1}";

    public static IReadOnlyList<WallPiece> Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        ILookup<SceneObject, PieceOpening> openings = WallOpenings.Find(planRoot, leaving)
            .Where(o => o.InWall is not null)
            .ToLookup(o => o.InWall!.Wall, o => new PieceOpening(o.InWall!.Width, o.InWall.Height, o.InWall.Bricks));
        float wetPerBrick = WallEstimate.WetMortarPerBrick;
        SharedMasonry shared = MasonryOverlaps.Of(planRoot, leaving);
        var pieces = new List<WallPiece>();
        int walls = 0, rooms = 0;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (leaving(planObject))
                continue;
            if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount > 1 && new WallParts(planObject) is { Label: not null } wall)
            {
                float length = Vector3.Distance(wall.StartHandle.Transform.Position, wall.EndHandle.Transform.Position);
                line figures = wall.Line;
                var gross = new MasonryFigures(figures.TotalBricksUseForThisWall, figures.TotalBricksUseForThisWall * wetPerBrick,
                    figures.TotalCementUseForThisWallcubicfeet, figures.TotalCementUseForThisRoom_Kg, figures.TotalCementUseBag, figures.TotalSandCubicFeet);
                pieces.Add(new WallPiece(Name(WallName, ++walls), length, length, gross, openings[planObject].ToList()));
            }
            else if (planObject.Tag == ApplicationManager.RoomTag && planObject.GetComponent<RoomShapesController>() is { } room)
            {
                rooms++;
                pieces.AddRange(Sides(room, rooms, wetPerBrick, shared));
            }
        }
        return pieces;
    }

    /// <summary>The area the rooms of the plan cover, in square metres: each room's outline as drawn.</summary>
    public static float RoomsArea(SceneObject planRoot, Func<SceneObject, bool> leaving) =>
        planRoot.Children
            .Where(o => !leaving(o) && o.Tag == ApplicationManager.RoomTag)
            .Select(o => o.GetComponent<RoomShapesController>())
            .OfType<RoomShapesController>()
            .Sum(room => OutlineArea.Of(room.points.Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y)).ToList()));

    private static IEnumerable<WallPiece> Sides(RoomShapesController room, int number, float wetPerBrick, SharedMasonry shared)
    {
        int sides = Math.Min(room.points.Count, Math.Min(room.TotalBricksUseForThisWall.Count, room.TotalCementUseForThisWall.Count));
        for (int i = 0; i < sides; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(room.points, i);
            float length = Vector3.Distance(p, q);
            float bricks = room.TotalBricksUseForThisWall[i];
            float cement = room.TotalCementUseForThisWall[i];
            (float kg, float bags, float sand) = WallEstimate.WithCement(cement);
            var gross = new MasonryFigures(bricks, bricks * wetPerBrick, cement, kg, bags, sand);
            float counted = MathF.Max(0f, length - shared.LeftOutOf(room.Owner, i, new Vector2(p.X, p.Y)));
            yield return new WallPiece(Name(RoomSideName, number, i + 1), length, counted, gross, []);
        }
    }

    private static string Name(string template, params int[] numbers) =>
        string.Format(CultureInfo.InvariantCulture, template, numbers.Cast<object>().ToArray());
}
