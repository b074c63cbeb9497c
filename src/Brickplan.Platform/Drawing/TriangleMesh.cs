using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>Triangles over vertices local to the object, with texture coordinates for a picture material.</summary>
public sealed class TriangleMesh : Component
{
    public List<Vector3> Vertices = new();
    public List<int> Triangles = new();
    public List<Vector2> Uvs = new();
    public Material Material = Material.Flat(Color.White);
}
