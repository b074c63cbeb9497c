using Brickplan.Shell;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// A notice as the desktop services post it, in English with one part filled in (a path, an
/// address, the copied text), worded in the interface language: the English form of each notice
/// text is found around the filled part, which is kept as it is. A notice of no known form stays as posted.
/// </summary>
public static class NoticeWording
{
    private static readonly string[] Keys = ["notice.copied", "notice.opening", "notice.noBrowser"];

    public static string InLanguage(string posted, int language)
    {
        TranslationTables tables = TranslationTables.Default;
        foreach (string key in Keys)
        {
            string[] around = tables.Text(key, InterfaceLanguages.English).Split("{0}");
            if (around.Length != 2 || posted.Length < around[0].Length + around[1].Length)
                continue;
            if (posted.StartsWith(around[0], StringComparison.Ordinal) && posted.EndsWith(around[1], StringComparison.Ordinal))
            {
                string named = posted[around[0].Length..^around[1].Length];
                return InterfaceTexts.Worded(key, language, named);
            }
        }
        return posted;
    }
}
