/*
 * Checks the object catalogue window and the category bars that place doors, windows, furniture
 * and other objects. The catalogue is made of sections, each with tiles laid in rows under a
 * heading; a search text and a kind button decide which tiles stay active. Clicking a tile places
 * its object and closes the window, while a heading button closes the window and opens that kind's
 * paged bar instead. Tiles, bar entries and placed objects are tied together by one index into the
 * DecorationTemplates list of their kind, so the order of those lists matters throughout.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.AutoPlan;
using Brickplan.Plan.Decorations;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

public sealed class ObjectCatalogueTests : IDisposable
{
    private readonly AppFixture _app = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so every case starts in the editor with its own
    /// catalogue.
    /// </summary>
    public ObjectCatalogueTests() => _app.InEditor();

    public void Dispose() => _app.Dispose();

    private ObjectCatalogue Catalogue => _app.Hub.objectcatagorywindow.GetComponent<ObjectCatalogue>()!;

    private List<string> Shown => Catalogue.ShownTiles().ToList();

    /// <summary>
    /// Searches all sections, hidden tiles included; Single throws if the name is missing or occurs
    /// twice.
    /// </summary>
    private SceneObject Tile(string name) => Catalogue.sections.SelectMany(s => s.tiles).Single(t => t.Name == name);

    /// <summary>
    /// The panel number is the child position under `object_in_area`, the same number as the kind's
    /// category.
    /// </summary>
    private CategoryBar Bar(int panel) => _app.Hub.object_in_area.GetChild(panel).GetComponent<CategoryBar>()!;

    [Fact]
    public void In_a_right_to_left_language_the_rows_start_at_the_right_and_the_bar_button_goes_left()
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {Brickplan.Shell.InterfaceLanguages.Arabic}", "call CatagoryWindowOpen", "frames 1");
        // Kept to compare with the left-to-right run: the order of the tiles must be equal, and
        // only their screen positions are mirrored.
        List<string> arabic = Shown;
        float Left(string tile) => Tile(tile).GetComponent<UiRect>()!.ScreenRect.X;
        Assert.True(Left("door0") > Left("door1") && Left("door1") > Left("door2"));
        SceneObject heading = Catalogue.sections[0].categoryHeading;
        // Child 1 of a heading is its bar button and child 0 its text, so the button must lie left
        // of the text here.
        Assert.True(heading.GetChild(1).GetComponent<UiRect>()!.ScreenRect.X < heading.GetChild(0).GetComponent<UiRect>()!.ScreenRect.X);

        _app.Play("call CatagoryWindowClose", "call AppLanguage.ChnageMainMenu 0", "call CatagoryWindowOpen", "frames 1");
        Assert.Equal(arabic, Shown);
        Assert.True(Left("door0") < Left("door1"));
    }

    [Fact]
    public void The_window_opens_over_the_drawing_lesson_card()
    {
        _app.Play("call CatagoryWindowOpen", "frames 1");
        Brickplan.Shell.RuntimeLesson lesson = _app.Engine.Scene.FindComponent<Brickplan.Shell.RuntimeLesson>()!;
        Assert.True(lesson.firstScreen.ActiveInHierarchy);

        List<SceneObject> drawn = _app.Engine.Ui.InterfaceObjects().ToList();
        // A higher place in the interface list means drawn later, and so on top of the lesson
        // card.
        Assert.True(drawn.IndexOf(_app.Hub.objectcatagorywindow) > drawn.IndexOf(lesson.firstScreen));
    }

    [Fact]
    public void The_window_lists_every_entry_of_every_kind_in_its_order_under_its_heading()
    {
        _app.Play("call CatagoryWindowOpen", "frames 1");

        // A tile's name is its kind's word plus its index in the template list, such as
        // `furniture21` for Furniture[21]. Reordering a list therefore changes which entry a name
        // means.
        IEnumerable<string> Names(string word, IReadOnlyList<DecorationEntry> entries) => entries.Select((_, i) => word + i);
        string[] expected =
        [
            .. Names("door", DecorationTemplates.Doors), .. Names("window", DecorationTemplates.Windows),
            .. Names("furniture", DecorationTemplates.Furniture), .. Names("car", DecorationTemplates.Vehicles),
            .. Names("structural", DecorationTemplates.Structural), .. Names("pool", DecorationTemplates.Pools),
        ];
        Assert.Equal(expected, Shown);
        Assert.Equal("Single bed", Tile("furniture21").GetChild(1).GetComponent<UiText>()!.Text);
        Assert.Equal(DecorationTemplates.Furniture[21].Picture, Tile("furniture21").GetChild(0).GetComponent<Image>()!.Picture);
        // The full list is taller than the window, so it has to scroll.
        Assert.True(Catalogue.list.ContentHeight > Catalogue.list.Viewport.Height);
        Assert.False(Catalogue.emptyText.Owner.ActiveSelf);
    }

    /// <summary>
    /// Matching ignores case, so "DOOR 0.9" finds `door1`, and it looks at the displayed wording:
    /// "lit" finds beds in language 3, although the tile names hold no such text. A match may fall
    /// on any kind, as "门" does with three pieces of furniture.
    /// </summary>
    [Theory]
    [InlineData(0, "bed", new[] { "furniture0", "furniture2", "furniture3", "furniture4", "furniture13", "furniture19", "furniture20", "furniture21", "furniture22", "furniture69" })]
    [InlineData(0, "DOOR 0.9", new[] { "door1" })]
    [InlineData(3, "lit", new[] { "furniture0", "furniture1", "furniture2", "furniture13", "furniture20", "furniture21", "furniture22", "furniture69" })]
    [InlineData(3, "Porte", new[] { "door0", "door1", "door2", "door3", "door4", "door5", "door6", "door8", "door9" })]
    [InlineData(2, "门", new[] { "door0", "door1", "door2", "door3", "door4", "door5", "door6", "door7", "door8", "door9", "furniture6", "furniture7", "furniture8" })]
    public void The_search_keeps_the_entries_whose_name_in_the_interface_language_holds_the_text(int language, string text, string[] expected)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "call CatagoryWindowOpen", $"type ObjectCatalogue.search {text}");

        Assert.Equal(expected, Shown);
    }

    [Fact]
    public void Headings_of_kinds_and_rooms_show_only_over_the_tiles_left_and_an_empty_search_says_so()
    {
        _app.Play("call CatagoryWindowOpen", "type ObjectCatalogue.search wash");

        Assert.Equal(["furniture45", "furniture49", "furniture64"], Shown);
        CatalogueSection[] furniture = Catalogue.sections.Where(s => s.category == 1).ToArray();
        Assert.True(furniture[0].categoryHeading.ActiveSelf);
        // One flag per furniture room in section order. The three tiles left lie in the fourth,
        // fifth and seventh rooms, so only those subheadings stay; the kind's heading, held by the
        // first section, stays as well.
        Assert.Equal([false, false, false, true, true, false, true, false], furniture.Select(s => s.subheading!.ActiveSelf));
        Assert.DoesNotContain(Catalogue.sections.Where(s => s.category != 1), s => s.categoryHeading.ActiveSelf);

        _app.Play("type ObjectCatalogue.search zebra");

        Assert.Empty(Shown);
        Assert.True(Catalogue.emptyText.Owner.ActiveSelf);
    }

    [Fact]
    public void A_kind_button_narrows_the_list_to_that_kind_and_the_search_works_within_it()
    {
        _app.Play("call CatagoryWindowOpen", "call ObjectCatalogue.ShowKind 2");

        Assert.Equal(DecorationTemplates.Vehicles.Select((_, i) => "car" + i), Shown);
        Assert.Equal(UiStyle.PrimarySoft, Catalogue.kindButtons[2].Color);

        // The kind filter is still on, so the search can only return vehicles.
        _app.Play("type ObjectCatalogue.search car");

        Assert.Equal(["car3", "car4", "car9"], Shown);
    }

    [Fact]
    public void The_tiles_close_up_in_rows_of_six_as_the_search_narrows_them()
    {
        _app.Play("call CatagoryWindowOpen", "type ObjectCatalogue.search table");

        List<string> shown = Shown;
        CatalogueSection dining = Catalogue.sections.Single(s => s.subheading?.Name == "Room-furniture-dining");
        Assert.Equal(["furniture33", "furniture34", "furniture35", "furniture39"], dining.tiles.Where(t => t.ActiveSelf).Select(t => t.Name));
        // Tiles that stay are moved into the first free places, so all four now have row 0 as
        // their parent, whichever row held them before.
        Assert.All(dining.tiles.Where(t => t.ActiveSelf), t => Assert.Same(dining.rows[0], t.Parent));
        // Places in a row are 124 units apart: 0, 124, 248, 372. Four tiles fit in one row of six,
        // so the second row is empty and is switched off.
        Assert.Equal([0f, 124f, 248f, 372f], dining.tiles.Where(t => t.ActiveSelf).Select(t => MathF.Round(t.GetComponent<UiRect>()!.OffsetMin.X)));
        Assert.False(dining.rows[1].ActiveSelf);
        Assert.Contains("furniture3", shown);
    }

    [Fact]
    public void A_tile_places_its_object_in_the_middle_of_the_view_and_closes_the_window()
    {
        // The view is centred on (3, -2), away from the origin, so a tile that placed its object
        // at the origin would fail the check below.
        _app.Play("view 3 -2 6", "call CatagoryWindowOpen", "type ObjectCatalogue.search sofa");

        Tile("furniture23").GetComponent<Button>()!.Click();

        SceneObject placed = _app.PlanObjects[^1];
        DecortionMoveObject mover = placed.GetComponent<DecortionMoveObject>()!;
        // The placed object carries its kind and its index in that kind's list, here furniture 23,
        // matching the tile's name.
        Assert.Equal((AreaKinds.Furniture, 23), (mover.arraynumber, mover.arrayindex));
        EditorSteps.Near(new Vector2(3f, -2f), new Vector2(placed.Transform.Position.X, placed.Transform.Position.Y), 0.02f);
        Assert.False(_app.Hub.objectcatagorywindow.ActiveSelf);
    }

    [Fact]
    public void A_heading_button_keeps_its_kind_in_a_bar_below_that_turns_its_pages()
    {
        _app.Play("call CatagoryWindowOpen");
        Catalogue.sections.First(s => s.category == 1).categoryHeading.FindDescendant("ShowInBar")!.GetComponent<Button>()!.Click();

        Assert.False(_app.Hub.objectcatagorywindow.ActiveSelf);
        Assert.Equal([false, true, false, false, false, false], _app.Hub.object_in_area.Children.Select(p => p.ActiveSelf));
        CategoryBar bar = Bar(1);
        // 79 pieces of furniture at ten to a page make eight pages, the last holding nine: entries
        // 70 to 78.
        Assert.Equal(8, bar.PageCount);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "Entry" + i), bar.entries.Where(e => e.ActiveSelf).Select(e => e.Name));
        Assert.Equal(("1 / 8", false, true), (bar.pageText.Text, bar.previousButton.ActiveSelf, bar.nextButton.ActiveSelf));

        // Seven clicks reach page 8 from page 1; the two extra ones must not run past the end.
        for (int i = 0; i < 9; i++)
            bar.nextButton.GetComponent<Button>()!.Click();

        Assert.Equal(Enumerable.Range(70, 9).Select(i => "Entry" + i), bar.entries.Where(e => e.ActiveSelf).Select(e => e.Name));
        Assert.Equal(("8 / 8", true, false), (bar.pageText.Text, bar.previousButton.ActiveSelf, bar.nextButton.ActiveSelf));
        // Entries are indexed over the whole kind and not within the page, so entry 78 places
        // furniture 78.
        bar.entries[78].GetComponent<Button>()!.Click();
        Assert.Equal(78, _app.PlanObjects[^1].GetComponent<DecortionMoveObject>()!.arrayindex);
    }

    [Fact]
    public void A_bar_with_one_page_shows_no_page_buttons()
    {
        // All entries fit on one page, so the page text is empty and both page buttons are off.
        _app.Play("call CatagoryObjectSelection 4");

        CategoryBar bar = Bar(4);
        Assert.Equal(("", false, false), (bar.pageText.Text, bar.previousButton.ActiveSelf, bar.nextButton.ActiveSelf));
        Assert.All(bar.entries, e => Assert.True(e.ActiveSelf));
    }

    [Fact]
    public void The_editor_and_the_preset_plans_share_one_template_list_per_kind_sized_as_the_catalogue()
    {
        AiMap generator = _app.Hub.Owner.GetComponent<AiMap>()!;
        // Same compares references: the editor and the generator must hold the very same list, so
        // a change to one is seen by the other.
        Assert.Same(_app.Hub.door, generator.doors);
        Assert.Same(_app.Hub.window, generator.window);
        Assert.Same(_app.Hub.structural, generator.structural);
        Assert.Same(_app.Hub.vehicle, generator.grages);
        Assert.Same(_app.Hub.furniture, generator.furniture);
        // Compares the sizes position by position, so each template's hit box must match the
        // catalogue entry with the same index.
        foreach ((List<SceneObject> templates, IReadOnlyList<DecorationEntry> entries) in new[]
                 {
                     (_app.Hub.door, DecorationTemplates.Doors), (_app.Hub.furniture, DecorationTemplates.Furniture),
                     (_app.Hub.vehicle, DecorationTemplates.Vehicles), (_app.Hub.swimming_pool, DecorationTemplates.Pools),
                 })
            Assert.Equal(entries.Select(e => new Vector2(e.Width, e.Height)), templates.Select(t => t.GetComponent<HitBox>()!.Size));
    }
}
