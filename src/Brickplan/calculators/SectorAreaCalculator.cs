/*
 * Takes a slice of a circle in proportion to its angle. Both input handlers key on the radius, so
 * only an empty radius shows "0"; an empty angle just waits.
 */
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of a circle's sector from its radius and its angle in degrees.</summary>
public sealed class SectorAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildRadius = null!;
    public InputField inputfeildAngle = null!;

    private float _resultRadius;
    private float _resultAngle;

    protected override IEnumerable<InputField> Inputs => [inputfeildRadius, inputfeildAngle];

    public void valuechangeRadius() => Recalculate(inputfeildRadius);

    public void valuechangeAngle() => Recalculate(inputfeildRadius);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildRadius, out _resultRadius) && TryRead(inputfeildAngle, out _resultAngle);

    /// <summary>
    /// The angle is used as a fraction of 360: radius 10 and 90 degrees give 100 * 0.7854, about
    /// 78.54.
    /// </summary>
    protected override float Area() => _resultRadius * _resultRadius * (_resultAngle / 360f * 3.1415927f);
}
