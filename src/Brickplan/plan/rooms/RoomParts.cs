using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// Named access to the parts of a room tree: child 0 the outline (its child 0 the fill once
/// started), 1 the corners, 2 the side labels, 3 the area label group, 4 the move arrow (its child
/// 0 the rotate handle), 5 the rotation marker.
/// </summary>
public readonly struct RoomParts(SceneObject root)
{
    public SceneObject Root => root;

    public SceneObject OutlineObject => root.GetChild(0);

    public Stroke Outline => OutlineObject.GetComponent<Stroke>()!;

    /// <summary>The outline's corners flat on the plan, in outline order.</summary>
    public List<Vector2> OutlineOnPlan()
    {
        Stroke outline = Outline;
        var corners = new List<Vector2>(outline.Positions.Count);
        for (int i = 0; i < outline.Positions.Count; i++)
        {
            Vector3 corner = outline.WorldPosition(i);
            corners.Add(new Vector2(corner.X, corner.Y));
        }
        return corners;
    }

    public HitLine OutlineHit => OutlineObject.GetComponent<HitLine>()!;

    public SceneObject Corners => root.GetChild(1);

    public SceneObject SideLabels => root.GetChild(2);

    public SceneObject AreaLabelGroup => root.GetChild(3);

    public SceneObject MoveArrow => root.GetChild(4);

    public SceneObject RotateHandle => MoveArrow.GetChild(0);

    public SceneObject RotationMarker => root.GetChild(5);

    public RoomShapesController Controller => root.GetComponent<RoomShapesController>()!;

    /// <summary>The area label, or null before the room has started (or when it has no labels).</summary>
    public WorldText? AreaLabel => AreaLabelGroup.ChildCount > 0 ? AreaLabelGroup.GetChild(0).GetComponent<WorldText>() : null;

    public WorldText SideLabel(int side) => SideLabels.GetChild(side).GetComponent<WorldText>()!;

    /// <summary>The fill surface, or null before the fill behaviour has started.</summary>
    public TriangleMesh? Fill => OutlineObject.ChildCount > 0 ? OutlineObject.GetChild(0).GetComponent<TriangleMesh>() : null;
}
