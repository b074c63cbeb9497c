using System.Numerics;

namespace Brickplan.Export;

/// <summary>One line of text centred on its point, letters the height tall, turned anticlockwise by the angle.</summary>
public sealed record DxfText(string Layer, string Text, Vector2 At, float Height, float Degrees) : DxfEntity(Layer)
{
    public override string Type => "TEXT";

    protected override void WriteData(DxfTags tags) =>
        tags.Tag(100, "AcDbText").Point(10, At).Tag(40, Height).Tag(1, Text).Tag(50, Degrees).Tag(7, DxfDocument.TextStyle)
            .Tag(72, 1).Point(11, At).Tag(100, "AcDbText").Tag(73, 2);
}
