namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The language of the PDF report, by the index stored under "WhichLanguage": 0 English, 1 Arabic, 2 Chinese, 3 French, 4 Hindi, 5 Japanese, 6 Spanish, 7 Russian.</summary>
    public int whichlanguage;

    public void OpenlanguageWindow() => languageWindow.SetActive(true);

    public void CloselanguageWindow() => languageWindow.SetActive(false);

    public void Changelanguage(int languagenumber) => whichlanguage = languagenumber;
}
