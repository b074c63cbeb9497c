/*
 * Checks what saving and journalling do when the data folder changes under a running app. The
 * constructor leaves the same start for each test: a plan with one wall, saved as Home in a folder
 * that the test then moves or deletes. Further walls and saves follow, and the checks read the
 * notice, the list of project names and the files on disk.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

/// <summary>The data folder moved away, replaced or removed while the app runs: the next write follows the folder at the path, or says it is gone.</summary>
public sealed class DataFolderMoveTests : IDisposable
{
    /// <summary>
    /// The data folder lies one level inside the temporary folder, so it can be moved to a sibling
    /// or deleted while the outer folder stays for cleaning up.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly AppFixture _app;

    public DataFolderMoveTests()
    {
        Directory.CreateDirectory(Data);
        _app = new AppFixture(Data);
        _app.InEditor();
        Draw(0);
        _app.SaveAs("Home");
        _app.Play("call SaveAndLoadData.CloseloadSceance");
    }

    public void Dispose()
    {
        // The app is closed first, as it still uses the folder that is deleted next.
        _app.Dispose();
        _folder.Dispose();
    }

    private string Data => _folder.File("data");

    private string Moved => _folder.File("moved");

    private SaveAndLoadData SaveData => _app.SaveData();

    private string Notice => SaveData.storageNotice!.message.Text;

    /// <summary>
    /// Different values of y keep the walls apart, and the extra frames give the app time to react
    /// to the edit.
    /// </summary>
    private void Draw(float y)
    {
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0, y), new Vector2(3, y));
        _app.Frames(5);
    }

    [Fact]
    public void A_folder_put_in_the_data_folders_place_gets_the_next_save_its_list_and_the_journal()
    {
        Directory.Move(Data, Moved);
        Directory.CreateDirectory(Data);
        // The new folder brings a project list of its own, so the test can tell whether a save
        // keeps that list or overwrites it with the one in memory.
        File.WriteAllText(Path.Combine(Data, NamesIndex.FileName), "{\"names\":[\"Backup\"]}");

        Draw(2);
        _app.SaveAs("Shop");

        Assert.Contains($"The data folder {Path.GetFullPath(Data)} was replaced while Brickplan ran", Notice);
        Assert.DoesNotContain("Could not save", Notice);
        // Shop joins the list found on disk. Home, known only from the old folder, is dropped, and
        // the old folder's list stays as it was.
        Assert.Equal(["Backup", "Shop"], SaveData.loadedNameData.names);
        Assert.Equal("{\"names\":[\"Backup\",\"Shop\"]}", File.ReadAllText(Path.Combine(Data, NamesIndex.FileName)));
        Assert.Equal("{\"names\":[\"Home\"]}", File.ReadAllText(Path.Combine(Moved, NamesIndex.FileName)));
        Draw(4);
        Assert.True(File.Exists(Path.Combine(Data, JournalFile.FileName)));

        using var later = new AppFixture(Data);
        Assert.Equal(["Backup", "Shop"], later.SaveData().loadedNameData.names);
        later.Play("call SaveAndLoadData.LoadData Shop", "frames 1");
        // Shop holds the wall from the constructor at y = 0 and the one at y = 2; the wall at y =
        // 4 was drawn after the save.
        Assert.Equal(2, later.PlanObjects.Count);
        Assert.False(later.Services.Preferences.HasKey("Home_Obj_Number"));
    }

    [Fact]
    public void A_removed_data_folder_is_said_to_be_gone_once_and_is_not_made_again()
    {
        Directory.Delete(Data, recursive: true);

        Draw(2);
        _app.SaveAs("Shop");
        _app.Play("call SaveAndLoadData.SaveCurrentProject", "frames 1");
        // The notice is closed before the next edits, so finding it still closed at the end shows
        // that further failed writes did not raise it again.
        SaveData.storageNotice!.Close();
        _app.Play("key Escape");
        Assert.False(SaveData.saveInputBar.ActiveSelf);
        Draw(4);
        Draw(6);

        string gone = $"Could not save in {Path.GetFullPath(Data)}: the data folder is gone.";
        Assert.Equal(gone, Notice);
        Assert.False(SaveData.storageNotice!.window.ActiveSelf);
        Assert.False(Directory.Exists(Data));
        // The walls at y = 0, 2, 4 and 6 are all still in the plan, while the failed save has not
        // added Shop to the names.
        Assert.Equal(4, _app.PlanObjects.Count);
        Assert.Equal(["Home"], SaveData.loadedNameData.names);
    }
}
