/*
 * Builds the object catalogue's interface from the catalogue lists: a label window, the Objects
 * window that receives it, and one hidden bar per category under the hub's object container. Each
 * bar holds a button for every entry of its category, and its CategoryBar is given the measures
 * and arrows to show them a page at a time. A click on an entry sends its index to a hub command
 * found by name. The hub's main button panel and object container must exist before Build runs,
 * since the windows and bars are hung on them.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the object catalogue: the Objects window, the category bars of picture buttons along
/// the bottom (a page at a time) and the text label window.
/// </summary>
public static class DecorationPanelsBuilder
{
    public const string LabelWindowName = "LabelTextWindow";
    public const float EntrySize = 72f;
    /// <summary>
    /// Holds the title row, then entries that start 40 down and are 72 high: they end at 112, which
    /// leaves 16 below them.
    /// </summary>
    public const float PanelHeight = 128f;
    public const int BarPageSize = 10;
    private const float ArrowWidth = 32f;

    /// <summary>The categories in the order of the panels of the object container, which the category buttons pass.</summary>
    public static readonly (string Title, string Command, string Word, IReadOnlyList<DecorationEntry> Entries)[] Categories =
    [
        ("Doors", "doorCreate", ApplicationManager.DoorPrefix, DecorationTemplates.Doors),
        ("Furniture", "FurnitureCreate", ApplicationManager.FurniturePrefix, DecorationTemplates.Furniture),
        ("Vehicles", "grageCreate", ApplicationManager.VehiclePrefix, DecorationTemplates.Vehicles),
        ("Structure", "StructuralCreate", ApplicationManager.StructuralPrefix, DecorationTemplates.Structural),
        ("Pools", "poolCreate", ApplicationManager.PoolPrefix, DecorationTemplates.Pools),
        ("Windows", "windowCreate", ApplicationManager.WindowPrefix, DecorationTemplates.Windows),
    ];

    /// <summary>
    /// The label window comes first because the catalogue window takes its LabelText. The container
    /// was created inactive, so it is switched on here; otherwise a bar set active inside it would
    /// still not show.
    /// </summary>
    public static void Build(ApplicationManager hub)
    {
        LabelText label = LabelWindow(hub);
        CatalogueWindowBuilder.Build(hub, label);
        // The container itself draws nothing; which category shows is up to its panels.
        hub.object_in_area.SetActive(true);
        // Panels are made in array order, so a category's index also stands for its place among
        // them. Reordering the array moves both together, but a panel slipped in between would
        // shift those after it.
        for (int i = 0; i < Categories.Length; i++)
            CategoryPanel(hub, i);
    }

    private static void CategoryPanel(ApplicationManager hub, int index)
    {
        (string title, string command, _, IReadOnlyList<DecorationEntry> entries) = Categories[index];
        SceneObject panel = Widgets.Panel(hub.object_in_area, title + "Panel", UiStyle.Surface, active: false);
        StyledWidgets.Card(panel);
        int perPage = Math.Min(entries.Count, BarPageSize);
        // Adds up both arrows with their outer margins, the entries of the fullest page, and the
        // gaps around them. Ten or more entries give 64 + 720 plus 13 times SpaceS; a single entry
        // gives 136 plus 4 times SpaceS, and the floor of 280 below keeps so short a bar from
        // becoming too narrow.
        float width = (UiStyle.SpaceS + ArrowWidth) * 2f + perPage * (EntrySize + UiStyle.SpaceS) + UiStyle.SpaceS;
        // The panel is placed by its centre, so lifting it by half its height, 64, rests its lower
        // edge on the container's lower edge.
        UiLayout.Centered(panel, new Vector2(0.5f, 0f), MathF.Max(width, 280f), PanelHeight, new Vector2(0f, PanelHeight / 2f));
        UiLayout.TopLeft(StyledWidgets.Label(panel, "Title", title, UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceL, 6f, 200f, 28f);
        Button close = Widgets.Button(panel, "Close", "");
        close.Owner.GetComponent<Image>()!.Color = UiStyle.SurfaceMuted;
        close.Owner.GetComponent<Image>()!.CornerRadius = 12f;
        UiLayout.Fill(StyledWidgets.Icon(close.Owner, "Icon", "close", UiStyle.InkMuted).Owner, 6f);
        UiLayout.TopRight(close.Owner, UiStyle.SpaceS, UiStyle.SpaceS, 24f, 24f);
        close.OnClick.Add(() => panel.SetActive(false));
        // Added before the arrows, because their clicks are bound to this instance's PreviousPage
        // and NextPage.
        CategoryBar bar = panel.AddComponent<CategoryBar>();
        bar.pageSize = BarPageSize;
        bar.widestPage = BarPageSize;
        // All the width that is not entries or gaps between them: margin, arrow and gap on each
        // side. Adding n entries and n - 1 gaps to it gives the same sum as the width above, so
        // the two formulas must change together.
        bar.besideEntries = (UiStyle.SpaceS + ArrowWidth) * 2f + UiStyle.SpaceS * 2f;
        bar.entrySize = EntrySize;
        bar.entryGap = UiStyle.SpaceS;
        // The first entry starts after the margin, the left arrow and one more gap.
        bar.firstX = UiStyle.SpaceS * 2f + ArrowWidth;
        bar.top = 40f;
        bar.previousButton = PageButton(panel, "PreviousPage", "chevron-left", "Previous page", bar.PreviousPage, left: true);
        bar.nextButton = PageButton(panel, "NextPage", "chevron-right", "Next page", bar.NextPage, left: false);
        bar.pageText = StyledWidgets.Label(panel, "Page", "", UiStyle.TextCaption, UiStyle.InkMuted, TextAnchor.MiddleRight);
        // The close button is 24 wide at the same margin, so the extra 32 leaves 8 between it and
        // the page text.
        UiLayout.TopRight(bar.pageText.Owner, UiStyle.SpaceS + 32f, 8f, 80f, 24f);
        // Buttons are made for the whole category, not just the first page, and get no position
        // here; the bar holds the measures for that.
        for (int i = 0; i < entries.Count; i++)
        {
            Button entry = Widgets.Button(panel, "Entry" + i, "");
            entry.Tooltip = entries[i].Caption;
            Image face = entry.Owner.GetComponent<Image>()!;
            face.Color = UiStyle.SurfaceMuted;
            face.CornerRadius = UiStyle.Radius;
            UiLayout.Fill(Widgets.Picture(entry.Owner, "Symbol", entries[i].Picture).Owner, 10f);
            // The index is passed as the command's one argument, so only a method with a single
            // parameter matches. HandTo adds the templates to the hub in the same catalogue order,
            // so entry 3 here belongs to the fourth template it added for that kind.
            CommandBinding.Bind(entry, hub, command, i);
            bar.entries.Add(entry.Owner);
        }
        // Comes last, when the bar has its entries, arrows and page text to work with.
        bar.ShowPage(0);
    }

    /// <summary>
    /// The 40 repeats the bar's top and the height is EntrySize, so the arrows line up with the
    /// entries; change these together.
    /// </summary>
    private static SceneObject PageButton(SceneObject panel, string name, string icon, string tooltip, Action turn, bool left)
    {
        Button button = Widgets.Button(panel, name, "", turn);
        button.Tooltip = tooltip;
        Image face = button.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        UiLayout.Fill(StyledWidgets.Icon(button.Owner, "Icon", icon, UiStyle.Ink).Owner, 6f);
        if (left)
            UiLayout.TopLeft(button.Owner, UiStyle.SpaceS, 40f, ArrowWidth, EntrySize);
        else
            UiLayout.TopRight(button.Owner, UiStyle.SpaceS, 40f, ArrowWidth, EntrySize);
        return button.Owner;
    }

    private static LabelText LabelWindow(ApplicationManager hub)
    {
        // The parent of the main button panel is the editor object, so the window becomes a
        // sibling of the editor's other panels.
        SceneObject window = Widgets.Panel(hub.mainButton.Parent!, LabelWindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, "Text label", 460f, 236f);
        LabelText label = window.AddComponent<LabelText>();
        // LabelText sits on the very window it is given to open and close.
        label.labeltextinputWindow = window;
        // Read once at build time, so the hub's lineParent has to be set before this runs.
        label.lineparent = hub.lineParent;
        // Despite its name, this field takes the template object that labels are made from, not a
        // measure.
        label.length = DecorationTemplates.Label();
        label.InputField = Widgets.Input(window, "Input", "Type the label");
        Image field = label.InputField.Owner.GetComponent<Image>()!;
        field.Color = UiStyle.SurfaceMuted;
        field.CornerRadius = UiStyle.Radius;
        UiLayout.TopRow(label.InputField.Owner, 76f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        // The cross and Cancel share one handler, so both ways out leave the same state; only
        // Place goes through PressOk.
        StyledWidgets.CloseButton(window).OnClick.Add(label.Closelabeltext);
        (Button cancel, Button ok) = StyledWidgets.Answers(window, "Cancel", "Cancel", "Ok", "Place");
        cancel.OnClick.Add(label.Closelabeltext);
        ok.OnClick.Add(label.PressOk);
        return label;
    }
}
