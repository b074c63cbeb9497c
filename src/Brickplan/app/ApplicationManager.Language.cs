namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The language of the PDF report, by the index stored under "WhichLanguage".</summary>
    public int whichlanguage;

    public void OpenlanguageWindow() => languageWindow.SetActive(true);

    public void CloselanguageWindow() => languageWindow.SetActive(false);

    public void Changelanguage(int languagenumber) => whichlanguage = languagenumber;
}
