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
/// counts only the run they leave, the walls already counting the rest. And the area the rooms'
/// outlines cover. Objects on their way out are left out. One walk over the plan, as the totals
/// card takes it in every frame a drag changes the plan.
/// </summary>
public static class PlanPieces
{
    public static PlanBrickwork Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        ILookup<SceneObject, PieceOpening> openings = WallOpenings.Find(planRoot, leaving)
            .Where(o => o.InWall is not null)
            .ToLookup(o => o.InWall!.Wall, o => new PieceOpening(o.InWall!.Width, o.InWall.Height, o.InWall.Bricks));
        ILookup<(SceneObject Room, int Side), SharedRun> shared = MasonryOverlaps.Of(planRoot, leaving).Runs.ToLookup(r => (r.Room, r.Side));
        var pieces = new List<WallPiece>();
        float area = 0f;
        int walls = 0, rooms = 0;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (leaving(planObject))
                continue;
            if (Wall(planObject, PieceName.Wall(walls + 1), openings.Contains(planObject) ? openings[planObject].ToList() : []) is { } wall)
            {
                pieces.Add(wall);
                walls++;
            }
            else if (planObject.Tag == ApplicationManager.RoomTag && planObject.GetComponent<RoomShapesController>() is { } room)
            {
                var corners = Corners(room);
                area += OutlineArea.Of(corners);
                Sides(pieces, room, corners, ++rooms, side => shared[(room.Owner, side)]);
            }
        }
        return new PlanBrickwork(pieces, area);
    }

    /// <summary>A drawn wall's piece with the doors and windows in it; null for any other plan object.</summary>
    internal static WallPiece? Wall(SceneObject planObject, PieceName name, IReadOnlyList<PieceOpening> openings)
    {
        if (planObject.Tag != ApplicationManager.WallTag || planObject.ChildCount <= 1 || new WallParts(planObject) is not { Label: not null } wall)
            return null;
        float length = Vector3.Distance(wall.StartHandle.Transform.Position, wall.EndHandle.Transform.Position);
        line figures = wall.Line;
        var gross = new MasonryFigures(figures.TotalBricksUseForThisWall, figures.TotalBricksUseForThisWall * WallEstimate.WetMortarPerBrick,
            figures.TotalCementUseForThisWallcubicfeet, figures.TotalCementUseForThisRoom_Kg, figures.TotalCementUseBag, figures.TotalSandCubicFeet);
        return new WallPiece(name, length, length, gross, openings);
    }

    internal static List<Vector2> Corners(RoomShapesController room) =>
        room.points.Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList();

    /// <summary>The room's sides as pieces, each counting only the run the walls its shared runs name leave.</summary>
    internal static void Sides(List<WallPiece> pieces, RoomShapesController room, List<Vector2> corners, int number,
        Func<int, IEnumerable<SharedRun>> shared)
    {
        float wetPerBrick = WallEstimate.WetMortarPerBrick;
        int sides = Math.Min(corners.Count, Math.Min(room.TotalBricksUseForThisWall.Count, room.TotalCementUseForThisWall.Count));
        for (int i = 0; i < sides; i++)
        {
            Vector2 from = corners[i];
            float length = Vector2.Distance(from, corners[(i + 1) % corners.Count]);
            float bricks = room.TotalBricksUseForThisWall[i];
            float cement = room.TotalCementUseForThisWall[i];
            (float kg, float bags, float sand) = WallEstimate.WithCement(cement);
            var gross = new MasonryFigures(bricks, bricks * wetPerBrick, cement, kg, bags, sand);
            float counted = MathF.Max(0f, length - MasonryOverlaps.Covered(from, shared(i)));
            pieces.Add(new WallPiece(PieceName.RoomSide(number, i + 1), length, counted, gross, []));
        }
    }
}
