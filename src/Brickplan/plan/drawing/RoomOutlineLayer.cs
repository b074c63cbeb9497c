using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// With thick walls each room's outline is drawn behind the bands, so the walls cover it where
/// the room lies on them and only its free sides show, in its own colour or its highlight. Where
/// a door or window is cut out of a band the outline is left out too, so the opening shows open.
/// </summary>
internal sealed class RoomOutlineLayer(SceneObject parent)
{
    private readonly Dictionary<SceneObject, ShapeSet> _sets = new();
    private readonly SpatialGrid<SceneObject> _outlines = new(4f);

    /// <summary>Draws a room's outline, left out where it runs through a cut.</summary>
    public void Show(SceneObject room, bool paper, OpeningCuts? cuts)
    {
        if (!_sets.TryGetValue(room, out ShapeSet? set))
            _sets[room] = set = new ShapeSet(room.Name, parent);
        var parts = new RoomParts(room);
        Stroke outline = parts.Outline;
        Color ink = paper ? parts.OutlineObject.GetComponent<LineOriginalColor>()?.glowColor ?? outline.Material.Color : outline.Material.Color;
        set.Begin();
        List<System.Numerics.Vector2> points = parts.OutlineOnPlan();
        if (points.Count > 0)
            _outlines.Set(room, PlanBounds.Of(points.ToArray()));
        else
            _outlines.Remove(room);
        if (cuts?.Outside(points, outline.Loop, outline.StartWidth / 2f) is { } pieces)
        {
            foreach (System.Numerics.Vector2[] piece in pieces)
                set.Line(piece, false, outline.StartWidth, ink, DrawingInk.RoomOutlineDepth);
        }
        else
        {
            set.Line(points, outline.Loop, outline.StartWidth, ink, DrawingInk.RoomOutlineDepth);
        }
        set.End();
    }

    /// <summary>The rooms whose outlines are drawn.</summary>
    public IEnumerable<SceneObject> Rooms => _sets.Keys;

    public void Remove(SceneObject room)
    {
        _outlines.Remove(room);
        if (_sets.Remove(room, out ShapeSet? set))
            set.Destroy();
    }

    /// <summary>The rooms whose outlines drawn reach into the box, as a cut there would change them.</summary>
    public void Near(PlanBounds box, List<SceneObject> found) => _outlines.Query(box, found);

    public void Clear()
    {
        foreach (SceneObject room in _sets.Keys.ToList())
            Remove(room);
    }
}
