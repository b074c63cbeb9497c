namespace Brickplan.Calculators;

/// <summary>The surface of a hemisphere with its base, three times the circle of its radius.</summary>
public sealed class HemisphareAreaCalculator : SingleInputAreaCalculator
{
    protected override float Area(float value) => value * value * 3.1415927f * 3f;

    // The unit change multiplies by the product rounded once, which may differ in the last digit.
    protected override float AreaForUnitChange(float value) => value * value * 9.424778f;
}
