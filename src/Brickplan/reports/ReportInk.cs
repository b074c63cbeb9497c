namespace Brickplan.Reports;

/// <summary>The colours of the report's drawn parts: frames, captions and the scale bar.</summary>
public static class ReportInk
{
    public const string Frame = "#8A8F98";
    public const string Caption = "#6B7280";
    public const string Dark = "#1F2A44";
    public const string Paper = "#FFFFFF";
}
