/*
 * Runs the app against a data folder that is damaged, partly unreadable or read-only, and checks
 * what the storage notice says and which saves survive. The tests begin with SaveHome, whose own
 * app has ended before the store file is touched. They then damage the file or lock the folder and
 * start the app again on the same folder through the shared DataFolderRuns. Results are read from
 * the notice text, the list of saved names and the objects on the plan.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Brickplan.Tests.History;

/// <summary>A damaged, read-only or failing data folder never stops the app, and nothing saved is lost.</summary>
public sealed class StorageFailureTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private TempFolder Folder => _runs.Folder;

    private string StorePath => Folder.File(EngineServices.PreferencesFileName);

    private AppFixture Start() => _runs.Start();

    private static SaveAndLoadData Data(AppFixture app) => app.SaveData();

    private static SceneObject NoticeWindow(AppFixture app) => Data(app).storageNotice!.window;

    private static string NoticeText(AppFixture app) => Data(app).storageNotice!.message.Text;

    /// <summary>A first run that saves Home with one wall from (0, 0) to (3, 4) and ends.</summary>
    private void SaveHome()
    {
        using var first = new AppFixture(Folder.Path);
        first.InEditor();
        first.Play("call Draw", "frames 1");
        first.DrawWall(Vector2.Zero, new Vector2(3, 4));
        first.SaveAs("Home");
    }

    private static void Sql(string path, string sql)
    {
        // Pooling=False makes disposing the connection close the file. A pooled connection would
        // keep its handle on the store while the app starts on it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    public void A_store_that_cannot_be_read_is_kept_aside_and_the_app_starts_empty_saying_where(string damage)
    {
        SaveHome();
        byte[] bytes = File.ReadAllBytes(StorePath);
        // The cut keeps the first 2000 bytes, so the saved store has to be longer than that. The
        // other case XORs each byte with the low eight bits of i * 31 + 7 (7 for byte 0, 38 for
        // byte 1), which spoils the file the same way on each run.
        File.WriteAllBytes(StorePath, damage == "truncated" ? bytes[..2000] : bytes.Select((b, i) => (byte)(b ^ (i * 31 + 7))).ToArray());

        AppFixture app = Start();
        app.Frames();

        // Assert.Single returns the one match, so the path found on disk is the one the notice has
        // to quote.
        string kept = Assert.Single(Directory.GetFiles(Folder.Path, "preferences.damaged-*.sqlite"));
        Assert.True(NoticeWindow(app).ActiveInHierarchy);
        Assert.Contains(kept, NoticeText(app));
        Assert.Contains("starts with an empty store", NoticeText(app));
        Assert.Equal(0, app.Services.Preferences.Count);
        app.Play("call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.Empty(app.PlanObjects);
    }

    [Fact]
    public void A_store_with_an_unreadable_value_loads_the_rest_and_says_how_many_were_left_out()
    {
        SaveHome();
        Sql(StorePath, "UPDATE prefs SET value = NULL WHERE key = 'Home_Obj0_PosX_1'");

        AppFixture app = Start();
        app.Frames();
        app.Play("call SaveAndLoadData.LoadData Home", "frames 1");

        Assert.Contains("1 saved values could not be read", NoticeText(app));
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.damaged-*"));
        // The wall was saved ending at (3, 4). With one x value set to NULL the end falls back to
        // x = 0 while y keeps its 4, so the wall still loads.
        EditorSteps.Near(new Vector3(0, 4, -1), app.Wall(0).EndHandle.Transform.Position);
    }

    [Fact]
    public void In_a_read_only_folder_projects_load_and_every_write_says_why_it_cannot_while_the_old_save_stays()
    {
        SaveHome();
        AppFixture app;
        // The app starts and makes its refused writes inside this block. The later run starts
        // after the block has ended, to show that the save on disk came through unchanged.
        using (new ReadOnlyFolder(Folder.Path))
        {
            app = Start();
            app.Frames();
            Assert.Contains("cannot be written", NoticeText(app));
            Assert.Equal(["Home"], Data(app).loadedNameData.names);
            app.Play("call SaveAndLoadData.CloseloadSceance", "call LetsOpenSaveFiles", "call SaveAndLoadData.LoadData Home", "frames 1");
            Assert.Equal(["line0"], app.PlanObjects.Select(o => o.Name));
            app.Play("call SaveAndLoadData.LoadData Home", "call Draw", "frames 1");
            // This second wall makes the plan differ from the stored Home, so a save that got
            // through would show as an extra object beside line0 in the loads below.
            app.DrawWall(new Vector2(5, 0), new Vector2(5, 2));
            NoticeWindow(app).SetActive(false);

            app.Play("call SaveAndLoadData.SaveCurrentProject", "frames 1");
            Assert.Contains($"Could not save in {Folder.Path}: the folder is read-only.", NoticeText(app));
            // A refused save under a new name must not add Shop to the list, and the name input
            // has to stay open.
            app.SaveAs("Shop");
            Assert.Equal(["Home"], Data(app).loadedNameData.names);
            Assert.True(Data(app).saveInputBar.ActiveSelf);
            app.Play("call SaveAndLoadData.DeleteName Home", "call AppLanguage.ChnageMainMenu 2", "frames 1");
            Assert.Equal(["Home"], Data(app).loadedNameData.names);
            Assert.Equal(["Home"], Data(app).loadButtonParent.Children.Where(e => e != null).Select(e => e.GetChild(0).GetComponent<UiText>()!.Text));

            // The store in memory is what the disk holds: the old save loads in this run too.
            app.Play("call SaveAndLoadData.LoadData Home", "frames 1");
            Assert.Equal(["line0"], app.PlanObjects.Select(o => o.Name));
        }
        AppFixture later = Start();
        later.Play("call SaveAndLoadData.LoadData Home", "frames 1");
        Assert.False(NoticeWindow(later).ActiveInHierarchy);
        Assert.Equal(["Home"], Data(later).loadedNameData.names);
        Assert.Equal(["line0"], later.PlanObjects.Select(o => o.Name));
    }
}
