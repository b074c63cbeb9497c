using System.Numerics;
using System.Runtime.InteropServices;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// A drawable's depth, reach and shape as last made, kept while its values and its placement stay
/// as they were: most of a plan stands still from frame to frame. Its point and triangle lists are
/// open to change in place, so they are compared with kept copies.
/// </summary>
internal sealed class KeptShape
{
    private long _version = long.MinValue;
    private Look _look;
    private Vector3[] _points = [];
    private int[] _triangles = [];
    private Vector2[] _uvs = [];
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
    public void Refresh(Component drawable)
    {
        long version = drawable.Transform.Version;
        Look look = LookOf(drawable);
        if (version == _version && look == _look && SameLists(drawable))
            return;
        _version = version;
        _look = look;
        KeepLists(drawable);
        Empty = drawable is Stroke { Positions.Count: 0 } or TriangleMesh { Vertices.Count: 0 };
        Depth = DrawableShapes.Depth(drawable);
        Reach = DrawableShapes.Reach(drawable);
        _made = false;
        _shape = null;
    }

    /// <summary>The drawable's shape and its bounds, made once per change; null when it draws nothing.</summary>
    public (PlanShape Shape, PlanBounds Bounds)? Shape(Component drawable)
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

    private static Look LookOf(Component drawable) => drawable switch
    {
        Stroke stroke => new Look(stroke.Material, default, new Vector3(stroke.StartWidth, stroke.EndWidth, 0f), stroke.Loop, stroke.UseWorldSpace, default),
        TriangleMesh mesh => new Look(mesh.Material, default, default, false, false, default),
        Sprite sprite => new Look(sprite.Picture, sprite.Tint, new Vector3(sprite.Size, 0f), false, false, default),
        WorldText text => new Look(text.Text, text.Color, new Vector3(text.FontSize, 0f, 0f), text.Bold, false, text.Anchor),
        _ => default,
    };

    private bool SameLists(Component drawable) => drawable switch
    {
        Stroke stroke => Same(stroke.Positions, _points),
        TriangleMesh mesh => Same(mesh.Vertices, _points) && Same(mesh.Triangles, _triangles) && Same(mesh.Uvs, _uvs),
        _ => true,
    };

    private void KeepLists(Component drawable)
    {
        switch (drawable)
        {
            case Stroke stroke:
                Keep(stroke.Positions, ref _points);
                break;
            case TriangleMesh mesh:
                Keep(mesh.Vertices, ref _points);
                Keep(mesh.Triangles, ref _triangles);
                Keep(mesh.Uvs, ref _uvs);
                break;
        }
    }

    /// <summary>Same bits, so a list written again with equal values keeps the shape.</summary>
    private static bool Same<T>(List<T> list, T[] kept) where T : unmanaged =>
        MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(list)).SequenceEqual(MemoryMarshal.AsBytes(kept.AsSpan()));

    private static void Keep<T>(List<T> list, ref T[] kept) where T : unmanaged
    {
        if (kept.Length != list.Count)
            kept = new T[list.Count];
        CollectionsMarshal.AsSpan(list).CopyTo(kept);
    }

    /// <summary>The drawable's values besides its lists and placement that its shape is made from.</summary>
    private readonly record struct Look(object? Thing, Color Color, Vector3 Sizes, bool Flag, bool Other, TextAnchor Anchor);
}
