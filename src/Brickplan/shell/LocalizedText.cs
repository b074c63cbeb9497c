using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Marks an interface text as translated: its text id, and the design look the languages start
/// from (alignment and line spacing), so right-to-left languages can mirror it and every other
/// language can put it back.
/// </summary>
public sealed class LocalizedText : Component
{
    public string key = "";
    /// <summary>The numbers the design text carries, put back into every language's wording.</summary>
    public IReadOnlyList<string> arguments = [];
    public TextAnchor designAlignment = TextAnchor.MiddleCenter;
    public float designLineSpacing = 1f;

    /// <summary>The spacings last applied, in hundredths of the font size.</summary>
    public float characterSpacing;
    public float lineSpacing;

    public static LocalizedText Attach(UiText text, TextMatch match)
    {
        LocalizedText tag = text.Owner.GetComponent<LocalizedText>() ?? text.Owner.AddComponent<LocalizedText>();
        tag.key = match.Key;
        tag.arguments = match.Arguments;
        tag.designAlignment = text.Alignment;
        tag.designLineSpacing = text.LineSpacing;
        return tag;
    }

    public UiText Text => Owner.GetComponent<UiText>()!;

    /// <summary>
    /// Shows the text in reading order, for the painter to shape; shaped, the Arabic shaper first
    /// joins its letters and puts them in display order.
    /// </summary>
    public void Show(string text, InterfaceLanguage language, bool shaped = false)
    {
        UiText target = Text;
        string filled = TextMatch.Fill(text, arguments);
        target.Text = shaped && language.Index == InterfaceLanguages.Arabic ? ArabicShaper.Shape(filled) : filled;
        target.Alignment = Aligned(designAlignment, language);
    }

    public void Space(TextSpacing spacing)
    {
        UiText target = Text;
        if (spacing.Character is { } character)
        {
            characterSpacing = character;
            target.CharacterSpacing = character;
        }
        if (spacing.Line is { } line)
        {
            lineSpacing = line;
            target.LineSpacing = designLineSpacing * (1f + line / 100f);
        }
    }

    /// <summary>The alignment the language gives a text designed with this one: mirrored right to left, as designed otherwise.</summary>
    public static TextAnchor Aligned(TextAnchor design, InterfaceLanguage language) =>
        language.RightToLeft ? Mirrored(design) : design;

    /// <summary>The alignment a right-to-left language gives a text designed with this one.</summary>
    private static TextAnchor Mirrored(TextAnchor anchor) => anchor switch
    {
        TextAnchor.TopLeft => TextAnchor.TopRight,
        TextAnchor.TopRight => TextAnchor.TopLeft,
        TextAnchor.MiddleLeft => TextAnchor.MiddleRight,
        TextAnchor.MiddleRight => TextAnchor.MiddleLeft,
        TextAnchor.BottomLeft => TextAnchor.BottomRight,
        TextAnchor.BottomRight => TextAnchor.BottomLeft,
        _ => anchor,
    };
}
