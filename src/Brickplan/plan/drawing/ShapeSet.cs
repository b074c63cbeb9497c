using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Drawables made by code for one thing on the plan: a filled mesh, lines and texts under one
/// object. Each refresh lays them out again between Begin and End; a drawable whose content
/// comes out the same is left untouched, so the frame builder only redoes what really changed.
/// </summary>
public sealed class ShapeSet
{
    private readonly SceneObject _root;
    private readonly List<Stroke> _lines = new();
    private readonly List<WorldText> _texts = new();
    private TriangleMesh? _fill;
    private int _usedLines;
    private int _usedTexts;
    private bool _filled;

    public ShapeSet(string name, SceneObject parent)
    {
        _root = new SceneObject(name);
        _root.AttachTo(parent);
    }

    /// <summary>A set over an object that may already hold the drawables of one, as a copied plan object does.</summary>
    public ShapeSet(SceneObject root)
    {
        _root = root;
        foreach (SceneObject child in root.Children)
        {
            if (child.GetComponent<TriangleMesh>() is { } mesh)
                _fill ??= mesh;
            else if (child.GetComponent<Stroke>() is { } stroke)
                _lines.Add(stroke);
            else if (child.GetComponent<WorldText>() is { } text)
                _texts.Add(text);
        }
    }

    public SceneObject Root => _root;

    public bool IsEmpty => !_filled && _usedLines == 0 && _usedTexts == 0;

    public void Begin()
    {
        _usedLines = 0;
        _usedTexts = 0;
        _filled = false;
    }

    /// <summary>Fills the polygons (any winding, each simple) with one colour.</summary>
    public void Fill(IEnumerable<Vector2[]> polygons, Color color, float depth)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (Vector2[] polygon in polygons)
        {
            if (polygon.Length < 3)
                continue;
            int first = vertices.Count;
            vertices.AddRange(polygon.Select(p => new Vector3(p, depth)));
            triangles.AddRange(new Triangulator(polygon).Triangulate().Select(i => first + i));
        }
        if (triangles.Count == 0)
            return;
        _fill ??= Child("Fill").AddComponent<TriangleMesh>();
        _fill.Owner.SetActive(true);
        if (!Same(_fill.Vertices, vertices))
            _fill.Vertices = new WatchedList<Vector3>(vertices);
        if (!Same(_fill.Triangles, triangles))
            _fill.Triangles = new WatchedList<int>(triangles);
        _fill.Material = Material.Flat(color);
        _filled = true;
    }

    public void Line(IReadOnlyList<Vector2> points, bool closed, float width, Color color, float depth)
    {
        if (points.Count < 2)
            return;
        if (_usedLines == _lines.Count)
            _lines.Add(Child("Line").AddComponent<Stroke>());
        Stroke stroke = _lines[_usedLines++];
        stroke.Owner.SetActive(true);
        Vector3[] positions = points.Select(p => new Vector3(p, depth)).ToArray();
        if (!Same(stroke.Positions, positions))
            stroke.Positions = new WatchedList<Vector3>(positions);
        stroke.Loop = closed;
        stroke.StartWidth = width;
        stroke.EndWidth = width;
        stroke.Material = Material.Flat(color);
    }

    /// <summary>A text at a plan point, turned anticlockwise by the angle, letters the size tall.</summary>
    public void Text(string text, Vector2 at, float degrees, float size, TextAnchor anchor, Color color, float depth)
    {
        if (_usedTexts == _texts.Count)
            _texts.Add(Child("Text").AddComponent<WorldText>());
        WorldText label = _texts[_usedTexts++];
        label.Owner.SetActive(true);
        label.Owner.Transform.Position = new Vector3(at, depth);
        label.Owner.Transform.Rotation = Angles.AboutZ(degrees);
        label.Text = text;
        label.FontSize = size;
        label.Anchor = anchor;
        label.Color = color;
    }

    /// <summary>Hides whatever this refresh did not lay out.</summary>
    public void End()
    {
        if (_fill is not null && !_filled)
            _fill.Owner.SetActive(false);
        for (int i = _usedLines; i < _lines.Count; i++)
            _lines[i].Owner.SetActive(false);
        for (int i = _usedTexts; i < _texts.Count; i++)
            _texts[i].Owner.SetActive(false);
    }

    /// <summary>The texts laid out in this refresh, in order.</summary>
    public IEnumerable<WorldText> Texts => _texts.Take(_usedTexts);

    /// <summary>Gone from every picture at once, though the engine lets the objects go only at the frame's end.</summary>
    public void Destroy()
    {
        _root.SetActive(false);
        _root.Engine?.Destroy(_root);
    }

    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.AttachTo(_root);
        return child;
    }

    private static bool Same<T>(IReadOnlyList<T> kept, IReadOnlyList<T> made)
    {
        if (kept.Count != made.Count)
            return false;
        for (int i = 0; i < made.Count; i++)
        {
            if (!EqualityComparer<T>.Default.Equals(kept[i], made[i]))
                return false;
        }
        return true;
    }
}
