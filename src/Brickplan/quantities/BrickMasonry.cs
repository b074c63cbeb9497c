namespace Brickplan.Quantities;

/// <summary>
/// Brickwork of a chosen brick: a wall's bricks are its volume over the room one brick takes with
/// its joints, and its mortar is the wall's volume less the bricks' own. The mortar's dry volume
/// (its wet volume times the dry-volume factor) splits into cement and sand by the mix; cement is
/// counted in bags of 50 kg holding 1.25 cubic feet each.
/// </summary>
public static class BrickMasonry
{
    public static MasonryFigures For(float wallCubicFeet, BrickSize brick, float jointMm, int sandParts, float dryVolumeFactor)
    {
        double wall = wallCubicFeet / (double)VolumeUnits.CubicFeetPerCubicMetre;
        double bricks = wall / brick.CubicMetresWithJoint(jointMm);
        double wet = Math.Max(0.0, wall - bricks * brick.CubicMetres);
        (double cement, double sand) = MortarMix.Split(wet * dryVolumeFactor, sandParts);
        double cementCubicFeet = cement * VolumeUnits.CubicFeetPerCubicMetre;
        double bags = cementCubicFeet / CementBag.CubicFeet;
        return new MasonryFigures(
            (float)bricks,
            (float)(wet * VolumeUnits.CubicFeetPerCubicMetre),
            (float)cementCubicFeet,
            (float)(bags * CementBag.Kg),
            (float)bags,
            (float)(sand * VolumeUnits.CubicFeetPerCubicMetre));
    }
}
