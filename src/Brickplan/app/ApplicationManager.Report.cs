namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The report language: 0 English, 1 Arabic, 2 Chinese, 3 French, 4 Hindi, 5 Japanese, 6 Spanish, 7 Russian.</summary>
    public int whichlanguage;
}
