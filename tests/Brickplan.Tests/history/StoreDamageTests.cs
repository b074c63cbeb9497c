/*
 * Alters the SQLite store between two runs of the app and checks what the next run recovers and
 * reports. SaveHomeAndEmpty writes the two projects, Sql changes the closed store, and LoadHome
 * starts the app on the same folder and loads Home. A prefs table of the wrong shape is kept aside
 * with its values carried over, while damaged rows in a sound table lead to a partial load and a
 * notice that tells the loss.
 */
using System.Numerics;
using Brickplan.Platform;
using Brickplan.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Brickplan.Tests.History;

/// <summary>A store whose table is not the store's own, or whose project keys were damaged: kept aside, or loaded with a word for what was lost.</summary>
public sealed class StoreDamageTests : IDisposable
{
    private readonly DataFolderRuns _runs = new();

    public void Dispose() => _runs.Dispose();

    private string StorePath => _runs.Folder.File(EngineServices.PreferencesFileName);

    private static string Notice(AppFixture app) => app.SaveData().storageNotice!.message.Text;

    /// <summary>A first run that saves Home with five walls, and Empty with none.</summary>
    private void SaveHomeAndEmpty()
    {
        using var first = new AppFixture(_runs.Folder.Path);
        first.InEditor();
        // The five walls run from (0, i) to (3, i) for i from 0 to 4, and Draw is called anew
        // before each.
        for (int i = 0; i < 5; i++)
        {
            first.Play("call Draw", "frames 1");
            first.DrawWall(new Vector2(0, i), new Vector2(3, i));
        }
        first.SaveAs("Home");
        // The plan is cleared only after Home is saved, so Empty is stored with no objects. This
        // order of saving is also the order of names expected later.
        first.Play("call DeleteAllObject", "frames 1");
        first.SaveAs("Empty");
    }

    private void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private AppFixture LoadHome()
    {
        AppFixture app = _runs.Start();
        app.Play("frames 1", "call SaveAndLoadData.LoadData Home", "frames 1");
        return app;
    }

    /// <summary>
    /// Each case keeps the rows but changes what prefs is: a table whose key is not a primary key,
    /// a view over the renamed table, or a table with a fourth column.
    /// </summary>
    [Theory]
    [InlineData("ALTER TABLE prefs RENAME TO kept; CREATE TABLE prefs (key TEXT, kind TEXT, value); INSERT INTO prefs SELECT * FROM kept; DROP TABLE kept")]
    [InlineData("ALTER TABLE prefs RENAME TO kept; CREATE VIEW prefs AS SELECT key, kind, value FROM kept")]
    [InlineData("ALTER TABLE prefs RENAME TO kept; CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT, value, extra NOT NULL DEFAULT 0); INSERT INTO prefs (key, kind, value) SELECT * FROM kept; DROP TABLE kept")]
    public void A_store_whose_table_is_not_the_stores_is_kept_aside_with_its_values_and_the_next_save_works(string damage)
    {
        SaveHomeAndEmpty();
        Sql(damage);

        AppFixture app = LoadHome();

        Assert.Single(Directory.GetFiles(_runs.Folder.Path, "preferences.damaged-*.sqlite"));
        Assert.Contains("The saved data was damaged. It is kept as", Notice(app));
        Assert.Equal(5, app.PlanObjects.Count);
        // The notice is closed before the save, so the last assertion can tell that saving Shop
        // did not bring it up again.
        app.SaveData().storageNotice!.Close();
        app.SaveAs("Shop");
        Assert.Equal(["Home", "Empty", "Shop"], app.SaveData().loadedNameData.names);
        Assert.False(app.SaveData().storageNotice!.window.ActiveSelf);
    }

    /// <summary>
    /// The first case renames the tag key of object 1 and puts a number in the tag of object 3, so
    /// 2 of 5 fail and 3 load. In the second the count key is gone, yet the total of five is still
    /// told. The third stores the lowest 32-bit integer as the count, and the last leaves the table
    /// with no rows.
    /// </summary>
    [Theory]
    [InlineData("UPDATE prefs SET key = 'Home_Obj1_Tak' WHERE key = 'Home_Obj1_Tag'; UPDATE prefs SET value = 7 WHERE key = 'Home_Obj3_Tag'", "2 of 5 objects of Home could not be read", 3)]
    [InlineData("UPDATE prefs SET key = 'Home_Obj_Numbe' WHERE key = 'Home_Obj_Number'", "5 of 5 objects of Home could not be read", 0)]
    [InlineData("UPDATE prefs SET value = -2147483648 WHERE key = 'Home_Obj_Number'", "Home could not be read: its object count is damaged", 0)]
    [InlineData("DELETE FROM prefs", "Home could not be read: the saved data holds none of its objects", 0)]
    public void A_project_whose_keys_were_damaged_says_how_much_of_it_could_not_be_read(string damage, string told, int loaded)
    {
        SaveHomeAndEmpty();
        Sql(damage);

        AppFixture app = LoadHome();

        Assert.Equal(loaded, app.PlanObjects.Count(o => o.Tag == Brickplan.App.ApplicationManager.WallTag));
        Assert.Contains(told, Notice(app));
    }

    /// <summary>
    /// The counterpart of the emptied table above: a project saved with zero objects has to be told
    /// apart from one whose objects were lost, so no notice may show.
    /// </summary>
    [Fact]
    public void A_project_saved_empty_loads_empty_without_a_word()
    {
        SaveHomeAndEmpty();

        AppFixture app = _runs.Start();
        app.Play("frames 1", "call SaveAndLoadData.LoadData Empty", "frames 1");

        Assert.Empty(app.PlanObjects);
        Assert.False(app.SaveData().storageNotice!.window.ActiveSelf);
    }
}
