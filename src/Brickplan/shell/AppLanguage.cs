using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Shows the interface in the chosen language: the stored choice when the scene starts, and
/// another one whenever the user picks it in the language window.
/// </summary>
public sealed class AppLanguage : Behaviour
{
    public AppLanguageMainmenu MainmenuScreen = new();
    public AppLanguageMainmenu AppWorkScreen = new();
    public AppLanguageMainmenu DrawModeWorkScreen = new();
    public AppLanguageMainmenu SettingScreen = new();
    public AppLanguageMainmenu CategoryScreen = new();

    public List<UiText> MainmenuScreentext = new();
    public List<UiText> AppWorkScreentext = new();
    public List<UiText> DrawModeScreentext = new();
    public List<UiText> SettingScreentext = new();
    public List<UiText> CategoryScreentext = new();

    /// <summary>The translated texts outside the five groups; their spacings stay as designed.</summary>
    public List<UiText> otherTexts = new();

    /// <summary>The controls whose tooltips, placeholders or options are translated.</summary>
    public List<LocalizedWidget> widgets = new();

    /// <summary>The containers laid out right to left for a right-to-left language.</summary>
    public List<MirroredLayout> mirrored = new();

    /// <summary>The texts the app words from what it shows; hidden ones too are worded again at a switch.</summary>
    public List<LiveWording> wordings = new();

    public UiText LanguageName = null!;

    /// <summary>The chosen language's name in itself, shown above its name in the table of languages.</summary>
    public UiText LanguageAutonym = null!;
    public SceneObject toggles = null!;
    public TranslationTables tables = TranslationTables.Default;

    protected override void Start()
    {
        int n = Engine.Services.Preferences.GetInt(InterfaceLanguages.PreferenceKey);
        for (int i = 0; i < toggles.ChildCount; i++)
        {
            // Set quietly: a start-up is not a pick.
            if (toggles.GetChild(i).GetComponent<Toggle>() is { } toggle)
                toggle.IsOn = i == n;
        }
        Apply(n, atStart: true);
    }

    public void ChnageMainMenu(int number)
    {
        Engine.Services.Preferences.SetInt(InterfaceLanguages.PreferenceKey, number);
        Engine.Services.Preferences.Flush();
        Apply(number, atStart: false);
    }

    private void Apply(int n, bool atStart)
    {
        if (!InterfaceLanguages.IsKnown(n))
            return;
        InterfaceLanguage language = InterfaceLanguages.All[n];
        LanguageName.Text = language.Name;
        LanguageAutonym.Text = language.Autonym;
        foreach (TextGroup group in Enum.GetValues<TextGroup>())
        {
            (AppLanguageMainmenu translations, List<UiText> texts) = Group(group);
            List<string> entries = translations.For(n);
            foreach (UiText text in texts)
            {
                LocalizedText tag = text.Owner.GetComponent<LocalizedText>()!;
                int number = LanguageGroups.Keys(group).ToList().IndexOf(tag.key);
                tag.Show(entries[number], language, shaped: true);
                tag.Space(LanguageSpacing.For(group, number, n, atStart));
            }
        }
        foreach (UiText text in otherTexts)
        {
            LocalizedText tag = text.Owner.GetComponent<LocalizedText>()!;
            tag.Show(tables.Text(tag.key, n), language);
        }
        foreach (LocalizedWidget widget in widgets)
            widget.Show(tables, n);
        foreach (MirroredLayout layout in mirrored)
            layout.Show(language.RightToLeft);
        foreach (LiveWording wording in wordings)
            wording.Refresh();
    }

    public (AppLanguageMainmenu Translations, List<UiText> Texts) Group(TextGroup group) => group switch
    {
        TextGroup.MainMenu => (MainmenuScreen, MainmenuScreentext),
        TextGroup.WorkScreen => (AppWorkScreen, AppWorkScreentext),
        TextGroup.DrawModeScreen => (DrawModeWorkScreen, DrawModeScreentext),
        TextGroup.SettingScreen => (SettingScreen, SettingScreentext),
        _ => (CategoryScreen, CategoryScreentext),
    };
}
