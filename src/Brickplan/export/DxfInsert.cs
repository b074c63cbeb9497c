using System.Numerics;

namespace Brickplan.Export;

/// <summary>A block placed at a point, scaled (a negative scale mirrors it) and turned anticlockwise by the angle.</summary>
public sealed record DxfInsert(string Layer, string Block, Vector2 At, Vector2 Scale, float Degrees) : DxfEntity(Layer)
{
    public override string Type => "INSERT";

    protected override void WriteData(DxfTags tags) =>
        tags.Tag(100, "AcDbBlockReference").Tag(2, Block).Point(10, At).Tag(41, Scale.X).Tag(42, Scale.Y).Tag(43, 1.0).Tag(50, Degrees);
}
