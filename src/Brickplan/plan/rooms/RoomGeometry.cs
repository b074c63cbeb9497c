using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>Where a room's labels sit: side labels at their side's middle, turned along it; the centre label at the corners' average.</summary>
public static class RoomGeometry
{
    /// <summary>The world positions of corner <paramref name="side"/> and of the next corner, the last closing to corner 0.</summary>
    public static (Vector3 p, Vector3 q) Side(IReadOnlyList<SceneObject> corners, int side) =>
        (corners[side].Transform.Position, corners[(side + 1) % corners.Count].Transform.Position);

    /// <summary>The angle in degrees a side label takes for the side from p to q.</summary>
    public static float SideAngle(Vector3 p, Vector3 q) => MathF.Atan2(p.Y - q.Y, p.X - q.X) * 180f / MathF.PI;

    public static void PlaceSideLabel(SceneObject label, Vector3 p, Vector3 q)
    {
        label.Transform.Position = (p + q) / 2f;
        label.Transform.Rotation = Angles.AboutZ(SideAngle(p, q));
    }

    /// <summary>The sum of the corners' world positions, from zero.</summary>
    public static Vector3 Sum(IEnumerable<SceneObject> corners)
    {
        Vector3 sum = Vector3.Zero;
        foreach (SceneObject corner in corners)
            sum += corner.Transform.Position;
        return sum;
    }

    /// <summary>The sum of the corners' world positions from zero, divided by <paramref name="count"/>.</summary>
    public static Vector3 Centre(IEnumerable<SceneObject> corners, int count) => Sum(corners) / count;

    /// <summary>The area label and the move arrow on the corners' average, the side labels on their sides; no text changes.</summary>
    public static void Recentre(RoomParts room)
    {
        IReadOnlyList<SceneObject> corners = room.Corners.Children;
        Vector3 centre = Centre(corners, corners.Count);
        if (room.AreaLabelGroup.ChildCount > 0)
            room.AreaLabelGroup.GetChild(0).Transform.Position = centre;
        room.MoveArrow.Transform.Position = centre with { Z = RoomShapesController.MoveArrowDepth };
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
        {
            (Vector3 p, Vector3 q) = Side(corners, i);
            PlaceSideLabel(room.SideLabels.GetChild(i), p, q);
        }
    }

    /// <summary>Shows or hides a label by its object, so the engine skips it entirely while hidden.</summary>
    public static void Show(WorldText label, bool shown) => label.Owner.SetActive(shown);
}
