namespace Brickplan.Quantities;

/// <summary>The marla, the plot measure of the markets the preset plans serve, by the size chosen.</summary>
public static class Marla
{
    /// <summary>Square feet in a marla, in option order: 225 as plots are sold in most cities, 272.25 as land records keep it.</summary>
    public static readonly IReadOnlyList<float> SquareFeet = [225f, 272.25f];

    public static readonly IReadOnlyList<string> Options = ["225 sq ft", "272.25 sq ft"];
}
