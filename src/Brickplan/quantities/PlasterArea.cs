namespace Brickplan.Quantities;

/// <summary>
/// The plastered area of a stretch of wall: its length by its height on each face plastered, less
/// its openings by the usual rule. An opening up to 0.5 m² is plastered over (nothing taken off);
/// one up to 3 m² is taken off one face; a larger one is taken off every face plastered, and its
/// two jambs, as deep as the wall is thick, are plastered instead.
/// </summary>
public static class PlasterArea
{
    public const float KeptUpToSquareMetres = 0.5f;
    public const float OneFaceUpToSquareMetres = 3f;

    /// <summary>The area in m², lengths in metres; openings are width by height.</summary>
    public static float Of(float lengthM, float heightM, float thicknessM, int faces, IEnumerable<(float Width, float Height)> openings)
    {
        if (faces <= 0)
            return 0f;
        double area = (double)lengthM * heightM * faces;
        foreach ((float width, float height) in openings)
        {
            double opening = (double)width * height;
            if (opening <= KeptUpToSquareMetres)
                continue;
            if (opening <= OneFaceUpToSquareMetres)
            {
                area -= opening;
                continue;
            }
            area -= opening * faces;
            area += 2.0 * height * thicknessM;
        }
        return (float)Math.Max(0.0, area);
    }
}
