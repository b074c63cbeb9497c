using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// What an opening shows in its cut. A window: both faces carried across thin and its glass down
/// the middle. A swinging door: each leaf standing open square to the wall from its hinge on the
/// face it swings out from, and the quarter arc its edge sweeps back to the other jamb. A sliding
/// door: its two panels, one on each side of the wall's middle.
/// </summary>
public static class OpeningDrawings
{
    /// <summary>The share of the cut each sliding panel spans, so the two overlap in the middle.</summary>
    public const float PanelShare = 0.55f;

    public static OpeningDrawing Of(BandWall wall, float half, BandOpening cut)
    {
        var lines = new List<BandLine>();
        var arcs = new List<SwingArc>();
        float width = cut.To - cut.From;
        switch (cut.Style)
        {
            case OpeningStyle.Window:
                foreach (float across in (ReadOnlySpan<float>)[half, 0f, -half])
                    lines.Add(Line(wall.At(cut.From, across), wall.At(cut.To, across)));
                break;
            case OpeningStyle.SingleSwing:
                float hinge = cut.HingedAtFrom ? cut.From : cut.To;
                Leaf(wall, half, cut.SwingsLeft, hinge, cut.HingedAtFrom ? cut.To : cut.From, lines, arcs);
                break;
            case OpeningStyle.DoubleSwing:
                float middle = (cut.From + cut.To) / 2f;
                Leaf(wall, half, cut.SwingsLeft, cut.From, middle, lines, arcs);
                Leaf(wall, half, cut.SwingsLeft, cut.To, middle, lines, arcs);
                break;
            case OpeningStyle.Sliding:
                lines.Add(Line(wall.At(cut.From, half / 3f), wall.At(cut.From + width * PanelShare, half / 3f)));
                lines.Add(Line(wall.At(cut.To - width * PanelShare, -half / 3f), wall.At(cut.To, -half / 3f)));
                break;
        }
        return new OpeningDrawing(cut, lines, arcs);
    }

    /// <summary>A leaf hung at one point along the wall, open square to it, and its arc to the point where it closes.</summary>
    private static void Leaf(BandWall wall, float half, bool swingsLeft, float hinge, float closes, List<BandLine> lines, List<SwingArc> arcs)
    {
        float side = swingsLeft ? 1f : -1f;
        float length = MathF.Abs(closes - hinge);
        Vector2 pivot = wall.At(hinge, side * half);
        Vector2 open = wall.Left * side;
        lines.Add(Line(pivot, pivot + open * length));
        Vector2 shut = wall.Direction * MathF.Sign(closes - hinge);
        float start = Degrees(open);
        float sweep = Wrapped(Degrees(shut) - start);
        arcs.Add(new SwingArc(pivot, length, start, sweep));
    }

    private static BandLine Line(Vector2 from, Vector2 to) => new([from, to], false);

    private static float Degrees(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;

    /// <summary>An angle brought into -180 to 180 degrees.</summary>
    private static float Wrapped(float degrees)
    {
        float wrapped = (degrees % 360f + 360f) % 360f;
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }
}
