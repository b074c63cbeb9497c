namespace Brickplan.Reports;

/// <summary>A picture of the report: its asset file and the fixed name it is written under in the data folder.</summary>
public sealed record ReportPicture(string AssetPath, string FileName)
{
    /// <summary>The report's pictures next to the app.</summary>
    public static string Asset(string fileName) => Path.Combine(AppContext.BaseDirectory, "assets", "report", fileName);
}
