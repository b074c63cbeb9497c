using System.Numerics;

namespace Brickplan.Export;

/// <summary>A light-weight polyline through the points, closed back to the first when asked.</summary>
public sealed record DxfPolyline(string Layer, IReadOnlyList<Vector2> Points, bool Closed) : DxfEntity(Layer)
{
    public override string Type => "LWPOLYLINE";

    protected override void WriteData(DxfTags tags)
    {
        tags.Tag(100, "AcDbPolyline").Tag(90, Points.Count).Tag(70, Closed ? 1 : 0).Tag(43, 0.0);
        foreach (Vector2 point in Points)
            tags.Tag(10, point.X).Tag(20, point.Y);
    }
}
