using System.Numerics;

namespace Brickplan.Plan.Background;

/// <summary>
/// A picture traced under the plan: its file (a copy in the data folder), its size in pixels,
/// where its lower-left corner lies on the plan, how many plan units a pixel spans, how strongly
/// it shows, whether it shows, and whether it is locked against moving.
/// </summary>
public sealed record BackgroundState(string Path, int PixelWidth, int PixelHeight, Vector2 Position, float Scale, float Opacity, bool Visible, bool Locked)
{
    /// <summary>A picture lies at one pixel a centimetre until it is calibrated.</summary>
    public const float ImportScale = 0.01f;

    public const float ImportOpacity = 0.5f;

    /// <summary>The picture's size on the plan, in plan units.</summary>
    public Vector2 Size => new Vector2(PixelWidth, PixelHeight) * Scale;

    /// <summary>Where the middle of pixel (x, y), counted from the picture's top-left corner, lies on the plan.</summary>
    public Vector2 PlanPoint(float x, float y) => Position + new Vector2(x + 0.5f, PixelHeight - y - 0.5f) * Scale;

    /// <summary>Whether a plan point lies on the picture.</summary>
    public bool Covers(Vector2 point)
    {
        Vector2 max = Position + Size;
        return point.X >= Position.X && point.Y >= Position.Y && point.X <= max.X && point.Y <= max.Y;
    }
}
