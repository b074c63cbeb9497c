namespace Brickplan.Calculators;

/// <summary>
/// The seven options of an area calculator's unit dropdown: for each, the factor that turns a
/// length in metres into the unit, the option text and the unit text shown beside the result.
/// An area takes the factor twice, since it is a length times a length.
/// </summary>
public sealed class AreaUnits
{
    private readonly float[] _lengthFactors;
    private readonly string[] _optionTexts;
    private readonly string[] _unitTexts;

    private AreaUnits(float[] lengthFactors, string[] optionTexts, string[] unitTexts)
    {
        _lengthFactors = lengthFactors;
        _optionTexts = optionTexts;
        _unitTexts = unitTexts;
    }

    /// <summary>The table of most calculators: option 0 leaves the area in square metres.</summary>
    public static AreaUnits MetresFirst { get; } = new(
        [1f, 3.281f, 1.09361f, 39.3701f, 0.0006213712f, 0.001f, 100f],
        ["Square metres", "Square feet", "Square yards", "Square inches", "Square miles", "Square kilometres", "Square centimetres"],
        ["square metres", "square feet", "square yards", "square inches", "square miles", "square kilometres", "square centimetres"]);

    /// <summary>The table of the circle and square calculators, whose first two options are swapped.</summary>
    public static AreaUnits FeetFirst { get; } = new(
        [3.281f, 1f, 1.09361f, 39.3701f, 0.0006213712f, 0.001f, 100f],
        ["Square feet", "Square metres", "Square yards", "Square inches", "Square miles", "Square kilometres", "Square centimetres"],
        ["square feet", "square metres", "square yards", "square inches", "square miles", "square kilometres", "square centimetres"]);

    public IReadOnlyList<string> OptionTexts => _optionTexts;

    public int Count => _lengthFactors.Length;

    public float LengthFactor(int option) => _lengthFactors[option];

    /// <summary>The unit text for the option; empty for an option outside the table.</summary>
    public string UnitText(int option) => Has(option) ? _unitTexts[option] : "";

    public bool Has(int option) => option >= 0 && option < _lengthFactors.Length;

    /// <summary>The area in square metres in the option's unit: area × factor × factor, in that order.</summary>
    public float Convert(float area, int option)
    {
        float factor = _lengthFactors[option];
        return area * factor * factor;
    }
}
