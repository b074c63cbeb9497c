/*
 * Fills the hub's existing language window and creates the separate object that carries
 * AppLanguage. Build connects the two both ways: the toggle group knows the AppLanguage it reports
 * to, and AppLanguage knows the toggles and the two labels for the current language. The texts of
 * the canvas are collected as the last step, so the rest of the interface has to be built before
 * this runs. The caller must add the returned object to the engine.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Fills the language window with one toggle per language, each labelled in its own language,
/// and sets up the object that translates the interface built so far.
/// </summary>
public static class LanguageWindowBuilder
{
    public const string TogglesName = "LanguageToggles";
    private const int Rows = 4;

    public static SceneObject Build(ApplicationManager hub, SceneObject canvas)
    {
        SceneObject window = hub.languageWindow;
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloselanguageWindow");
        UiText hint = StyledWidgets.Label(window, "Hint", "Choose the language of the app and its reports.", UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(hint.Owner, 68f, 28f, UiStyle.SpaceXl);

        var languageObject = new SceneObject("AppLanguage");
        AppLanguage language = languageObject.AddComponent<AppLanguage>();
        language.LanguageAutonym = StyledWidgets.Label(window, "LanguageAutonym", "English", UiStyle.TextLabel, UiStyle.Primary, bold: true);
        UiLayout.TopRow(language.LanguageAutonym.Owner, 98f, 26f, UiStyle.SpaceXl);
        language.LanguageName = StyledWidgets.Label(window, "LanguageName", "English", UiStyle.TextCaption, UiStyle.InkMuted);
        UiLayout.TopRow(language.LanguageName.Owner, 124f, 18f, UiStyle.SpaceXl);
        // Beside the hint, which a right-to-left language aligns to the right.
        MirroredAlignment.On(language.LanguageAutonym);
        MirroredAlignment.On(language.LanguageName);

        SceneObject toggles = Widgets.Object(window, TogglesName);
        // The top inset of 150 clears the labels above, the lowest of which ends at 124 + 18 =
        // 142.
        UiLayout.Between(toggles, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, 150f));
        LanguageToggles group = toggles.AddComponent<LanguageToggles>();
        group.appLanguage = language;
        group.hub = hub;
        foreach (InterfaceLanguage entry in InterfaceLanguages.All)
            Choice(toggles, group, entry);
        language.toggles = toggles;

        // Comes last so that this window's own labels are already on the canvas when its texts are
        // collected.
        InterfaceTexts.Collect(canvas, language);
        return languageObject;
    }

    private static void Choice(SceneObject toggles, LanguageToggles group, InterfaceLanguage entry)
    {
        SceneObject node = Widgets.Object(toggles, entry.Name);
        Image face = node.AddComponent<Image>();
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        Toggle toggle = node.AddComponent<Toggle>();
        // Passes the off state on as well as the on state, so the group hears of both sides of a
        // change.
        toggle.OnValueChanged.Add(on => group.Picked(entry.Index, on));
        UiText label = StyledWidgets.Label(node, "Label", entry.Autonym, UiStyle.TextLabel, UiStyle.Ink, bold: true);
        UiLayout.Fill(label.Owner, UiStyle.SpaceL);
        // Fills a column from top to bottom before the next. Index 5 gives column 1, row 1: the
        // right half, from 0.5 to 0.75 of the height. Two columns of four hold indexes 0 to 7; an
        // index of 8 would land beyond the right edge.
        int column = entry.Index / Rows, row = entry.Index % Rows;
        const float gap = UiStyle.SpaceS;
        UiLayout.Between(node,
            new Vector2(column / 2f, 1f - (row + 1f) / Rows), new Vector2((column + 1) / 2f, 1f - (float)row / Rows),
            new Vector2(gap, gap), new Vector2(gap, gap));
    }
}
