namespace Brickplan.Reports;

/// <summary>A title picture and where it sits across the page, under the banner.</summary>
public sealed record SectionTitle(ReportPicture Picture, int Left, int Width)
{
    public const int Height = 50;
}
