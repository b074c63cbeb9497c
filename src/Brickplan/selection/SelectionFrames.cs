using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Dimensions;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Selection;

/// <summary>
/// The frames round the selected objects that have no line of their own to light, symbols and
/// labels (a dimension lights its own lines): one loop each along the object's box, kept on it as the object moves.
/// </summary>
public sealed class SelectionFrames : Behaviour
{
    public const float Width = 0.04f;

    /// <summary>Above the symbols and labels, which lie at depth -2.</summary>
    public const float Depth = -2.5f;

    private readonly Dictionary<SceneObject, Stroke> _frames = new();

    /// <summary>Lays a frame round each boxed object of the members and takes away the others.</summary>
    public void Follow(IReadOnlyList<SceneObject> members)
    {
        foreach (SceneObject gone in _frames.Keys.Where(o => !members.Contains(o)).ToList())
            Drop(gone);
        foreach (SceneObject member in members)
        {
            if (member.Tag is ApplicationManager.WallTag or ApplicationManager.PencilTag or ApplicationManager.RoomTag or Dimension.Tag)
                continue;
            List<Vector2> corners = PlanObjectShape.Of(member).Points;
            if (corners.Count < 2)
                continue;
            if (!_frames.TryGetValue(member, out Stroke? frame))
                _frames[member] = frame = NewFrame();
            List<Vector3> placed = corners.Select(c => new Vector3(c, Depth)).ToList();
            if (!frame.Positions.SequenceEqual(placed))
                frame.Positions = [.. placed];
        }
    }

    public void Clear()
    {
        foreach (SceneObject member in _frames.Keys.ToList())
            Drop(member);
    }

    /// <summary>How many frames are up, for a test to see.</summary>
    public int Count => _frames.Count;

    private Stroke NewFrame()
    {
        var frameObject = new SceneObject("Frame");
        Stroke stroke = frameObject.AddComponent<Stroke>();
        stroke.Loop = true;
        stroke.StartWidth = Width;
        stroke.EndWidth = Width;
        stroke.Material = Material.Flat(Palette.Highlight);
        frameObject.AttachTo(Owner);
        return stroke;
    }

    private void Drop(SceneObject member)
    {
        if (_frames.Remove(member, out Stroke? frame))
            Destroy(frame.Owner);
    }
}
