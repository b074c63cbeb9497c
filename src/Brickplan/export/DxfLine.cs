/*
 * Writes a straight LINE entity from its two end points, each with z 0.0.
 */
using System.Numerics;

namespace Brickplan.Export;

public sealed record DxfLine(string Layer, Vector2 From, Vector2 To) : DxfEntity(Layer)
{
    public override string Type => "LINE";

    protected override void WriteData(DxfTags tags) => tags.Tag(100, "AcDbLine").Point(10, From).Point(11, To);
}
