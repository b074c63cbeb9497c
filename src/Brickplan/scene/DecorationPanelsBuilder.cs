using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the object catalogue: the category window with one tile per category (and one for a
/// text label), the category panels of picture buttons along the bottom, and the text label window.
/// </summary>
public static class DecorationPanelsBuilder
{
    public const string LabelWindowName = "LabelTextWindow";
    public const float EntrySize = 72f;
    public const float PanelHeight = 128f;

    /// <summary>The categories in the order of the panels of the object container, which the category buttons pass.</summary>
    private static readonly (string Title, string Command, IReadOnlyList<DecorationEntry> Entries)[] Categories =
    [
        ("Doors", "doorCreate", DecorationTemplates.Doors),
        ("Furniture", "FurnitureCreate", DecorationTemplates.Furniture),
        ("Vehicles", "grageCreate", DecorationTemplates.Vehicles),
        ("Structure", "StructuralCreate", DecorationTemplates.Structural),
        ("Pools", "poolCreate", DecorationTemplates.Pools),
        ("Windows", "windowCreate", DecorationTemplates.Windows),
    ];

    public static void Build(ApplicationManager hub)
    {
        LabelText label = LabelWindow(hub);
        CategoryWindow(hub, label);
        // The container itself draws nothing; which category shows is up to its panels.
        hub.object_in_area.SetActive(true);
        for (int i = 0; i < Categories.Length; i++)
            CategoryPanel(hub, i);
    }

    private static void CategoryWindow(ApplicationManager hub, LabelText label)
    {
        SceneObject window = hub.objectcatagorywindow;
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CatagoryWindowClose");
        for (int i = 0; i <= Categories.Length; i++)
        {
            bool text = i == Categories.Length;
            string title = text ? "Text" : Categories[i].Title;
            Button tile = Tile(window, "Category" + i, title, text ? StyledWidgets.IconFolder + "text" : Categories[i].Entries[0].Picture, text);
            UiLayout.TopLeft(tile.Owner, UiStyle.SpaceXl + i % 4 * 178f, 80f + i / 4 * 196f, 166f, 180f);
            if (text)
            {
                tile.OnClick.Add(hub.CatagoryWindowClose);
                tile.OnClick.Add(label.Openlabeltext);
            }
            else
            {
                CommandBinding.Bind(tile, hub, "CatagoryObjectSelection", i);
            }
        }
    }

    private static Button Tile(SceneObject window, string name, string title, string picture, bool icon)
    {
        Button tile = Widgets.Button(window, name, "");
        Image face = tile.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.RadiusLarge;
        Image symbol = Widgets.Picture(tile.Owner, "Symbol", picture);
        symbol.Color = icon ? UiStyle.Ink : Color.White;
        UiLayout.Between(symbol.Owner, new Vector2(0f, 0f), Vector2.One, new Vector2(UiStyle.SpaceXl, 48f), new Vector2(UiStyle.SpaceXl, UiStyle.SpaceL));
        UiText caption = StyledWidgets.Label(tile.Owner, "Caption", title, UiStyle.TextLabel, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        UiLayout.BottomRow(caption.Owner, UiStyle.SpaceS, 32f, UiStyle.SpaceS);
        return tile;
    }

    private static void CategoryPanel(ApplicationManager hub, int index)
    {
        (string title, string command, IReadOnlyList<DecorationEntry> entries) = Categories[index];
        SceneObject panel = Widgets.Panel(hub.object_in_area, title + "Panel", UiStyle.Surface, active: false);
        StyledWidgets.Card(panel);
        float width = UiStyle.SpaceL * 2f + entries.Count * (EntrySize + UiStyle.SpaceS) - UiStyle.SpaceS;
        UiLayout.Centered(panel, new Vector2(0.5f, 0f), MathF.Max(width, 280f), PanelHeight, new Vector2(0f, PanelHeight / 2f));
        UiLayout.TopLeft(StyledWidgets.Label(panel, "Title", title, UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner, UiStyle.SpaceL, 6f, 200f, 28f);
        Button close = Widgets.Button(panel, "Close", "");
        close.Owner.GetComponent<Image>()!.Color = UiStyle.SurfaceMuted;
        close.Owner.GetComponent<Image>()!.CornerRadius = 12f;
        UiLayout.Fill(StyledWidgets.Icon(close.Owner, "Icon", "close", UiStyle.InkMuted).Owner, 6f);
        UiLayout.TopRight(close.Owner, UiStyle.SpaceS, UiStyle.SpaceS, 24f, 24f);
        close.OnClick.Add(() => panel.SetActive(false));
        for (int i = 0; i < entries.Count; i++)
        {
            Button entry = Widgets.Button(panel, "Entry" + i, "");
            entry.Tooltip = entries[i].Caption;
            Image face = entry.Owner.GetComponent<Image>()!;
            face.Color = UiStyle.SurfaceMuted;
            face.CornerRadius = UiStyle.Radius;
            UiLayout.Fill(Widgets.Picture(entry.Owner, "Symbol", entries[i].Picture).Owner, 10f);
            UiLayout.TopLeft(entry.Owner, UiStyle.SpaceL + i * (EntrySize + UiStyle.SpaceS), 40f, EntrySize, EntrySize);
            CommandBinding.Bind(entry, hub, command, i);
        }
    }

    private static LabelText LabelWindow(ApplicationManager hub)
    {
        SceneObject window = Widgets.Panel(hub.mainButton.Parent!, LabelWindowName, UiStyle.Surface, active: false);
        StyledWidgets.Dialog(window, "Text label", 460f, 236f);
        LabelText label = window.AddComponent<LabelText>();
        label.labeltextinputWindow = window;
        label.lineparent = hub.lineParent;
        label.length = DecorationTemplates.Label();
        label.InputField = Widgets.Input(window, "Input", "Type the label");
        Image field = label.InputField.Owner.GetComponent<Image>()!;
        field.Color = UiStyle.SurfaceMuted;
        field.CornerRadius = UiStyle.Radius;
        UiLayout.TopRow(label.InputField.Owner, 76f, UiStyle.ControlHeight, UiStyle.SpaceXl);
        StyledWidgets.CloseButton(window).OnClick.Add(label.Closelabeltext);
        Button cancel = StyledWidgets.Action(window, "Cancel", "Cancel", primary: false);
        cancel.OnClick.Add(label.Closelabeltext);
        Button ok = StyledWidgets.Action(window, "Ok", "Place", primary: true);
        ok.OnClick.Add(label.PressOk);
        UiLayout.Between(cancel.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 292f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 152f, -UiStyle.SpaceXl - 44f));
        UiLayout.Between(ok.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 140f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 44f));
        return label;
    }
}
