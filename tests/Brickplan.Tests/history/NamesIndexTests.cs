using Brickplan.History;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>The names index and the store agree whatever happened to the index file.</summary>
public sealed class NamesIndexTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private TempFolder Folder => _runs.Folder;

    private string IndexPath => Folder.File(NamesIndex.FileName);

    private AppFixture Start()
    {
        AppFixture app = _runs.Start();
        app.Frames();
        return app;
    }

    private static SaveAndLoadData Data(AppFixture app) => app.SaveData();

    /// <summary>Home and Shop saved, each with one room, Home's save time later than Shop's.</summary>
    private void SaveHomeThenShopWithHomeNewer()
    {
        using (var first = new AppFixture(Folder.Path))
        {
            first.InEditor();
            first.Play("call RoomShapeCreate 0", "frames 1");
            first.SaveAs("Home");
            first.Play("call SaveAndLoadData.CloseloadSceance");
            first.SaveAs("Shop");
            first.Services.Preferences.SetString("HomeTime", "2031-01-01 09:00:00");
            first.Services.Preferences.SetString("ShopTime", "2030-06-01 09:00:00");
            first.Services.Preferences.Flush();
        }
        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
    }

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
    }

    [Fact]
    public void An_index_that_lists_no_names_is_a_list_of_none_not_damage()
    {
        SaveHomeThenShopWithHomeNewer();
        File.WriteAllText(IndexPath, "{\"names\":[]}");

        AppFixture app = Start();

        Assert.Empty(Data(app).loadedNameData.names);
        Assert.False(Data(app).storageNotice!.window.ActiveSelf);
    }

    [Fact]
    public void A_save_whose_index_cannot_be_replaced_keeps_the_old_file_whole_and_is_listed_at_the_next_start()
    {
        AppFixture app = Start();
        app.InEditor();
        app.Play("call RoomShapeCreate 0", "frames 1");
        app.SaveAs("Home");
        Assert.False(File.Exists(IndexPath + ".tmp"));
        Directory.CreateDirectory(IndexPath + ".tmp");

        app.Play("call SaveAndLoadData.CloseloadSceance");
        app.SaveAs("Shop");

        Assert.Equal("{\"names\":[\"Home\"]}", File.ReadAllText(IndexPath));
        Assert.Contains($"Could not save in {Folder.Path}", Data(app).storageNotice!.message.Text);
        Assert.Equal(["Home", "Shop"], Data(app).loadedNameData.names);
        Assert.Equal("Shop", app.Services.Preferences.GetString(ProjectListing.PendingListingKey));

        Directory.Delete(IndexPath + ".tmp");
        AppFixture later = Start();
        Assert.Equal(["Home", "Shop"], Data(later).loadedNameData.names);
        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.False(later.Services.Preferences.HasKey(ProjectListing.PendingListingKey));
    }

    [Fact]
    public void A_delete_whose_index_was_not_written_leaves_the_list_at_the_next_start()
    {
        AppFixture app = Start();
        app.InEditor();
        app.Play("call RoomShapeCreate 0", "frames 1");
        app.SaveAs("Home");
        app.SaveAs("Shop");
        Directory.CreateDirectory(IndexPath + ".tmp");

        app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");

        Assert.Equal("{\"names\":[\"Home\",\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.Equal(["Shop"], Data(app).loadedNameData.names);
        Assert.False(app.Services.Preferences.HasKey("Home_Obj_Number"));
        Assert.Equal("[\"Home\"]", app.Services.Preferences.GetString(ProjectListing.PendingDeletesKey));

        Directory.Delete(IndexPath + ".tmp");
        AppFixture later = Start();
        Assert.Equal(["Shop"], Data(later).loadedNameData.names);
        Assert.Equal("{\"names\":[\"Shop\"]}", File.ReadAllText(IndexPath));
        Assert.False(later.Services.Preferences.HasKey(ProjectListing.PendingDeletesKey));
    }

    [Fact]
    public void A_project_saved_again_after_its_delete_note_stays_listed()
    {
        AppFixture app = Start();
        app.InEditor();
        app.Play("call RoomShapeCreate 0", "frames 1");
        app.SaveAs("Home");
        Directory.CreateDirectory(IndexPath + ".tmp");
        app.Play("call SaveAndLoadData.DeleteName Home", "frames 1");
        Directory.Delete(IndexPath + ".tmp");

        app.SaveAs("Home");

        Assert.False(app.Services.Preferences.HasKey(ProjectListing.PendingDeletesKey));
        AppFixture later = Start();
        Assert.Equal(["Home"], Data(later).loadedNameData.names);
    }
}
