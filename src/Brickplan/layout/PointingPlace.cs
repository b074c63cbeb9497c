namespace Brickplan.Layout;

/// <summary>Where a pointing picture stands by its control: beside its end edge, or above it.</summary>
public enum PointingPlace
{
    Beside,
    Above,
}
