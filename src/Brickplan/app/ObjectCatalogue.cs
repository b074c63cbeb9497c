using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>
/// The Objects window: every catalogue entry as a picture tile under its kind's heading, narrowed
/// to one kind by the buttons beside the list and to the names holding the search text, in the
/// interface language. The tiles that are left close up in rows of the set number of columns,
/// from the right in a right-to-left language.
/// </summary>
public sealed class ObjectCatalogue : Behaviour
{
    public const int AllKinds = -1;

    public InputField search = null!;
    public ScrollList list = null!;
    public UiText emptyText = null!;
    public List<CatalogueSection> sections = new();

    /// <summary>The kind buttons beside the list, by panel index; the last shows every kind.</summary>
    public List<Image> kindButtons = new();

    public int columns = 6;
    public float tileWidth = 112f;
    public float tileHeight = 124f;
    public float tileGap = 8f;

    /// <summary>The panel index of the one kind shown, or AllKinds.</summary>
    public int shownKind = AllKinds;

    protected override void OnEnable() => Filter();

    /// <summary>Shows one kind's entries (a panel index), or every kind's with AllKinds.</summary>
    public void ShowKind(int kind)
    {
        shownKind = kind;
        MarkShownKind();
        if (Owner.ActiveInHierarchy)
            Filter();
    }

    /// <summary>Tints the button of the kind shown.</summary>
    public void MarkShownKind()
    {
        for (int i = 0; i < kindButtons.Count; i++)
            kindButtons[i].Color = (i == kindButtons.Count - 1 ? AllKinds : i) == shownKind ? UiStyle.PrimarySoft : UiStyle.SurfaceMuted;
    }

    /// <summary>Lays out the tiles whose names hold the search text, under the headings that keep any.</summary>
    public void Filter()
    {
        string query = search.Text.Trim();
        int language = Engine.Services.Preferences.GetInt(InterfaceLanguages.PreferenceKey);
        bool fromRight = InterfaceLanguages.IsKnown(language) && InterfaceLanguages.All[language].RightToLeft;
        foreach (CatalogueSection section in sections)
            section.categoryHeading.SetActive(false);
        bool any = false;
        foreach (CatalogueSection section in sections)
        {
            bool kindShown = shownKind == AllKinds || shownKind == section.category;
            int shown = 0;
            for (int i = 0; i < section.tiles.Count; i++)
            {
                bool match = kindShown && Matches(section.captions[i], query, language);
                SceneObject tile = section.tiles[i];
                tile.SetActive(match);
                if (match)
                    Place(section, tile, shown++, fromRight);
            }
            for (int r = 0; r < section.rows.Count; r++)
                section.rows[r].SetActive(r * columns < shown);
            section.subheading?.SetActive(shown > 0);
            if (shown > 0)
                section.categoryHeading.SetActive(true);
            any |= shown > 0;
        }
        emptyText.Owner.SetActive(!any);
        list.ScrollOffset = 0f;
    }

    /// <summary>The names of the tiles shown, in list order.</summary>
    public IEnumerable<string> ShownTiles() =>
        sections.SelectMany(s => s.rows).Where(r => r.ActiveSelf)
            .SelectMany(r => r.Children.Where(t => t.ActiveSelf).OrderBy(Slot)).Select(t => t.Name);

    private static bool Matches(string caption, string query, int language)
    {
        if (query.Length == 0)
            return true;
        string name = InterfaceLanguages.IsKnown(language) ? TranslationTables.Default.Translate(caption, language) : caption;
        return name.Contains(query, StringComparison.OrdinalIgnoreCase);
    }

    private void Place(CatalogueSection section, SceneObject tile, int shown, bool fromRight)
    {
        SceneObject row = section.rows[shown / columns];
        if (tile.Parent != row)
            tile.SetParent(row);
        float along = shown % columns * (tileWidth + tileGap);
        if (fromRight)
            UiLayout.TopRight(tile, along, 0f, tileWidth, tileHeight);
        else
            UiLayout.TopLeft(tile, along, 0f, tileWidth, tileHeight);
    }

    /// <summary>How far along its row a tile sits, from the edge the row starts at.</summary>
    private static float Slot(SceneObject tile)
    {
        UiRect rect = tile.GetComponent<UiRect>()!;
        return rect.AnchorMin.X == 0f ? rect.OffsetMin.X : -rect.OffsetMax.X;
    }
}
