namespace Brickplan.Plan.Rooms;

/// <summary>
/// A room's area from its side lengths (all in one unit), by its number of corners. Every rule but
/// the triangle's assumes the corner order of the room templates with that many corners.
/// </summary>
public static class RoomArea
{
    /// <summary>Whether rooms with this many corners get labels, figures and an area.</summary>
    public static bool IsMeasured(int corners) => corners is 3 or 4 or 5 or 6 or 8 or 10;

    /// <summary>The area, or null for a corner count that has no rule.</summary>
    public static float? FromSides(IReadOnlyList<float> L, int corners)
    {
        switch (corners)
        {
            case 3:
                float s = (L[0] + L[1] + L[2]) * 0.5f;
                return MathF.Sqrt(s * ((s - L[2]) * ((s - L[0]) * (s - L[1]))));
            case 4:
                return (L[0] + L[2]) * 0.5f * ((L[1] + L[3]) * 0.5f);
            case 5:
                return L[3] * L[4] + (L[3] - L[0]) * (L[4] - L[2]) * -0.5f;
            case 6:
            case 8:
                return L[0] * L[1] + L[3] * L[4];
            case 10:
                float a = L[4] + L[5];
                return (L[7] + L[8]) * L[9] + a * L[3] + (a - L[2]) * L[1];
            default:
                return null;
        }
    }
}
