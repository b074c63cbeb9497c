using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// What the frame builder keeps of one drawable: whether it shows, its depth and reach, and its
/// shape as last made, all kept while its settings and its placement stay as they were.
/// </summary>
internal sealed class KeptShape
{
    private long _version = long.MinValue;
    private long _settings = long.MinValue;
    private bool _made;
    private PlanShape? _shape;
    private PlanBounds _bounds;

    public KeptShape(Drawable drawable) => Drawable = drawable;

    public Drawable Drawable { get; }

    /// <summary>Order of joining the scene: among equal depths the older is drawn first.</summary>
    public long Serial => Drawable.Serial;

    /// <summary>Switched on, on an active object, with something to draw.</summary>
    public bool On { get; private set; }

    /// <summary>Outside the interface canvases.</summary>
    public bool InPlan { get; private set; }

    public float Depth { get; set; }

    /// <summary>Bounds the shape lies within, known without making it.</summary>
    public PlanBounds Reach { get; private set; }

    /// <summary>Waiting in the builder's list of changed drawables.</summary>
    public bool Changed { get; set; }

    /// <summary>Has its place in the drawing order.</summary>
    public bool Placed { get; set; }

    /// <summary>Among the drawables changing while an edit goes on, drawn over those standing still.</summary>
    public bool Moving { get; set; }

    /// <summary>
    /// Takes in the drawable's present values, forgetting what was made from older ones. Hidden
    /// drawables keep the depth they had; they are put in place when they show again.
    /// </summary>
    public void Refresh()
    {
        Drawable drawable = Drawable;
        On = drawable.Enabled && !drawable.IsDestroyed && drawable.Owner.ActiveInHierarchy;
        if (!On)
            return;
        InPlan = OutsideCanvases(drawable.Owner, _ => true);
        long version = drawable.Transform.Version;
        if (version != _version || drawable.Version != _settings)
        {
            _version = version;
            _settings = drawable.Version;
            Depth = DrawableShapes.Depth(drawable);
            Reach = DrawableShapes.Reach(drawable);
            _made = false;
            _shape = null;
        }
        On = drawable is not (Stroke { Positions.Count: 0 } or TriangleMesh { Vertices.Count: 0 });
    }

    /// <summary>The drawable's shape and its bounds, made once per change; null when it draws nothing.</summary>
    public (PlanShape Shape, PlanBounds Bounds)? Shape()
    {
        if (!_made)
        {
            _shape = DrawableShapes.Shape(Drawable);
            if (_shape is not null)
                _bounds = _shape.Bounds;
            _made = true;
        }
        return _shape is null ? null : (_shape, _bounds);
    }

    /// <summary>Whether the object and all its parents are taken in by the filter, with no interface canvas among them.</summary>
    public static bool OutsideCanvases(SceneObject node, Func<SceneObject, bool> include)
    {
        while (true)
        {
            if (!include(node))
                return false;
            if (node.Parent is not { } parent)
                return node.GetComponent<Canvas>() is null;
            node = parent;
        }
    }
}
