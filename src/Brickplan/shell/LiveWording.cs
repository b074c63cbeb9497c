using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Keeps a text that the app words from something it shows (a result, a choice, the selection)
/// in the interface language: it is worded again whenever its source or the language changes.
/// </summary>
public sealed class LiveWording : Behaviour
{
    public UiText target = null!;

    /// <summary>What the wording is made from.</summary>
    public Func<string> source = () => "";

    /// <summary>The wording of a source in a language.</summary>
    public Func<string, int, string> wording = (text, _) => text;

    private string? _source;
    private int _language = -1;
    private TextAnchor? _designAlignment;

    /// <summary>Keeps the text worded from the source in the interface language from now on.</summary>
    public static void On(UiText target, Func<string> source, Func<string, int, string> wording)
    {
        LiveWording live = target.Owner.AddComponent<LiveWording>();
        live.target = target;
        live.source = source;
        live.wording = wording;
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Words the text again if its source or the language changed; the language switch calls it on hidden texts too.</summary>
    public void Refresh()
    {
        // Enabled as it is added, before the scene set-up has given it a text.
        if (target is null)
            return;
        string now = source();
        int language = InterfaceTexts.Current(Engine);
        if (now == _source && language == _language)
            return;
        _source = now;
        _language = language;
        target.Text = wording(now, language);
        // Aligned as the translated texts beside it are: mirrored for a right-to-left language.
        target.Alignment = LocalizedText.Aligned(_designAlignment ??= target.Alignment, InterfaceLanguages.All[language]);
    }
}
