/*
 * Builds the Objects window and fills an ObjectCatalogue with what it needs to search and filter.
 * Build sets the tile measures, search box and list, then Kind adds a heading and one section per
 * room for each category, and KindButtons adds the side buttons. MarkShownKind comes last, once
 * the sections and buttons are in place. Categories are known throughout by their index in
 * DecorationPanelsBuilder.Categories, which differs from their order on screen. A tile carries its
 * entry's index in the full category list, since the create commands take that number.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Lays out the Objects window: a search box, the kind buttons down the left (and the text label),
/// and a scrolling list of every catalogue entry as a picture tile with its name, under a heading
/// per kind (and per room for the furniture) whose button keeps that kind in a bar below.
/// </summary>
public static class CatalogueWindowBuilder
{
    public const float Width = 960f;
    public const float Height = 580f;
    public const int Columns = 6;
    public const float TileWidth = 116f;
    public const float TileHeight = 124f;
    public const float HeadingHeight = 44f;
    public const float SubheadingHeight = 30f;
    private const float PictureWidth = 92f;
    private const float PictureHeight = 68f;
    /// <summary>
    /// Upper limit on a symbol's scale in its tile. It takes effect for pieces smaller than about
    /// 0.71 by 0.52 metres, which the picture slot alone would let grow further.
    /// </summary>
    private const float MostPixelsPerMetre = 130f;
    private const float SideWidth = 160f;
    private const float PinWidth = 168f;
    /// <summary>
    /// Left edge shared by the search box, the list and the empty message: the side buttons with
    /// their margin and a gap. Widening SideWidth moves all three and narrows the gap between
    /// tiles.
    /// </summary>
    private const float ListLeft = UiStyle.SpaceXl + SideWidth + UiStyle.SpaceL;
    private const float ListTop = 132f;

    /// <summary>The kinds in the order the window lists them, as indices of the category bars.</summary>
    private static readonly int[] KindOrder = [0, 5, 1, 2, 3, 4];

    /// <summary>
    /// Headings for the Group keys of the entries. The lookup is case sensitive, and a key missing
    /// here is shown as it stands, so a new room still gets a subheading.
    /// </summary>
    private static readonly Dictionary<string, string> Rooms = new()
    {
        ["bedroom"] = "Bedroom",
        ["living"] = "Living room",
        ["dining"] = "Dining room",
        ["kitchen"] = "Kitchen",
        ["bathroom"] = "Bathroom",
        ["office"] = "Office",
        ["laundry"] = "Laundry",
        ["garden"] = "Garden",
    };

    /// <summary>
    /// The label window must exist before this call, because the text button is bound to the
    /// LabelText passed in.
    /// </summary>
    public static ObjectCatalogue Build(ApplicationManager hub, LabelText label)
    {
        SceneObject window = hub.objectcatagorywindow;
        UiLayout.Centered(window, new Vector2(0.5f, 0.5f), Width, Height);
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CatagoryWindowClose");
        ObjectCatalogue catalogue = window.AddComponent<ObjectCatalogue>();
        catalogue.columns = Columns;
        catalogue.tileWidth = TileWidth;
        catalogue.tileHeight = TileHeight;
        // Shares the width left beside the tiles among the gaps between them. Six tiles take 696
        // of 960, and the side column and margins come off the remaining 264 before it is divided
        // by 5. Columns must stay above 1, and the tiles must leave some width over, or the gap is
        // no longer usable.
        catalogue.tileGap = (Width - ListLeft - UiStyle.SpaceXl - Columns * TileWidth) / (Columns - 1);

        catalogue.search = Widgets.Input(window, "Search", "Search by name");
        Image field = catalogue.search.Owner.GetComponent<Image>()!;
        field.Color = UiStyle.SurfaceMuted;
        field.CornerRadius = UiStyle.Radius;
        // Anchored to the top edge at both ends, so the negative lower inset puts the bottom of
        // the field 76 + ControlHeight below that edge, and the upper inset puts its top at 76.
        UiLayout.Between(catalogue.search.Owner, new Vector2(0, 1), Vector2.One, new Vector2(ListLeft, -76f - UiStyle.ControlHeight), new Vector2(UiStyle.SpaceXl, 76f));
        catalogue.search.OnValueChanged.Add(_ => catalogue.Filter());

        SceneObject listObject = Widgets.Object(window, "CatalogueList");
        catalogue.list = listObject.AddComponent<ScrollList>();
        // A common height for list items; headings, subheadings and rows each carry a
        // ListItemHeight with their own.
        catalogue.list.ItemHeight = TileHeight;
        catalogue.list.Spacing = UiStyle.SpaceS;
        UiLayout.Between(listObject, Vector2.Zero, Vector2.One, new Vector2(ListLeft, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, ListTop));
        catalogue.emptyText = StyledWidgets.Label(window, "NothingFound", "Nothing in the catalogue has that name.", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        // Takes the same rectangle as the list, so the message stands where the tiles would be.
        UiLayout.Between(catalogue.emptyText.Owner, Vector2.Zero, Vector2.One, new Vector2(ListLeft, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, ListTop));

        foreach (int kind in KindOrder)
            Kind(hub, catalogue, listObject, kind);
        KindButtons(catalogue, window, hub, label);
        catalogue.MarkShownKind();
        return catalogue;
    }

    /// <summary>
    /// Adds one category to the list: its heading first, then per room an optional subheading and
    /// the rows, since the items are created in reading order.
    /// </summary>
    private static void Kind(ApplicationManager hub, ObjectCatalogue catalogue, SceneObject list, int kind)
    {
        (string title, string command, string word, IReadOnlyList<DecorationEntry> entries) = DecorationPanelsBuilder.Categories[kind];
        SceneObject heading = Heading(hub, list, kind, title);
        // The index is taken before grouping, so it stays the entry's position in the whole
        // category and still picks the right template. GroupBy keeps rooms in order of first
        // appearance and accepts a null key, so entries without a room form one section with no
        // subheading.
        foreach (IGrouping<string?, (DecorationEntry Entry, int Index)> room in entries.Select((e, i) => (e, i)).GroupBy(p => p.e.Group))
        {
            // Sections of the same kind share a single heading object, so a heading may stand over
            // several sections.
            var section = new CatalogueSection { categoryHeading = heading, category = kind };
            if (room.Key is { } group)
                section.subheading = Subheading(list, word + "-" + group, Rooms.GetValueOrDefault(group, group));
            List<(DecorationEntry Entry, int Index)> members = room.ToList();
            // Makes just enough rows for the members, rounding up: 13 members pass the test at 0,
            // 6 and 12 and get three rows, 12 members get two.
            for (int r = 0; r * Columns < members.Count; r++)
            {
                SceneObject row = Widgets.Object(list, $"Row-{word}-{room.Key ?? "all"}-{r}");
                row.AddComponent<ListItemHeight>().Height = TileHeight;
                section.rows.Add(row);
            }
            foreach ((DecorationEntry entry, int index) in members)
            {
                // Each tile starts under the first row, which exists because a group has at least
                // one member. No position is set here; the column count, tile size and gap given
                // to the catalogue in Build describe the grid. Tiles and captions are added in
                // step, so the same index in both means the same entry.
                section.tiles.Add(Tile(hub, section.rows[0], word + index, entry, command, index));
                section.captions.Add(entry.Caption);
            }
            catalogue.sections.Add(section);
        }
    }

    private static SceneObject Heading(ApplicationManager hub, SceneObject list, int kind, string title)
    {
        SceneObject row = Widgets.Object(list, "Heading-" + title);
        row.AddComponent<ListItemHeight>().Height = HeadingHeight;
        row.AddComponent<MirroredLayout>();
        // Clear of the button on either side, where a right-to-left heading ends up.
        UiLayout.Between(StyledWidgets.Label(row, "Title", title, UiStyle.TextLabel, UiStyle.Ink, bold: true).Owner,
            Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(PinWidth + UiStyle.SpaceL, 0f));
        Button pin = StyledWidgets.Action(row, "ShowInBar", "Show in a bar", primary: false);
        pin.Tooltip = "Keeps this kind along the bottom of the editor";
        // At 4 from the top and 36 high, the button is centred in the 44 high heading.
        UiLayout.TopRight(pin.Owner, 0f, 4f, PinWidth, 36f);
        // Passes the category index, not the place in the list: Windows is listed second but sends
        // 5.
        CommandBinding.Bind(pin, hub, "CatagoryObjectSelection", kind);
        return row;
    }

    private static SceneObject Subheading(SceneObject list, string name, string title)
    {
        SceneObject row = Widgets.Object(list, "Room-" + name);
        row.AddComponent<ListItemHeight>().Height = SubheadingHeight;
        UiLayout.Fill(StyledWidgets.Label(row, "Title", title, UiStyle.TextBody, UiStyle.InkMuted, bold: true).Owner);
        return row;
    }

    private static SceneObject Tile(ApplicationManager hub, SceneObject row, string name, DecorationEntry entry, string command, int index)
    {
        Button tile = Widgets.Button(row, name, "");
        tile.Tooltip = entry.Caption;
        Image face = tile.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        Image picture = Widgets.Picture(tile.Owner, "Symbol", entry.Picture);
        // Keeps the picture from taking pointer hits over the tile's button.
        picture.RaycastTarget = false;
        // Small pieces are not blown up to the tile's size, so their lines keep the weight of the others.
        float scale = MathF.Min(MathF.Min(PictureWidth / entry.Width, PictureHeight / entry.Height), MostPixelsPerMetre);
        // The scale is the smallest of three limits. A piece of 2 by 1 metres allows 46 and 68, so
        // it is drawn 92 by 46; one of 0.5 by 0.4 allows 184 and 170, is held at 130 and drawn 65
        // by 52. The centre always lies 10 + 34 = 44 below the tile's top, so symbols of different
        // heights line up.
        UiLayout.Centered(picture.Owner, new Vector2(0.5f, 1f), entry.Width * scale, entry.Height * scale, new Vector2(0f, -10f - PictureHeight / 2f));
        UiText caption = StyledWidgets.Label(tile.Owner, "Caption", entry.Caption, UiStyle.TextCaption, UiStyle.Ink, TextAnchor.MiddleCenter);
        UiLayout.BottomRow(caption.Owner, 4f, 38f, 4f);
        CommandBinding.Bind(tile, hub, command, index);
        // One click both runs the create command and closes the window.
        tile.OnClick.Add(hub.CatagoryWindowClose);
        return tile.Owner;
    }

    private static void KindButtons(ObjectCatalogue catalogue, SceneObject window, ApplicationManager hub, LabelText label)
    {
        // One slot per category index, plus a last one for All objects.
        var buttons = new Image[DecorationPanelsBuilder.Categories.Length + 1];
        int[] order = [-1, .. KindOrder];
        for (int i = 0; i < order.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own value; -1 stands
            // for all kinds.
            int kind = order[i];
            string caption = kind < 0 ? "All objects" : DecorationPanelsBuilder.Categories[kind].Title;
            Button button = StyledWidgets.Action(window, "Kind" + (kind < 0 ? "All" : kind.ToString()), caption, primary: false);
            UiLayout.TopLeft(button.Owner, UiStyle.SpaceXl, 76f + i * 48f, SideWidth, 40f);
            button.OnClick.Add(() => catalogue.ShowKind(kind));
            // Stored by category index, not by place on screen: Windows is the third button but
            // goes to slot 5, and All, the first, to slot 6. KindOrder must therefore name each
            // category once, or a slot stays null.
            buttons[kind < 0 ? buttons.Length - 1 : kind] = button.Owner.GetComponent<Image>()!;
        }
        catalogue.kindButtons.AddRange(buttons);
        Button text = StyledWidgets.Action(window, "TextLabel", "Text label", primary: false);
        // Below the seven kind buttons: 76 + 7 * 48 = 412, and a further gap to set it apart from
        // them.
        UiLayout.TopLeft(text.Owner, UiStyle.SpaceXl, 76f + order.Length * 48f + UiStyle.SpaceL, SideWidth, 40f);
        text.OnClick.Add(hub.CatagoryWindowClose);
        text.OnClick.Add(label.Openlabeltext);
    }
}
