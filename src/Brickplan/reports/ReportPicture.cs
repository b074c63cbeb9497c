namespace Brickplan.Reports;

/// <summary>
/// A picture of the report: its asset file and the fixed name it is written under in the data
/// folder. A picture that carries English words also comes without them, with the id of those
/// words, so a report in another language draws them as text in its own language.
/// </summary>
public sealed record ReportPicture(string AssetPath, string FileName, string? PlainAssetPath = null, string? WordsKey = null)
{
    /// <summary>The report's pictures next to the app.</summary>
    public static string Asset(string fileName) => Path.Combine(AppContext.BaseDirectory, "assets", "report", fileName);

    /// <summary>Whether the report in this language draws the picture without its words and writes them over it.</summary>
    public bool WordsAsText(ReportWording wording) => !wording.IsEnglish && PlainAssetPath is not null && WordsKey is not null;
}
