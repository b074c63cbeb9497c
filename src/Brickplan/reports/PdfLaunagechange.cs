using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Reports;

/// <summary>
/// Puts the report labels into the stored interface language. It copies once, when it is first
/// switched on, so a language chosen later reaches the report after the editor is loaded anew.
/// </summary>
public sealed class PdfLaunagechange : Behaviour
{
    public const string LanguageKey = "WhichLanguage";

    public LanguageHandle language = new();

    /// <summary>The report label list, indexes 0 to 38.</summary>
    public List<string> whichlanguageChoose = new();

    /// <summary>The language the labels were copied in; English, as set up, until they are.</summary>
    public int copiedLanguage;

    protected override void Start()
    {
        int chosen = Engine.Services.Preferences.GetInt(LanguageKey);
        if (Owner.GetComponent<ApplicationManager>() is { } hub)
            hub.whichlanguage = chosen;
        if (language.For(chosen) is not { } labels)
            return;
        copiedLanguage = chosen;
        for (int i = 0; i < labels.Count && i < whichlanguageChoose.Count; i++)
            whichlanguageChoose[i] = labels[i];
    }
}
