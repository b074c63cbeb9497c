namespace Brickplan.Calculators;

/// <summary>The area of a circle from its radius; its unit options start with square feet.</summary>
public sealed class CircleAreaCalculator : SingleInputAreaCalculator
{
    public override AreaUnits Units => AreaUnits.FeetFirst;

    protected override float Area(float value) => value * value * 3.1415927f;
}
