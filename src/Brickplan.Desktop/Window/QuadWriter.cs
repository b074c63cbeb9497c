using System.Numerics;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Writes shapes straight into Raylib's vertex batch as quads of one texture, so runs of shapes
/// on the same texture go to the GPU in one draw call. Triangles are quads with a repeated
/// corner; plain shapes take the atlas's white patch. Each call into Raylib costs, so texture,
/// colour and texture coordinate are set only when they change.
/// </summary>
public sealed class QuadWriter
{
    /// <summary>Largest gap allowed between a round shape's edge and the true circle, in pixels.</summary>
    private const float RoundTolerance = 0.25f;

    /// <summary>Discs smaller than this radius in pixels are left out: the cap or corner they would round off is under a pixel.</summary>
    private const float SmallestDisc = 1f;

    private const int MostRoundSegments = 64;

    private readonly TextureAtlas _atlas;
    private bool _drawing;
    private uint _texture;
    private Color _color;
    private bool _white;

    public QuadWriter(TextureAtlas atlas) => _atlas = atlas;

    /// <summary>Plain shapes from here on, in the colour.</summary>
    public void Plain(Color color, int vertices)
    {
        Begin(_atlas.Texture, vertices, color);
        if (_white)
            return;
        Vector2 white = TextureAtlas.WhiteUv;
        Rlgl.TexCoord2f(white.X, white.Y);
        _white = true;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(c.X, c.Y);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(d.X, d.Y);
    }

    /// <summary>The corners of a filled circle as a fan two triangles to a quad, four to a quad; none when it would not show.</summary>
    public static void Disc(Vector2 center, float radius, List<Vector2> corners)
    {
        if (radius < SmallestDisc)
            return;
        int segments = RoundSegments(radius);
        float step = MathF.Tau / segments;
        Vector2 previous = center + new Vector2(radius, 0f);
        for (int i = 0; i < segments; i += 2)
        {
            Vector2 next = center + radius * new Vector2(MathF.Cos((i + 1) * step), MathF.Sin((i + 1) * step));
            Vector2 after = center + radius * new Vector2(MathF.Cos((i + 2) * step), MathF.Sin((i + 2) * step));
            corners.AddRange([center, previous, next, after]);
            previous = after;
        }
    }

    /// <summary>Quads in the current plain colour, four corners to a quad.</summary>
    public static void Quads(ReadOnlySpan<Vector2> corners)
    {
        foreach (Vector2 corner in corners)
            Rlgl.Vertex2f(corner.X, corner.Y);
    }

    /// <summary>A picture's rectangle as a quad turned clockwise by the angle about its middle; a negative size mirrors it.</summary>
    public void Picture(AtlasRegion region, Vector2 middle, Vector2 size, float rotationDegrees, Color tint)
    {
        Begin(region.Texture, 4, tint);
        Rectangle source = region.Source;
        float left = source.X / region.Texture.Width, right = (source.X + source.Width) / region.Texture.Width;
        float top = source.Y / region.Texture.Height, bottom = (source.Y + source.Height) / region.Texture.Height;
        if (size.X < 0f)
            (left, right) = (right, left);
        if (size.Y < 0f)
            (top, bottom) = (bottom, top);
        _white = false;
        var (a, b, c, d) = TurnedCorners(middle, Vector2.Abs(size) / 2f, rotationDegrees);
        Vertex(a, left, top);
        Vertex(b, left, bottom);
        Vertex(c, right, bottom);
        Vertex(d, right, top);
    }

    /// <summary>A rectangle turned clockwise by the angle about its middle, in the colour.</summary>
    public void Box(Vector2 middle, Vector2 size, float rotationDegrees, Color color)
    {
        Plain(color, 4);
        var (a, b, c, d) = TurnedCorners(middle, size / 2f, rotationDegrees);
        Quad(a, b, c, d);
    }

    /// <summary>Ends the shapes written, so others may draw; Raylib draws them when its batch is next drawn.</summary>
    public void End()
    {
        if (_drawing)
            Rlgl.End();
        _drawing = false;
    }

    private void Begin(Texture2D texture, int vertices, Color color)
    {
        // Room for the whole shape first: a batch drawn part-way through would split it. Drawn,
        // the batch goes on with the texture it had.
        Rlgl.CheckRenderBatchLimit(vertices);
        if (!_drawing)
        {
            Rlgl.Begin(DrawMode.Quads);
            _drawing = true;
            _texture = 0;
            _white = false;
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            _color = color;
        }
        if (_texture != texture.Id)
        {
            Rlgl.SetTexture(texture.Id);
            _texture = texture.Id;
        }
        if (!SameColor(_color, color))
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            _color = color;
        }
    }

    /// <summary>A rectangle's corners turned clockwise by the angle about its middle: top left, bottom left, bottom right, top right.</summary>
    private static (Vector2, Vector2, Vector2, Vector2) TurnedCorners(Vector2 middle, Vector2 half, float rotationDegrees)
    {
        float radians = rotationDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        Vector2 Corner(float x, float y) => middle + new Vector2(x * cos - y * sin, x * sin + y * cos);
        return (Corner(-half.X, -half.Y), Corner(-half.X, half.Y), Corner(half.X, half.Y), Corner(half.X, -half.Y));
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    private static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>An even number of segments that keeps the circle within the tolerance.</summary>
    private static int RoundSegments(float radius)
    {
        float angle = radius <= RoundTolerance ? MathF.PI / 2f : 2f * MathF.Acos(1f - RoundTolerance / radius);
        int segments = (int)MathF.Ceiling(MathF.Tau / MathF.Max(angle, 1e-3f));
        segments = Math.Clamp(segments, 8, MostRoundSegments);
        return segments + segments % 2;
    }
}
