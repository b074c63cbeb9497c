using System.Numerics;

namespace Brickplan.Export;

/// <summary>An arc of a circle, anticlockwise from the start angle to the end angle (degrees), as DXF draws every arc.</summary>
public sealed record DxfArc(string Layer, Vector2 Centre, float Radius, float StartDegrees, float EndDegrees) : DxfEntity(Layer)
{
    public override string Type => "ARC";

    /// <summary>An arc through a sweep either way round, turned into DXF's anticlockwise form.</summary>
    public static DxfArc Sweeping(string layer, Vector2 centre, float radius, float startDegrees, float sweepDegrees) =>
        sweepDegrees >= 0f
            ? new DxfArc(layer, centre, radius, Normal(startDegrees), Normal(startDegrees + sweepDegrees))
            : new DxfArc(layer, centre, radius, Normal(startDegrees + sweepDegrees), Normal(startDegrees));

    protected override void WriteData(DxfTags tags) =>
        tags.Tag(100, "AcDbCircle").Point(10, Centre).Tag(40, Radius).Tag(100, "AcDbArc").Tag(50, StartDegrees).Tag(51, EndDegrees);

    private static float Normal(float degrees) => (degrees % 360f + 360f) % 360f;
}
