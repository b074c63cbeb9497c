/*
 * Fills the hub's gameMenu object, which must be set before Build runs. Build paints the backdrop,
 * then has Hero lay out the left 40 percent of the window and Grid the other 60, so the 0.4 used
 * in both methods has to change in both. Buttons do not call the hub directly: each method passes
 * them to CommandBinding with the hub and a command name, and Grid reads its names from the
 * Entries table.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the home menu: the app's name and the way into the editor on the left, and a grid of
/// tiles for everything else on the right. Every size is a share of the window, so it fits from
/// 1024 by 640 up.
/// </summary>
public static class HomeMenuBuilder
{
    /// <summary>
    /// Three columns by four rows hold exactly the twelve entries. A thirteenth would get row 4 and
    /// a bottom anchor of 1 - 5/4 = -0.25, below the grid, so Rows has to grow with the table.
    /// </summary>
    private const int Columns = 3;
    private const int Rows = 4;

    /// <summary>
    /// The order here is the order on screen. The commands are plain strings that the compiler does
    /// not check, so a spelling such as OpenAraeCalculator may only change together with the
    /// command it names.
    /// </summary>
    private static readonly (string Name, string Icon, string Label, string Command)[] Entries =
    [
        ("SavedProjects", "folder", "Saved projects", "LetsOpenSaveFiles"),
        ("AutomaticPlans", "auto", "Automatic plans", "openAiMap"),
        ("PlanGallery", "gallery", "Plan gallery", "OpenMapWindow"),
        ("AreaCalculators", "area", "Area calculators", "OpenAraeCalculator"),
        ("ConstructionCalculators", "calculator", "Construction calculators", "OpenCalculator"),
        ("Settings", "settings", "Settings", "OpenSettingWindow"),
        ("Language", "language", "Language", "OpenlanguageWindow"),
        ("RateUs", "rate", "Rate us", "RateUs"),
        ("MoreApps", "apps", "More apps", "MoreApplication"),
        ("WebSite", "web", "Web site", "OpenOurWeb"),
        ("Share", "share", "Share", "ShareLink"),
        ("Quit", "quit", "Quit", "OpenQuitApplicationWindow"),
    ];

    public static void Build(ApplicationManager hub)
    {
        SceneObject menu = hub.gameMenu;
        // Reuses an Image the menu already has, so that Build does not put a second one on it.
        Image backdrop = menu.GetComponent<Image>() ?? menu.AddComponent<Image>();
        backdrop.Color = UiStyle.Backdrop;
        UiLayout.Fill(menu);
        Hero(hub, menu);
        Grid(hub, menu);
        menu.AddComponent<MirroredLayout>();
    }

    private static void Hero(ApplicationManager hub, SceneObject menu)
    {
        SceneObject hero = Widgets.Object(menu, "Hero");
        // On a canvas 1024 units wide this share is 409.6, and the insets of 56 and 24 leave
        // 329.6, enough for the 280 wide draw button.
        UiLayout.Between(hero, Vector2.Zero, new Vector2(0.4f, 1f), new Vector2(56f, 56f), new Vector2(24f, 56f));
        hero.AddComponent<MirroredLayout>();
        SceneObject logo = Widgets.Picture(hero, "Logo", StyledWidgets.IconFolder + "brickplan").Owner;
        UiLayout.TopLeft(logo, 0, 0, 88f, 88f);
        UiLayout.TopRow(StyledWidgets.Label(hero, "Title", "Brickplan", UiStyle.TextDisplay, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true).Owner, 112f, 56f);
        UiText subtitle = StyledWidgets.Label(hero, "Subtitle", "Draw your house plan and see the bricks, cement and sand it takes.", UiStyle.TextLabel, UiStyle.InkMuted, TextAnchor.TopLeft);
        subtitle.LineSpacing = 1.1f;
        UiLayout.TopRow(subtitle.Owner, 176f, 64f);
        Button draw = StyledWidgets.Action(hero, "DrawPlan", "Draw a plan", primary: true);
        UiLayout.TopLeft(draw.Owner, 0, 268f, 280f, 56f);
        CommandBinding.Bind(draw, hub, "LetsDrawMap");
        draw.Tooltip = "Start a new drawing";
        UiText hint = StyledWidgets.Label(hero, "Hint", "Walls, rooms, doors and windows: lengths and areas in metres, feet or inches.", UiStyle.TextCaption, UiStyle.InkMuted, TextAnchor.BottomLeft);
        UiLayout.BottomRow(hint.Owner, 0, 40f);
    }

    private static void Grid(ApplicationManager hub, SceneObject menu)
    {
        SceneObject grid = Widgets.Object(menu, "Tiles");
        UiLayout.Between(grid, new Vector2(0.4f, 0f), Vector2.One, new Vector2(24f, 56f), new Vector2(56f, 56f));
        grid.AddComponent<MirroredLayout>();
        for (int i = 0; i < Entries.Length; i++)
        {
            (string name, string icon, string label, string command) = Entries[i];
            Button tile = StyledWidgets.Tile(grid, name, icon, label);
            CommandBinding.Bind(tile, hub, command);
            // Fills row by row from the top left. Anchors count up from the bottom, hence the 1
            // minus: entry 7 gets column 1 and row 2, so it spans x 1/3 to 2/3 and y 0.25 to 0.5.
            // The casts keep the divisions from being done in integers.
            int column = i % Columns, row = i / Columns;
            const float gutter = UiStyle.SpaceS;
            UiLayout.Between(tile.Owner,
                new Vector2((float)column / Columns, 1f - (row + 1f) / Rows),
                new Vector2((column + 1f) / Columns, 1f - (float)row / Rows),
                new Vector2(gutter, gutter), new Vector2(gutter, gutter));
        }
    }
}
