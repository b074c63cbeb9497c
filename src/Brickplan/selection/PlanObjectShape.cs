using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Selection;

/// <summary>
/// A plan object as a selection rectangle sees it: the points of its lines (a wall, a pencil
/// line, a room's outline, closed, a dimension's lines) or the corners of its box (a symbol or a
/// label). An object of any other kind is seen by its strokes and boxes.
/// </summary>
public sealed class PlanObjectShape
{
    private PlanObjectShape(List<Vector2> points, bool closed)
    {
        Points = points;
        Closed = closed;
    }

    /// <summary>The points in plan coordinates, in order.</summary>
    public List<Vector2> Points { get; }

    /// <summary>Whether the last point joins the first: a room's outline or a box.</summary>
    public bool Closed { get; }

    public static PlanObjectShape Of(SceneObject planObject) => planObject.Tag switch
    {
        ApplicationManager.WallTag or ApplicationManager.PencilTag or ApplicationManager.RoomTag =>
            new PlanObjectShape(StrokePoints(planObject.GetChild(0).GetComponent<Stroke>()!), planObject.Tag == ApplicationManager.RoomTag),
        ApplicationManager.AreaObjectTag when planObject.GetComponent<HitBox>() is { } box => new PlanObjectShape(BoxCorners(box), true),
        Dimension.Tag when planObject.GetComponent<Dimension>() is { } dimension => new PlanObjectShape(dimension.Outline(), false),
        _ => new PlanObjectShape(AnyKind(planObject), false),
    };

    /// <summary>Whether every point lies in the rectangle.</summary>
    public bool Inside(PlanRectangle rectangle) => Points.Count > 0 && Points.All(rectangle.Contains);

    /// <summary>Whether the object reaches into the rectangle: a point in it, a line across it, or, closed, around it.</summary>
    public bool Touches(PlanRectangle rectangle)
    {
        if (Points.Any(rectangle.Contains))
            return true;
        int segments = Closed ? Points.Count : Points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            if (rectangle.Crosses(Points[i], Points[(i + 1) % Points.Count]))
                return true;
        }
        return Closed && Points.Count >= 3 && HitPolygon.Encloses(Points, rectangle.Min);
    }

    private static List<Vector2> StrokePoints(Stroke stroke) =>
        Enumerable.Range(0, stroke.Positions.Count).Select(i => Flat(stroke.WorldPosition(i))).ToList();

    private static List<Vector2> BoxCorners(HitBox box)
    {
        Vector2 half = box.Size / 2f;
        Vector2[] corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        return corners.Select(c => Flat(box.Transform.TransformPoint(new Vector3(box.Offset + c, 0f)))).ToList();
    }

    private static List<Vector2> AnyKind(SceneObject planObject)
    {
        var points = new List<Vector2>();
        foreach (SceneObject part in planObject.SelfAndDescendants())
        {
            if (part.GetComponent<Stroke>() is { } stroke)
                points.AddRange(StrokePoints(stroke));
            if (part.GetComponent<HitBox>() is { } box)
                points.AddRange(BoxCorners(box));
        }
        return points;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
