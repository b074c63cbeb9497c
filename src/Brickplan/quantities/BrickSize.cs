namespace Brickplan.Quantities;

/// <summary>A brick as made, in millimetres, joints not included.</summary>
public readonly record struct BrickSize(float LengthMm, float WidthMm, float HeightMm)
{
    private const double CubicMetresPerCubicMm = 1e-9;

    public double CubicMetres => (double)LengthMm * WidthMm * HeightMm * CubicMetresPerCubicMm;

    /// <summary>The room one brick takes in a wall: half a joint on each of its faces, so one joint more in each direction.</summary>
    public double CubicMetresWithJoint(float jointMm) =>
        ((double)LengthMm + jointMm) * ((double)WidthMm + jointMm) * ((double)HeightMm + jointMm) * CubicMetresPerCubicMm;
}
