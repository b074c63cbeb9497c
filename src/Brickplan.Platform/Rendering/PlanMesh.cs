using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Platform.Rendering;

/// <summary>Triangles over plan points, filled with a colour or with a picture repeated by the texture coordinates and tinted by the colour.</summary>
public sealed record PlanMesh(Vector2[] Points, int[] Triangles, Vector2[]? Uvs, Color Color, string? Texture) : PlanShape
{
    public override PlanBounds Bounds => PlanBounds.Of(Points);
}
