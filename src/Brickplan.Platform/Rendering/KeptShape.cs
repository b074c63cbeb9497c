using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// A drawable's depth, reach and shape as last made, kept while its settings and its placement
/// stay as they were: most of a plan stands still from frame to frame.
/// </summary>
internal sealed class KeptShape
{
    private long _version = long.MinValue;
    private long _settings = long.MinValue;
    private bool _made;
    private PlanShape? _shape;
    private PlanBounds _bounds;

    public float Depth { get; private set; }

    /// <summary>The placement's version the values were taken at.</summary>
    public long Version => _version;

    /// <summary>A stroke or mesh without points, which draws nothing.</summary>
    public bool Empty { get; private set; }

    /// <summary>Bounds the shape lies within, known without making it.</summary>
    public PlanBounds Reach { get; private set; }

    /// <summary>Takes in the drawable's present values, forgetting what was made from older ones.</summary>
    public void Refresh(Drawable drawable)
    {
        long version = drawable.Transform.Version;
        if (version == _version && drawable.Version == _settings)
            return;
        _version = version;
        _settings = drawable.Version;
        Empty = drawable is Stroke { Positions.Count: 0 } or TriangleMesh { Vertices.Count: 0 };
        Depth = DrawableShapes.Depth(drawable);
        Reach = DrawableShapes.Reach(drawable);
        _made = false;
        _shape = null;
    }

    /// <summary>The drawable's shape and its bounds, made once per change; null when it draws nothing.</summary>
    public (PlanShape Shape, PlanBounds Bounds)? Shape(Drawable drawable)
    {
        if (!_made)
        {
            _shape = DrawableShapes.Shape(drawable);
            if (_shape is not null)
                _bounds = _shape.Bounds;
            _made = true;
        }
        return _shape is null ? null : (_shape, _bounds);
    }
}
