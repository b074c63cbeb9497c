/*
 * Turns scene drawables into flat plan shapes, and works out their depth and bounds. KeptShape
 * calls Depth and Reach when a drawable's version or placement changes, and Shape only once the
 * shape itself is asked for, so Reach has to work without building one. Positions are taken to
 * world space here, Z is dropped by Flat, and Depth reports Z separately. The class holds no
 * state; caching is left to KeptShape.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Rendering;

/// <summary>What a drawable looks like on the plan: its shape, its depth, and bounds it lies within.</summary>
internal static class DrawableShapes
{
    /// <summary>Bounds the drawable's shape lies within, found without making the shape: generous for pictures and labels.</summary>
    public static PlanBounds Reach(Component drawable)
    {
        switch (drawable)
        {
            case Stroke stroke:
            {
                // Starting from inverted extremes lets the first point set both corners. With no
                // positions the bounds stay inverted, and KeptShape.Refresh then switches the
                // stroke off.
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (int i = 0; i < stroke.Positions.Count; i++)
                {
                    Vector2 point = Flat(stroke.WorldPosition(i));
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
                // A stroke spreads half its width to either side of its points, so the wider end
                // sets the margin for the whole chain.
                var half = new Vector2(MathF.Max(stroke.StartWidth, stroke.EndWidth) / 2f);
                return new PlanBounds(min - half, max + half);
            }
            case TriangleMesh mesh:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (Vector3 vertex in mesh.Vertices)
                {
                    Vector2 point = Flat(mesh.Transform.TransformPoint(vertex));
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
                return new PlanBounds(min, max);
            }
            case Sprite sprite:
            {
                Vector3 scale = sprite.Transform.LossyScale;
                // Half the diagonal covers the box at any turn about its middle: a 4 by 3 sprite
                // at scale 1 gets 2.5, so the bounds need no angle.
                float radius = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y).Length() / 2f;
                return PlanBounds.Around(Flat(sprite.Transform.Position), new Vector2(radius));
            }
            case WorldText text:
            {
                // Wherever the anchor lies in the box, the box is within its diagonal of the anchor.
                float radius = (text.MeasuredSize * MathF.Abs(text.Transform.LossyScale.Y)).Length();
                return PlanBounds.Around(Flat(text.Transform.Position), new Vector2(radius));
            }
            default:
                return PlanBounds.Around(Flat(drawable.Transform.Position), Vector2.Zero);
        }
    }

    /// <summary>
    /// Strokes and meshes take the world Z of their first point, so one value stands for the whole
    /// drawable even if its points differ in Z. Empty ones fall through to the object's own Z,
    /// which avoids indexing an empty list.
    /// </summary>
    public static float Depth(Component drawable) => drawable switch
    {
        Stroke { Positions.Count: > 0 } stroke => stroke.WorldPosition(0).Z,
        TriangleMesh { Vertices.Count: > 0 } mesh => mesh.Transform.TransformPoint(mesh.Vertices[0]).Z,
        _ => drawable.Transform.Position.Z,
    };

    /// <summary>
    /// Null means there is nothing to draw, whether for an unlisted component type or for one its
    /// helper rejects, such as a fully transparent one.
    /// </summary>
    public static PlanShape? Shape(Component drawable) => drawable switch
    {
        Stroke stroke => StrokeShape(stroke),
        TriangleMesh mesh => MeshShape(mesh),
        Sprite sprite => SpriteShape(sprite),
        WorldText text => TextShape(text),
        _ => null,
    };

    private static PlanStroke? StrokeShape(Stroke stroke)
    {
        if (stroke.Material.Color.A <= 0f)
            return null;
        var points = new Vector2[stroke.Positions.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = Flat(stroke.WorldPosition(i));
        return new PlanStroke(points, stroke.StartWidth, stroke.EndWidth, stroke.Loop, stroke.Material.Color);
    }

    private static PlanMesh? MeshShape(TriangleMesh mesh)
    {
        Material material = mesh.Material;
        if (material.Color.A <= 0f || mesh.Triangles.Count < 3)
            return null;
        var points = new Vector2[mesh.Vertices.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = Flat(mesh.Transform.TransformPoint(mesh.Vertices[i]));
        var triangles = new List<int>(mesh.Triangles.Count);
        // Steps by whole triples, so leftover indices are ignored: 7 indices give two triangles.
        for (int t = 0; t + 2 < mesh.Triangles.Count; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            // An index at or past the vertex count drops its whole triangle and keeps the others.
            if (a < points.Length && b < points.Length && c < points.Length)
                triangles.AddRange([a, b, c]);
        }
        if (triangles.Count == 0)
            return null;
        // Texture coordinates count only with a texture and exactly one per vertex; otherwise both
        // are left out and the mesh is drawn in its colour alone.
        Vector2[]? uvs = material.Texture is not null && mesh.Uvs.Count == points.Length ? mesh.Uvs.ToArray() : null;
        return new PlanMesh(points, triangles.ToArray(), uvs, material.Color, uvs is null ? null : material.Texture);
    }

    private static PlanSprite? SpriteShape(Sprite sprite)
    {
        if (sprite.Picture is not { } picture || sprite.Tint.A <= 0f)
            return null;
        Vector3 scale = sprite.Transform.LossyScale;
        // The scale's sign is kept here, whereas TextShape takes the absolute value.
        var size = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y);
        return new PlanSprite(picture, Flat(sprite.Transform.Position), size, sprite.Transform.EulerZ, sprite.Tint);
    }

    private static PlanText? TextShape(WorldText text)
    {
        if (text.Text.Length == 0 || text.Color.A <= 0f)
            return null;
        // Only the Y scale counts, applied alike to font size and measured box so the two stay in
        // proportion: size 2 at Y scale -3 gives 6.
        float scale = MathF.Abs(text.Transform.LossyScale.Y);
        return new PlanText(text.Text, Flat(text.Transform.Position), text.FontSize * scale, text.Bold, text.Anchor,
            text.Transform.EulerZ, text.Color, text.MeasuredSize * scale);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
