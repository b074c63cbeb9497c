/*
 * Ties each stored language number to its entry; InterfaceTexts checks a stored number with
 * IsKnown before using it and falls back to English.
 */
namespace Brickplan.Shell;

/// <summary>The eight interface languages, by the index stored under "WhichLanguage".</summary>
public static class InterfaceLanguages
{
    public const string PreferenceKey = "WhichLanguage";
    public const int English = 0;
    public const int Arabic = 1;
    public const int Chinese = 2;
    public const int French = 3;
    public const int Hindi = 4;
    public const int Japanese = 5;
    public const int Spanish = 6;
    public const int Russian = 7;

    /// <summary>
    /// Order matters: callers read All[language] by position, so entry 1 must be Arabic for its
    /// right-to-left flag to apply.
    /// </summary>
    public static IReadOnlyList<InterfaceLanguage> All { get; } =
    [
        new(English, "en", "English", "English", false),
        new(Arabic, "ar", "Arabic", "العربية", true),
        new(Chinese, "zh", "Chineses", "中文", false),
        new(French, "fr", "French", "Français", false),
        new(Hindi, "hi", "Hindi", "हिन्दी", false),
        new(Japanese, "ja", "Japanese", "日本語", false),
        new(Spanish, "es", "Spanish", "Español", false),
        new(Russian, "ru", "Russian", "Русский", false),
    ];

    /// <summary>
    /// With eight entries 0 to 7 pass, while -1 and 8 fail.
    /// </summary>
    public static bool IsKnown(int index) => index >= 0 && index < All.Count;
}
