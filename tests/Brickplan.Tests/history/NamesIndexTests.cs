/*
 * Damages, removes or blocks the names index, starts the app again on the same folder, and
 * compares the list in memory, the index file and the notice. Some tests prepare the folder with
 * an ordinary run and then edit the file by hand. Others make the index write fail through
 * FullDisk, where a note in the preferences has to carry the change to the next start. The later
 * run is started without that writer, so it can write the index and clear the note.
 */
using Brickplan.History;
using Brickplan.Platform.Services;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>The names index and the store agree whatever happened to the index file.</summary>
public sealed class NamesIndexTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();
    private readonly FullDisk _disk = new();

    public void Dispose() => _runs.Dispose();

    private TempFolder Folder => _runs.Folder;

    private string IndexPath => Folder.File(NamesIndex.FileName);

    private AppFixture Start(IFileWriter? files = null)
    {
        AppFixture app = _runs.Start(files);
        app.Frames();
        return app;
    }

    private static SaveAndLoadData Data(AppFixture app) => app.SaveData();

    /// <summary>A run on the full-disk writer with one room saved under each name, the disk not yet full.</summary>
    private AppFixture StartWithRoomSavedAs(params string[] names)
    {
        AppFixture app = Start(_disk);
        app.InEditor();
        // The plan is not changed between the saves below, so the names all store the same room.
        app.Play("call RoomShapeCreate 0", "frames 1");
        foreach (string name in names)
            app.SaveAs(name);
        return app;
    }

    /// <summary>Home and Shop saved, each with one room, Home's save time later than Shop's.</summary>
    private void SaveHomeThenShopWithHomeNewer()
    {
        // This run is disposed before the method returns, so no app is open on the folder while a
        // test damages the index.
        using (var first = new AppFixture(Folder.Path))
        {
            first.InEditor();
            first.Play("call RoomShapeCreate 0", "frames 1");
            first.SaveAs("Home");
            first.Play("call SaveAndLoadData.CloseloadSceance");
            first.SaveAs("Shop");
            // The times run against the order of saving: the index says Home, Shop, but by time
            // Shop (June 2030) comes before Home (January 2031). A list that reads Shop, Home must
            // therefore have been rebuilt from the store and not taken from the old file.
            first.Services.Preferences.SetString("HomeTime", "2031-01-01 09:00:00");
            first.Services.Preferences.SetString("ShopTime", "2030-06-01 09:00:00");
            first.Services.Preferences.Flush();
        }
        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
    }

    /// <summary>
    /// A null text means the file is deleted. The other cases show what counts as damage: the key
    /// must match in case, so "Names" is not accepted, and a single entry that is no string, the 7,
    /// discards the whole list although "Home" beside it can be read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"Names\":[\"Home\"]}")]
    [InlineData("{\"names\":null}")]
    [InlineData("{\"names\":[\"Home\",7]}")]
    [InlineData("{\"names\":[\"Ho")]
    public void A_missing_empty_or_damaged_index_lists_the_stored_projects_again_by_save_time_and_says_so(string? text)
    {
        SaveHomeThenShopWithHomeNewer();
        if (text is null)
            File.Delete(IndexPath);
        else
            File.WriteAllText(IndexPath, text);

        AppFixture app = Start();

        Assert.Equal(["Shop", "Home"], Data(app).loadedNameData.names);
        Assert.Contains("2 projects found in the store are listed again", Data(app).storageNotice!.message.Text);
        Assert.Equal("{\"names\":[\"Shop\",\"Home\"]}", File.ReadAllText(IndexPath));
        // A deleted index leaves nothing to keep aside, while a damaged one, even an empty one,
        // must be kept under exactly one new name.
        Assert.Equal(text is null ? 0 : 1, Directory.GetFileSystemEntries(Folder.Path, "data4.damaged-*.json").Length);
    }

    [Theory]
    [InlineData("lone surrogate")]
    [InlineData("invalid UTF-8")]
    [InlineData("pipe")]
    [InlineData("link to a device")]
    [InlineData("link out of the folder")]
    [InlineData("over 16 MB")]
    public void An_index_of_no_text_or_no_regular_file_is_kept_aside_unread_and_the_list_rebuilt_from_the_store(string damage)
    {
        SaveHomeThenShopWithHomeNewer();
        // The bytes are read before the delete because the UTF-8 case alters them. The delete
        // itself is needed because a pipe or symbolic link cannot be created where a file already
        // exists.
        byte[] list = File.ReadAllBytes(IndexPath);
        File.Delete(IndexPath);
        using var outside = new TempFolder();
        switch (damage)
        {
            case "lone surrogate":
                // The doubled backslash writes the JSON escape as six plain characters, so the
                // file is valid UTF-8 and valid JSON syntax; only the decoded name is no valid
                // text.
                File.WriteAllText(IndexPath, "{\"names\":[\"\\ud800\",\"Home\"]}");
                break;
            case "invalid UTF-8":
                // In {"names":["Home" the byte at index 12 is the "o" of Home. 0xFF occurs nowhere
                // in valid UTF-8, so this one byte spoils the file.
                list[12] = 0xFF;
                File.WriteAllBytes(IndexPath, list);
                break;
            case "pipe":
                SpecialFiles.Pipe(IndexPath);
                break;
            case "link to a device":
                // This device never comes to an end, so a start that read through the link would
                // not finish.
                File.CreateSymbolicLink(IndexPath, "/dev/zero");
                break;
            case "link out of the folder":
                File.WriteAllText(outside.File("names.json"), "{\"names\":[\"Elsewhere\"]}");
                File.CreateSymbolicLink(IndexPath, outside.File("names.json"));
                break;
            case "over 16 MB":
                // 17 << 20 is 17,825,792 characters, above the 16,777,216 bytes of 16 MB. The JSON
                // is well formed and names both projects, so only its size can rule it out.
                File.WriteAllText(IndexPath, "{\"names\":[\"Home\",\"Shop\",\"" + new string('x', 17 << 20) + "\"]}");
                break;
        }

        AppFixture app = Start();

        Assert.Equal(["Shop", "Home"], Data(app).loadedNameData.names);
        Assert.Contains("2 projects found in the store are listed again", Data(app).storageNotice!.message.Text);
        // LinkTarget is null for an ordinary file, so the new index has taken the link's place and
        // was not written through it.
        Assert.Null(new FileInfo(IndexPath).LinkTarget);
        Assert.Equal("{\"names\":[\"Shop\",\"Home\"]}", File.ReadAllText(IndexPath));
        Assert.Single(Directory.GetFileSystemEntries(Folder.Path, "data4.damaged-*.json"));
        if (damage == "link out of the folder")
            Assert.Equal("{\"names\":[\"Elsewhere\"]}", File.ReadAllText(outside.File("names.json")));
    }

    [Fact]
    public void Projects_the_store_holds_in_full_but_the_index_lacks_are_listed_again_by_save_time_and_said_so()
    {
        SaveHomeThenShopWithHomeNewer();
        // Neither name was ever saved, yet both stay at the head of the list because the file
        // itself is readable. Only the missing projects are added after them, in order of save
        // time, and no damaged copy is made.
        File.WriteAllText(IndexPath, "{\"names\":[\"Empty\",\"Hoem\"]}");

        AppFixture app = Start();

        Assert.Equal(["Empty", "Hoem", "Shop", "Home"], Data(app).loadedNameData.names);
        Assert.Equal("2 saved projects were missing from the list of saved projects and are listed again.", Data(app).storageNotice!.message.Text);
        Assert.Equal("{\"names\":[\"Empty\",\"Hoem\",\"Shop\",\"Home\"]}", File.ReadAllText(IndexPath));
        Assert.Empty(Directory.GetFiles(Folder.Path, "data4.damaged-*"));
    }

    [Fact]
    public void A_save_whose_index_cannot_be_replaced_keeps_the_old_file_whole_and_is_listed_at_the_next_start()
    {
        AppFixture app = StartWithRoomSavedAs("Home");
        _disk.Full = true;

        app.Play("call SaveAndLoadData.CloseloadSceance");
        app.SaveAs("Shop");

        Assert.Equal("{\"names\":[\"Home\"]}", File.ReadAllText(IndexPath));
        // The wide pattern would also find a temporary copy with something before or after the
        // index's name, so a failed write must leave none behind.
        Assert.Equal([NamesIndex.FileName], Directory.GetFiles(Folder.Path, "*data4.json*").Select(Path.GetFileName));
        Assert.Contains($"Could not save in {Folder.Path}: the disk is full.", Data(app).storageNotice!.message.Text);
        Assert.Equal(["Home", "Shop"], Data(app).loadedNameData.names);
        // The index on disk lacks Shop, so this note is checked as what the failed write leaves
        // for the next start, which lists Shop, writes the index and removes the note.
        Assert.Equal("Shop", app.Services.Preferences.GetString(ProjectListing.PendingListingKey));

        AppFixture later = Start();
        Assert.Equal(["Home", "Shop"], Data(later).loadedNameData.names);
        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.False(later.Services.Preferences.HasKey(ProjectListing.PendingListingKey));
    }

    [Fact]
    public void A_delete_whose_index_was_not_written_leaves_the_list_at_the_next_start()
    {
        AppFixture app = StartWithRoomSavedAs("Home", "Shop");
        _disk.Full = true;

        app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");

        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.Equal(["Shop"], Data(app).loadedNameData.names);
        // The project's data is gone although the index still names Home, so the index alone would
        // bring back a name with nothing behind it.
        Assert.False(app.Services.Preferences.HasKey("Home_Obj_Number"));
        Assert.Equal("[\"Home\"]", app.Services.Preferences.GetString(ProjectListing.PendingDeletesKey));

        AppFixture later = Start();
        Assert.Equal(["Shop"], Data(later).loadedNameData.names);
        Assert.Equal("{\"names\":[\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.False(later.Services.Preferences.HasKey(ProjectListing.PendingDeletesKey));
    }

    [Fact]
    public void A_project_saved_again_after_its_delete_note_stays_listed()
    {
        AppFixture app = StartWithRoomSavedAs("Home");
        _disk.Full = true;
        app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");
        _disk.Full = false;

        app.SaveAs("Home");

        // A note left over from the failed delete would make the next start drop Home, although it
        // has been saved again since.
        Assert.False(app.Services.Preferences.HasKey(ProjectListing.PendingDeletesKey));
        AppFixture later = Start();
        Assert.Equal(["Home"], Data(later).loadedNameData.names);
    }
}
