using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Drawing;

/// <summary>The box a label's letters cover on the plan: its middle, half its width and height, and the unit direction of its width.</summary>
public readonly record struct LabelBox(Vector2 Middle, Vector2 Half, Vector2 Across)
{
    /// <summary>The box of a text drawn at its object: anchored, turned and scaled as the painters draw it.</summary>
    public static LabelBox Of(WorldText text, Vector2 at)
    {
        Vector2 size = text.MeasuredSize * MathF.Abs(text.Transform.LossyScale.Y);
        float radians = text.Transform.EulerZ * MathF.PI / 180f;
        var across = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-across.Y, across.X);
        Vector2 anchor = TextAnchors.FromMiddle(text.Anchor, size);
        return new LabelBox(at - across * anchor.X - up * anchor.Y, size / 2f, across);
    }

    public LabelBox Moved(Vector2 by) => this with { Middle = Middle + by };

    /// <summary>The radius of a circle round the middle that holds the whole box.</summary>
    public float Reach => Half.Length();

    /// <summary>Whether two boxes overlap, each widened by the margin on every side.</summary>
    public bool Overlaps(LabelBox other, float margin)
    {
        if (Vector2.Distance(Middle, other.Middle) > Reach + other.Reach + 2f * margin)
            return false;
        Vector2 up = new(-Across.Y, Across.X), otherUp = new(-other.Across.Y, other.Across.X);
        foreach (Vector2 axis in (ReadOnlySpan<Vector2>)[Across, up, other.Across, otherUp])
        {
            float gap = MathF.Abs(Vector2.Dot(other.Middle - Middle, axis));
            if (gap > Extent(axis) + other.Extent(axis) + 2f * margin)
                return false;
        }
        return true;
    }

    private float Extent(Vector2 axis)
    {
        Vector2 up = new(-Across.Y, Across.X);
        return Half.X * MathF.Abs(Vector2.Dot(Across, axis)) + Half.Y * MathF.Abs(Vector2.Dot(up, axis));
    }
}
