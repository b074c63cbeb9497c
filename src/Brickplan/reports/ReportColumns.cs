namespace Brickplan.Reports;

/// <summary>The left positions of the report's six columns.</summary>
public static class ReportColumns
{
    public static readonly int[] Left = [50, 170, 290, 410, 530, 650];
}
