/*
 * Gives each translated text a group and a number, which is its zero-based place in that group's
 * list. Keys maps a group to its list, and Find searches those lists to turn an id back into group
 * and number. LanguageSpacing chooses spacings by the same kind of pair, so moving or inserting an
 * id shifts the numbers after it and can change how texts are spaced.
 */
namespace Brickplan.Shell;

/// <summary>The ids of the texts of each group, in their numbered order.</summary>
public static class LanguageGroups
{
    public static IReadOnlyList<string> MainMenu { get; } =
    [
        "home.subtitle", "home.drawPlan", "home.hint", "home.savedProjects", "home.automaticPlans",
        "home.planGallery", "home.areaCalculators", "home.constructionCalculators", "home.settings", "home.language",
        "home.rateUs", "home.moreApps", "home.webSite", "home.share", "home.quit",
        "quit.title", "quit.body", "common.cancel", "load.hint", "load.saveAs",
        "save.title", "save.nameLabel", "common.save", "progress.title", "language.hint",
    ];

    /// <summary>
    /// LanguageSpacing sets numbers 1, 3, 4, 8 and 13 of this group tighter in most languages: here
    /// tool.draw, tool.ends, tool.pan, top.picture and top.undo.
    /// </summary>
    public static IReadOnlyList<string> WorkScreen { get; } =
    [
        "top.home", "tool.draw", "tool.select", "tool.ends", "tool.pan", "tool.room", "tool.modes", "top.clear",
        "top.picture", "top.materials", "top.report", "top.open", "option.clone", "top.undo", "option.delete", "option.move",
    ];

    /// <summary>
    /// The last entry, number 11, is the one LanguageSpacing.DrawModeSpecialText points at.
    /// </summary>
    public static IReadOnlyList<string> DrawModeScreen { get; } =
    [
        "drawMode.title", "drawMode.snapTo", "drawMode.free", "drawMode.snap10", "drawMode.snap30", "drawMode.snap1",
        "drawMode.angles", "drawMode.pencil", "drawMode.wallEnds", "drawMode.show", "drawMode.hide", "drawMode.lengthsIn",
    ];

    public static IReadOnlyList<string> SettingScreen { get; } =
    [
        "settings.textStyle", "settings.textColour", "units.metres", "units.feet", "units.inches", "units.hidden",
        "lineStyle.title", "lineStyle.width", "option.colour", "option.done", "option.fill", "roomFill.title",
    ];

    public static IReadOnlyList<string> CategoryScreen { get; } =
    [
        "objects.title", "objects.doors", "objects.furniture", "objects.vehicles", "objects.structure",
        "objects.pools", "objects.windows", "objects.text",
    ];

    /// <summary>
    /// The default arm serves CategoryScreen and also any group without an arm of its own, so a new
    /// group needs one here.
    /// </summary>
    public static IReadOnlyList<string> Keys(TextGroup group) => group switch
    {
        TextGroup.MainMenu => MainMenu,
        TextGroup.WorkScreen => WorkScreen,
        TextGroup.DrawModeScreen => DrawModeScreen,
        TextGroup.SettingScreen => SettingScreen,
        _ => CategoryScreen,
    };

    /// <summary>The group and number of a text id, or null for a text outside the groups.</summary>
    public static (TextGroup Group, int Number)? Find(string key)
    {
        foreach (TextGroup group in Enum.GetValues<TextGroup>())
        {
            // IndexOf compares exactly, case included, and gives -1 when the id is not in this
            // group; 0 is a valid number.
            int number = Keys(group).ToList().IndexOf(key);
            if (number >= 0)
                return (group, number);
        }
        return null;
    }
}
