/*
 * Holds a mesh's geometry and material, and counts a change whether a list is edited in place or
 * replaced whole.
 */
using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>Triangles over vertices local to the object, with texture coordinates for a picture material.</summary>
public sealed class TriangleMesh : Drawable
{
    private WatchedList<Vector3> _vertices;
    private WatchedList<int> _triangles;
    private WatchedList<Vector2> _uvs;
    private Material _material = Material.Flat(Color.White);

    public TriangleMesh()
    {
        // Made through Watched, so adding a vertex raises Version even if the setter is never
        // used; a plain new list would change unnoticed.
        _vertices = Watched<Vector3>();
        _triangles = Watched<int>();
        _uvs = Watched<Vector2>();
    }

    public WatchedList<Vector3> Vertices { get => _vertices; set => Set(ref _vertices, value); }

    public WatchedList<int> Triangles { get => _triangles; set => Set(ref _triangles, value); }

    public WatchedList<Vector2> Uvs { get => _uvs; set => Set(ref _uvs, value); }

    public Material Material { get => _material; set => Set(ref _material, value); }
}
