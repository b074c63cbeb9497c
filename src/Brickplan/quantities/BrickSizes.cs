namespace Brickplan.Quantities;

/// <summary>The brick sizes a bill can be worked out with, in option order.</summary>
public static class BrickSizes
{
    /// <summary>The estimate as the app has always counted it: a fixed count per volume of wall.</summary>
    public const int AsCountedToday = 0;

    public const int Custom = 5;

    public static readonly IReadOnlyList<string> Options =
    [
        "As counted today",
        "Pakistan / India 9 × 4.5 × 3 in",
        "India modular 190 × 90 × 90 mm",
        "UK 215 × 102.5 × 65 mm",
        "US modular 194 × 92 × 57 mm",
        "Custom",
    ];

    /// <summary>Nine by four and a half by three inches.</summary>
    public static readonly BrickSize FirstClass = new(228.6f, 114.3f, 76.2f);

    private static readonly BrickSize[] Standard =
    [
        default,
        FirstClass,
        new(190f, 90f, 90f),
        new(215f, 102.5f, 65f),
        new(194f, 92f, 57f),
    ];

    /// <summary>The brick the settings name, or null for the count of today.</summary>
    public static BrickSize? Of(BillSettings settings) => settings.BrickSize switch
    {
        AsCountedToday => null,
        Custom => new BrickSize(settings.BrickLengthMm, settings.BrickWidthMm, settings.BrickHeightMm),
        var size => Standard[size],
    };
}
