namespace Brickplan.Calculators;

/// <summary>The area of a square from its side; its unit options start with square feet.</summary>
public sealed class SquareAreaCalculator : SingleInputAreaCalculator
{
    public override AreaUnits Units => AreaUnits.FeetFirst;

    protected override float Area(float value) => value * value;
}
