namespace Brickplan.Layout;

/// <summary>
/// A rectangle of the editor's layout in canvas units, measured from the bottom and from the
/// start edge of the screen: the left edge in a left-to-right language, the right edge in a
/// right-to-left one, so one set of rules lays out both.
/// </summary>
public readonly record struct LayoutBox(float Start, float Bottom, float Width, float Height)
{
    public float End => Start + Width;

    public float Top => Bottom + Height;

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(LayoutBox other) =>
        Start < other.End && other.Start < End && Bottom < other.Top && other.Bottom < Top;

    /// <summary>Whether the two share more than an edge along the start-to-end axis.</summary>
    public bool OverlapsAcross(LayoutBox other) => Start < other.End && other.Start < End;

    /// <summary>Whether the two share more than an edge along the bottom-to-top axis.</summary>
    public bool OverlapsUp(LayoutBox other) => Bottom < other.Top && other.Bottom < Top;

    public bool Within(LayoutBox bounds) =>
        Start >= bounds.Start - Slack && End <= bounds.End + Slack && Bottom >= bounds.Bottom - Slack && Top <= bounds.Top + Slack;

    /// <summary>The smallest box holding both.</summary>
    public LayoutBox Union(LayoutBox other)
    {
        float start = MathF.Min(Start, other.Start), bottom = MathF.Min(Bottom, other.Bottom);
        return new LayoutBox(start, bottom, MathF.Max(End, other.End) - start, MathF.Max(Top, other.Top) - bottom);
    }

    public LayoutBox WithTop(float top) => this with { Bottom = top - Height };

    /// <summary>A hundredth of a unit, below which two edges count as one.</summary>
    private const float Slack = 0.01f;
}
