using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// The translated wording of a control besides its caption: its tooltip, the placeholder of an
/// input field and the options of a dropdown. Options that are not words (colour codes) stay as designed.
/// </summary>
public sealed class LocalizedWidget : Component
{
    public TextMatch? tooltip;
    public TextMatch? placeholder;
    public List<TextMatch?> options = new();

    /// <summary>Tags a control whose wording the tables know; null when none of it is translated.</summary>
    public static LocalizedWidget? Attach(Selectable control, TranslationTables tables)
    {
        TextMatch? tip = control.Tooltip.Length > 0 ? tables.Match(control.Tooltip) : null;
        TextMatch? hint = control is InputField { Placeholder.Length: > 0 } field ? tables.Match(field.Placeholder) : null;
        List<TextMatch?> choices = control is Dropdown dropdown ? dropdown.Options.Select(tables.Match).ToList() : new();
        if (tip is null && hint is null && choices.All(c => c is null))
            return null;
        LocalizedWidget tag = control.Owner.GetComponent<LocalizedWidget>() ?? control.Owner.AddComponent<LocalizedWidget>();
        tag.tooltip = tip;
        tag.placeholder = hint;
        tag.options = choices;
        return tag;
    }

    public void Show(TranslationTables tables, int language)
    {
        Selectable control = Owner.GetComponent<Selectable>()!;
        if (tooltip is not null)
            control.Tooltip = Worded(tooltip, tables, language);
        if (placeholder is not null && control is InputField field)
            field.Placeholder = Worded(placeholder, tables, language);
        if (control is not Dropdown dropdown)
            return;
        for (int i = 0; i < options.Count && i < dropdown.Options.Count; i++)
        {
            if (options[i] is { } option)
                dropdown.Options[i] = Worded(option, tables, language);
        }
    }

    private static string Worded(TextMatch match, TranslationTables tables, int language) =>
        TextMatch.Fill(tables.Text(match.Key, language), match.Arguments);
}
