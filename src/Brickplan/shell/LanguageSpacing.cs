namespace Brickplan.Shell;

/// <summary>
/// The spacings a language gives each text of a group. Some scripts are set tighter, and a few
/// texts that wrap in their slot are pulled together; a language applied at start-up leaves some
/// design spacings alone that a later switch resets.
/// </summary>
public static class LanguageSpacing
{
    private static readonly int[] TightWorkTexts = [1, 3, 4, 8, 13];
    public const int DrawModeSpecialText = 11;

    public static TextSpacing For(TextGroup group, int text, int language, bool atStart) => language switch
    {
        InterfaceLanguages.Russian => Russian(group),
        InterfaceLanguages.Spanish when group is TextGroup.MainMenu or TextGroup.WorkScreen => Spanish(group, text, atStart),
        _ => Common(group, text, language, atStart),
    };

    private static TextSpacing Common(TextGroup group, int text, int language, bool atStart) => group switch
    {
        TextGroup.WorkScreen => new(0f, TightWorkTexts.Contains(text) ? -67.17f : 0f),
        TextGroup.DrawModeScreen when text == DrawModeSpecialText => new(-13f, -65.17f),
        TextGroup.CategoryScreen when text == 0 =>
            new(0f, !atStart && language is InterfaceLanguages.Chinese or InterfaceLanguages.Hindi ? 0f : -65.79f),
        _ => TextSpacing.Normal,
    };

    private static TextSpacing Spanish(TextGroup group, int text, bool atStart)
    {
        if (group == TextGroup.MainMenu)
            return new(atStart ? null : 0f, -64.3f);
        bool tight = TightWorkTexts.Contains(text);
        if (atStart)
            return new(null, tight ? -67.17f : null);
        return new(0f, tight ? -72f : 0f);
    }

    private static TextSpacing Russian(TextGroup group) => group is TextGroup.MainMenu or TextGroup.WorkScreen
        ? new(-15f, -67.17f)
        : new(-15f, -80.17f);
}
