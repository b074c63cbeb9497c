namespace Brickplan.Quantities;

/// <summary>The area the rooms cover, in square metres, square feet and marla of the size chosen.</summary>
public sealed record CoveredArea(float SquareMetres, float MarlaSquareFeet)
{
    public float SquareFeet => SquareMetres * VolumeUnits.SquareFeetPerSquareMetre;

    public float Marla => SquareFeet / MarlaSquareFeet;
}
