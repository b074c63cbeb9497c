/*
 * Runs saving, listing, loading and deleting of projects through the whole app and checks the
 * results in the preferences store, the names index file and the scene. Most tests build their
 * plan with DrawProject and store it with SaveAs, which goes through the same input box as a user.
 * A project lives in two places, its rows in the store and its name in the index, and the tests
 * check that the two agree. Where a restart matters, a second AppFixture is opened on the same
 * data folder.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class SaveAndLoadTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private SaveAndLoadData Data => _app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;

    /// <summary>
    /// Reads the index from disk rather than from memory, by default for the test's own app. The
    /// tests compare the exact text, so a change in the JSON form or in the order of names shows up
    /// here.
    /// </summary>
    private string IndexText(AppFixture? app = null) => File.ReadAllText(Path.Combine((app ?? _app).DataPath, NamesIndex.FileName));

    /// <summary>A wall from (0, 0) to (3, 4), a pencil line of three points and the 4 by 3 bedroom.</summary>
    private void DrawProject()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(3, 4));
        _app.Play("call DrawMode 6", "call Draw", "frames 1", "down -2 -2", "move -2 -1", "up -2 -1", "call DrawMode 2");
        _app.Play("call RoomShapeCreate 1", "frames 2");
    }

    /// <summary>
    /// A name already in use is refused here as it is for a user, so calling this twice with one
    /// name does not save again. After a successful save the project list is left open.
    /// </summary>
    private void SaveAs(string name) =>
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData", "frames 1");

    /// <summary>
    /// Goes through a state dump, which is what an outside script sees, and gives null while the
    /// plan belongs to no project.
    /// </summary>
    private string? DumpedProjectName()
    {
        _app.Play("dump state.json");
        return JsonNode.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "state.json")))!["state"]!["projectName"]?.GetValue<string>();
    }

    private IReadOnlyList<SceneObject> Entries => Data.loadButtonParent.Children.Where(e => e != null).ToList();

    /// <summary>
    /// The name is the text on the entry's first child; the save time sits two levels further down.
    /// </summary>
    private static string EntryName(SceneObject entry) => entry.GetChild(0).GetComponent<UiText>()!.Text;

    [Fact]
    public void Saving_writes_every_object_under_the_project_keys_and_lists_the_name()
    {
        DrawProject();
        SaveAs("Home");

        var prefs = _app.Services.Preferences;
        // The object count is stored as a float, although the pencil line's point count below is
        // an int.
        Assert.Equal(3f, prefs.GetFloat("Home_Obj_Number"));
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$"), prefs.GetString("HomeTime"));
        Assert.Equal(("line0", "Line"), (prefs.GetString("Home_Obj0_Name"), prefs.GetString("Home_Obj0_Tag")));
        // In a wall's keys the object number comes first and the end number last, after an
        // underscore: Home_Obj0_PosX_1 is the x of the far end, 3.
        Assert.Equal([0f, 0f, -1f, 3f, 4f, -1f],
            new[] { "PosX_0", "PosY_0", "PosZ_0", "PosX_1", "PosY_1", "PosZ_1" }.Select(k => MathF.Round(prefs.GetFloat("Home_Obj0_" + k), 4)));
        Assert.Equal("Pencileline", prefs.GetString("Home_Obj1_Tag"));
        Assert.Equal(3, prefs.GetInt("HometotalpencileLinesPoints1"));
        // Pencil lines and rooms turn the order round: Home_Obj2_PosY1 is point 2 of object 1. So
        // rows of different objects can share the same Home_Obj2 start.
        Assert.Equal(-1f, prefs.GetFloat("Home_Obj2_PosY1"), 1e-4f);
        Assert.Equal("Room", prefs.GetString("Home_Obj2_Tag"));
        // Points 0 and 2 of object 2 are opposite corners. From (-2, -1.5) to (2, 1.5) is 4 by 3,
        // centred on the origin.
        Assert.Equal((-2f, -1.5f, 2f, 1.5f), (prefs.GetFloat("Home_Obj0_PosX2"), prefs.GetFloat("Home_Obj0_PosY2"), prefs.GetFloat("Home_Obj2_PosX2"), prefs.GetFloat("Home_Obj2_PosY2")));
        Assert.Equal((6, 1), (prefs.GetInt("Home_Obj2ArrayNumber"), prefs.GetInt("Home_Obj2Arrayindex")));
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText());
        SceneObject entry = Assert.Single(Entries);
        Assert.Equal("Home", EntryName(entry));
        // The list shows the very time that was stored, not a second reading of the clock.
        Assert.Equal(prefs.GetString("HomeTime"), entry.GetChild(0).GetChild(0).GetChild(0).GetComponent<UiText>()!.Text);
        // A successful save closes and empties the input bar and turns to the list, while a
        // refused one keeps both the bar and the text.
        Assert.True(Data.loadScreen.ActiveSelf);
        Assert.False(Data.saveInputBar.ActiveSelf);
        Assert.Equal("", Data.saveFileNameInput.Text);
    }

    [Fact]
    public void Loading_rebuilds_walls_pencil_lines_and_rooms_with_labels_and_estimates()
    {
        DrawProject();
        // Kept from before the save, since the original room is deleted before the load and its
        // estimate must come out the same for the rebuilt one.
        RoomFigures figures = new RoomParts(_app.PlanObjects[2]).Controller.Figures;
        SaveAs("Home");
        // A different wall is put in the plan first, so the load has to remove it as well as bring
        // back the saved objects.
        _app.Play("call SaveAndLoadData.CloseloadSceance", "call DeleteAllObject", "call Draw", "frames 1");
        _app.DrawWall(new Vector2(-4, 0), new Vector2(-4, 2));

        _app.Play("call SaveAndLoadData.LoadData Home", "frames 2");

        Assert.Equal(["line0", "line1", "Room2"], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal(["Line", "Pencileline", "Room"], _app.PlanObjects.Select(o => o.Tag));
        WallParts wall = _app.Wall(0);
        EditorSteps.Near(new Vector3(0, 0, -1), wall.StartHandle.Transform.Position);
        EditorSteps.Near(new Vector3(3, 4, -1), wall.EndHandle.Transform.Position);
        // A loaded wall is finished, so it must not go on following the pointer.
        Assert.False(wall.Line.move);
        // The ends (0, 0) and (3, 4) are 5 apart, and the label belongs halfway, at (1.5, 2).
        // Neither is read from the keys checked above; they follow from the two ends.
        Assert.Equal("5 m", wall.Label!.Text);
        EditorSteps.Near(new Vector3(1.5f, 2f, -1f), wall.Label.Owner.Transform.Position);
        Assert.Equal(WallEstimate.ForLength(5f), wall.Line.Estimate);
        Stroke pencil = _app.PlanObjects[1].GetChild(0).GetComponent<Stroke>()!;
        Assert.Equal(3, pencil.Positions.Count);
        EditorSteps.Near(new Vector3(-2, -1, 0), pencil.Positions[2]);
        Assert.False(_app.PlanObjects[1].GetChild(0).GetComponent<PencileTool>()!.move);
        var room = new RoomParts(_app.PlanObjects[2]);
        Assert.Equal((6, 1), (room.Controller.arraynumber, room.Controller.arrayindex));
        // The area comes from the restored corners: 4 times 3 is 12.
        Assert.Equal("12.00ms", room.AreaLabel!.Text);
        Assert.Equal(figures.totolBrickforroom, room.Controller.Figures.totolBrickforroom);
        Assert.Equal("Home", Data.textMeshPro.Text);
    }

    [Fact]
    public void Loading_empties_the_undo_history_and_continues_the_counter_after_the_last_object()
    {
        DrawProject();
        SaveAs("Home");

        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");

        // The records describe objects the load has replaced, so none may remain to be undone.
        Assert.Empty(_app.UndoRecords);
        Assert.Equal(3, ApplicationManager.objectnumber);
        Assert.Null(ApplicationManager.pickObject);
        Assert.False(Data.loadScreen.ActiveSelf);
        _app.Play("call Draw", "frames 1");
        // All kinds of objects share one counter: the loaded plan ends with Room2, so the next
        // wall is line3 and no number is used twice.
        Assert.Equal("line3", _app.PlanObjects[^1].Name);
    }

    /// <summary>
    /// The wall is 5 m long, which is 5 × 3.28084 = 16.4042 feet and 5 × 39.3701 = 196.8505 inches.
    /// In unit mode 4 the label is hidden, so its text is not compared.
    /// </summary>
    [Theory]
    [InlineData(1, "5 m", true)]
    [InlineData(2, "16.4042 f", true)]
    [InlineData(3, "196.8505 in", true)]
    [InlineData(4, "", false)]
    public void A_loaded_wall_labels_its_length_in_the_unit_mode_in_the_general_number_form(int unit, string text, bool shown)
    {
        DrawProject();
        SaveAs("Home");
        // The unit is changed before the load, so the label has to take the current mode and not
        // the one in use when the project was saved.
        _app.Play($"call ChangeUnits {unit}", "call SaveAndLoadData.LoadData Home", "frames 1");

        WorldText label = _app.Wall(0).Label!;
        Assert.Equal(shown, label.Owner.ActiveSelf);
        if (shown)
            Assert.Equal(text, label.Text);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_listed_entry_reads_right_to_left_in_a_right_to_left_language(int language, bool mirrored)
    {
        DrawProject();
        SaveAs("Home");
        // The language changes after the entry was listed, so entries already in the list have to
        // follow it.
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "frames 1");

        SceneObject entry = Assert.Single(Entries);
        float icon = entry.FindDescendant("FileIcon")!.GetComponent<UiRect>()!.ScreenRect.X;
        float delete = entry.FindDescendant("Delete")!.GetComponent<UiRect>()!.ScreenRect.X;
        // When mirrored, the file icon stands to the right of the delete button; otherwise it
        // stands to the left.
        Assert.Equal(mirrored, icon > delete);
        Assert.Equal(mirrored ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, entry.GetChild(0).GetComponent<UiText>()!.Alignment);
    }

    [Fact]
    public void Deleting_drops_the_name_its_entry_and_every_row_of_that_project_alone()
    {
        DrawProject();
        SaveAs("Home");
        // Both other names begin with Home, so a delete that matched keys by that beginning alone
        // would take their rows too.
        SaveAs("Home_Obj0");
        SaveAs("Home2");
        var prefs = _app.Services.Preferences;
        var home = new ProjectKeys("Home");
        // Collected before the delete, so that afterwards the store can be compared with it in
        // full, in the same order.
        List<string> others = prefs.Entries().Select(e => e.Key).Where(k => !home.Owns(k)).ToList();
        // Home and Home2 hold the same plan and so must own equally many rows. If Home also
        // claimed those of Home_Obj0, its count would be higher.
        Assert.Equal(prefs.Entries().Count(e => new ProjectKeys("Home2").Owns(e.Key)), prefs.Entries().Count(e => home.Owns(e.Key)));

        _app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");

        Assert.Equal("{\"names\":[\"Home_Obj0\",\"Home2\"]}", IndexText());
        Assert.Equal(["Home_Obj0", "Home2"], Entries.Select(EntryName));
        Assert.Equal(others, prefs.Entries().Select(e => e.Key));
        // The note of deletes still to be done must be gone once the rows are.
        Assert.False(prefs.HasKey(ProjectListing.PendingDeletesKey));
        Assert.Contains("info: Deleted Name: Home", _app.Services.Log.Lines);

        // A second delete finds no such name: it logs a warning and leaves the index as it was.
        _app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");
        Assert.Equal("warning: Name not found in the data.", _app.Services.Log.Lines[^1]);
        Assert.Equal("{\"names\":[\"Home_Obj0\",\"Home2\"]}", IndexText());
    }

    [Fact]
    public void A_deleted_project_stays_out_of_a_list_rebuilt_from_the_store()
    {
        DrawProject();
        SaveAs("Home");
        SaveAs("Shop");
        _app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");
        // Without the index the next start has to work out the names from the store, where any row
        // left from Home could bring it back.
        File.Delete(Path.Combine(_app.DataPath, NamesIndex.FileName));

        using var later = new AppFixture(_app.DataPath);

        Assert.Equal(["Shop"], later.SaveData().loadedNameData.names);
        Assert.Equal("{\"names\":[\"Shop\"]}", IndexText(later));
    }

    [Fact]
    public void Save_as_makes_the_plan_that_project_so_Save_and_Ctrl_S_write_it_again_at_once()
    {
        DrawProject();
        Assert.Null(DumpedProjectName());
        SaveAs("Home");

        Assert.Equal("Home", Data.textMeshPro.Text);
        Assert.Equal("Home", DumpedProjectName());
        // The save button stays hidden while the project list covers the editor, and appears once
        // the list is closed.
        Assert.False(Data.currentsaveprojectbutton.ActiveSelf);
        _app.Play("call SaveAndLoadData.CloseloadSceance", "frames 1");
        Assert.True(Data.currentsaveprojectbutton.ActiveSelf);

        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-4, 0), new Vector2(-4, 2));
        _app.Play("key Ctrl+S", "frames 1");
        // The three objects of DrawProject and the new wall make four, written under the same name
        // without asking for one.
        Assert.Equal(4f, _app.Services.Preferences.GetFloat("Home_Obj_Number"));
        Assert.False(Data.saveInputBar.ActiveSelf);

        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-5, 0), new Vector2(-5, 2));
        _app.Play("call SaveAndLoadData.SaveCurrentProject", "frames 1");
        Assert.Equal(5f, _app.Services.Preferences.GetFloat("Home_Obj_Number"));
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText());

        // The name stays taken for a save-as, as it does for a loaded project.
        SaveAs("Home");
        Assert.True(Data.filealreadywindow.ActiveSelf);
        SaveAs("Shop");
        Assert.Equal("Shop", Data.textMeshPro.Text);
        // Saving under another name writes the whole current plan, all five objects, and makes
        // Shop the current project.
        Assert.Equal(5f, _app.Services.Preferences.GetFloat("Shop_Obj_Number"));
    }

    [Theory]
    [InlineData("New File", "filenamespecficwindow")]
    [InlineData("Home", "filealreadywindow")]
    [InlineData("", "ErrorWindow")]
    [InlineData("   ", "ErrorWindow")]
    public void A_refused_name_writes_nothing_keeps_the_typed_text_and_shows_its_message_for_a_second(string name, string window)
    {
        DrawProject();
        SaveAs("Home");
        var before = _app.Services.Preferences.Entries().Select(e => e.Key).ToList();

        _app.Play("call SaveAndLoadData.ShowSaveInputBar");
        // Puts the name into the box directly, so the empty and blank ones need not pass through a
        // script line.
        Data.saveFileNameInput.SetTextAsTyped(name);
        _app.Play("call SaveAndLoadData.SaveData", "frames 1");

        // The window is found by the field name given in the test row, so renaming one of these
        // fields breaks the test when it runs, not when it is built.
        var message = (SceneObject)typeof(SaveAndLoadData).GetField(window)!.GetValue(Data)!;
        Assert.True(message.ActiveSelf);
        Assert.Equal(before, _app.Services.Preferences.Entries().Select(e => e.Key));
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText());
        Assert.Equal(name, Data.saveFileNameInput.Text);
        Assert.True(Data.saveInputBar.ActiveSelf);
        // Just over the second for which the message is shown.
        _app.Play("wait 1.1");
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void Projects_whose_names_begin_with_another_name_keep_their_own_objects()
    {
        _app.InEditor();
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(Vector2.Zero, new Vector2(1, 0));
        SaveAs("Home");
        _app.Play("call SaveAndLoadData.CloseloadSceance", "call Draw", "frames 1");
        _app.DrawWall(new Vector2(-3, -3), new Vector2(-3, -1));
        // The plan now holds both walls, so this project has two objects where Home has one. Its
        // keys begin with Home_Obj0, just like those of Home's first wall, which is the clash
        // under test.
        SaveAs("Home_Obj0");
        SaveAs("Home2");

        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.Equal(["1 m"], _app.PlanObjects.Select(o => new WallParts(o).Label!.Text));
        _app.Play("call SaveAndLoadData.LoadData Home_Obj0", "frames 1");
        Assert.Equal(["1 m", "2 m"], _app.PlanObjects.Select(o => new WallParts(o).Label!.Text));
    }

    [Fact]
    public void An_empty_plan_saved_under_a_deleted_name_loads_empty_rather_than_the_old_project()
    {
        DrawProject();
        SaveAs("Home");
        _app.Play("call SaveAndLoadData.DeleteName Home", "call DeleteAllObject", "frames 1");

        SaveAs("Home");
        // Draw puts an object in the plan first, so finding it empty afterwards shows that the
        // load did run and cleared it.
        _app.Play("call Draw", "frames 1", "call SaveAndLoadData.LoadData Home", "frames 1");

        Assert.Empty(_app.PlanObjects);
        // An empty plan is saved without a count, so a count left over from the deleted project
        // would bring the old objects back.
        Assert.False(_app.Services.Preferences.HasKey("Home_Obj_Number"));
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText());
    }

    [Fact]
    public void The_current_project_button_saves_the_loaded_project_again_and_keeps_out_of_the_mode_window()
    {
        DrawProject();
        Assert.False(Data.currentsaveprojectbutton.ActiveSelf);
        SaveAs("Home");
        _app.Play("call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.True(Data.currentsaveprojectbutton.ActiveSelf);
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-4, 0), new Vector2(-4, 2));

        _app.Play("call SaveAndLoadData.SaveCurrentProject");
        Assert.Equal(4f, _app.Services.Preferences.GetFloat("Home_Obj_Number"));
        Assert.Equal("{\"names\":[\"Home\"]}", IndexText());

        _app.Play("call OpenDrawModeWindow", "frames 1");
        // This static flag is what keeps the button hidden while the mode window is open. Closing
        // the window must reset it, as static state would outlast this test.
        Assert.True(SaveAndLoadData.offcuurentSavebutton);
        Assert.False(Data.currentsaveprojectbutton.ActiveSelf);
        _app.Play("call CloseDrawModeWindow", "frames 1");
        Assert.False(SaveAndLoadData.offcuurentSavebutton);
        Assert.True(Data.currentsaveprojectbutton.ActiveSelf);
    }

    [Fact]
    public void The_saved_projects_tile_opens_the_list_over_the_editor_and_closing_returns_to_it()
    {
        // Starts from the game menu, without InEditor, because the tile is reached from there.
        _app.Play("call LetsOpenSaveFiles");
        Assert.False(_app.Hub.gameMenu.ActiveSelf);
        Assert.True(_app.Hub.loadMenu.ActiveSelf);
        Assert.False(_app.Hub.object_in_area.ActiveSelf);

        _app.Play("call SaveAndLoadData.CloseloadSceance");
        Assert.False(_app.Hub.loadMenu.ActiveSelf);
        Assert.True(_app.Hub.object_in_area.ActiveSelf);
    }

    [Fact]
    public void A_later_process_on_the_same_data_folder_lists_and_loads_the_saved_projects()
    {
        DrawProject();
        SaveAs("Home");

        // Stands for a restart: the second app reads its list from the folder at start, before any
        // command is played. It is disposed before the first app, since a using variable ends with
        // the method.
        using var later = new AppFixture(_app.DataPath);
        var data = later.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
        Assert.Equal(["Home"], data.loadedNameData.names);
        Assert.Equal(["Home"], data.loadButtonParent.Children.Select(EntryName));
        later.Play("call LetsOpenSaveFiles", "call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.Equal(["line0", "line1", "Room2"], later.PlanObjects.Select(o => o.Name));
        Assert.Equal("5 m", later.Wall(0).Label!.Text);
    }

    [Theory]
    [InlineData("{not json", new string[0])]
    [InlineData("{\"names\":null}", new string[0])]
    [InlineData("{\"names\":[null,\"Home\"]}", new[] { "Home" })]
    public void A_damaged_names_index_does_not_stop_the_start_and_is_replaced_by_the_next_save(string text, string[] kept)
    {
        // The index must be damaged before the second app is built, because that is when it is
        // read.
        File.WriteAllText(Path.Combine(_app.DataPath, NamesIndex.FileName), text);

        using var later = new AppFixture(_app.DataPath);
        var data = later.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
        // Broken JSON and a null list both count as no names, and a null among the names is
        // dropped while Home is kept.
        Assert.Equal(kept, data.loadedNameData.names);
        later.Play("call LetsDrawMap", "call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Shop", "call SaveAndLoadData.SaveData");
        Assert.Equal(kept.Append("Shop"), data.loadedNameData.names);
        // The file must match the list in memory, which shows that the save replaced the damaged
        // text as a whole.
        Assert.Equal(later.Services.Json.Serialize(data.loadedNameData), IndexText(later));
    }
}
