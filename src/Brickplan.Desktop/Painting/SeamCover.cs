namespace Brickplan.Desktop.Painting;

/// <summary>
/// The hairline, in plan units, that edges an opaque surface on paper and in vector files so two
/// surfaces of one colour meeting edge to edge show no pale seam. Half a band outline's width, so
/// it stays under the outlines drawn over those edges.
/// </summary>
public static class SeamCover
{
    public const float Width = 0.01f;
}
