using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// A stroke that passes through a list of point objects in order, every frame: a room's outline
/// follows its corners this way.
/// </summary>
public sealed class LineController : Behaviour
{
    public const float Depth = -1f;

    public List<SceneObject> points = new();

    private Stroke _stroke = null!;

    protected override void Awake() => _stroke = Owner.GetComponent<Stroke>()!;

    /// <summary>Takes the ordered point objects and gives the stroke one position per point.</summary>
    public void SetUplines(List<SceneObject> points)
    {
        _stroke ??= Owner.GetComponent<Stroke>()!;
        this.points = points;
        WatchedList<Vector3> positions = _stroke.Positions;
        if (positions.Count > points.Count)
            positions.RemoveRange(points.Count, positions.Count - points.Count);
        while (positions.Count < points.Count)
            positions.Add(new Vector3(0f, 0f, Depth));
    }

    protected override void Update()
    {
        for (int i = 0; i < points.Count && i < _stroke.Positions.Count; i++)
        {
            Vector3 at = points[i].Transform.Position;
            var placed = new Vector3(at.X, at.Y, Depth);
            // A corner already at the outline's depth is left alone: most frames nothing moved.
            if (at != placed)
                points[i].Transform.Position = placed;
            _stroke.Positions[i] = placed;
        }
    }
}
