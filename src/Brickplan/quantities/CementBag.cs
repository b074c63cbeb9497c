namespace Brickplan.Quantities;

/// <summary>Cement as it is bought: whole bags of 50 kg, so any part of a bag is a bag more.</summary>
public static class CementBag
{
    public const float Kg = 50f;

    /// <summary>One bag holds 1.25 cubic feet of cement, as builders count it.</summary>
    public const float CubicFeet = 1.25f;

    /// <summary>
    /// The whole bags that hold a fractional count. Counts are rounded to a thousandth of a bag
    /// first, so a sum that single precision leaves a hair above a whole number stays that number.
    /// </summary>
    public static float Whole(float bags) => bags <= 0f ? 0f : (float)Math.Ceiling(Math.Round(bags, 3));
}
