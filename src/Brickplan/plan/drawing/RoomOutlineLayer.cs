using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// With thick walls each room's outline is drawn behind the bands, so the walls cover it where
/// the room lies on them and only its free sides show, in its own colour or its highlight. Where
/// a door or window is cut out of a band the outline is left out too, so the opening shows open.
/// </summary>
internal sealed class RoomOutlineLayer(SceneObject parent)
{
    private readonly Dictionary<SceneObject, ShapeSet> _sets = new();

    public void Show(IEnumerable<SceneObject> rooms, bool paper, OpeningCuts? cuts)
    {
        var shown = new HashSet<SceneObject>();
        foreach (SceneObject room in rooms)
        {
            shown.Add(room);
            if (!_sets.TryGetValue(room, out ShapeSet? set))
                _sets[room] = set = new ShapeSet(room.Name, parent);
            var parts = new RoomParts(room);
            Stroke outline = parts.Outline;
            Color ink = paper ? parts.OutlineObject.GetComponent<LineOriginalColor>()?.glowColor ?? outline.Material.Color : outline.Material.Color;
            set.Begin();
            List<System.Numerics.Vector2> points = parts.OutlineOnPlan();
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
        foreach (SceneObject gone in _sets.Keys.Where(r => !shown.Contains(r)).ToList())
        {
            _sets[gone].Destroy();
            _sets.Remove(gone);
        }
    }

    public void Clear() => Show([], paper: false, cuts: null);
}
