using Brickplan.Platform.Services;
using Brickplan.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Brickplan.Tests.Platform.Services;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string FilePath => _folder.File("prefs.sqlite");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NaN)]
    [InlineData(3.28084f)]
    public void A_float_reads_back_bit_for_bit_after_a_flush_and_reopen(float value)
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetFloat("f", value);
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f")));
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_type_read_as_zero_or_empty()
    {
        using var store = new SqlitePreferences(FilePath);
        store.SetString("text", "Home");

        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(0, store.GetInt("text"));
        Assert.False(store.HasKey("absent"));
    }

    [Fact]
    public void Values_reach_the_file_only_at_flush_and_keys_are_data_not_sql()
    {
        const string key = "x'); DROP TABLE prefs; --";
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt(key, int.MinValue);
            store.SetString("name", "Ünïcode \"quoted\" ' text");
            store.Flush();
            store.SetInt("unflushed", 5);
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(int.MinValue, reopened.GetInt(key));
        Assert.Equal("Ünïcode \"quoted\" ' text", reopened.GetString("name"));
        Assert.False(reopened.HasKey("unflushed"));
    }

    [Fact]
    public void A_flush_that_fails_part_way_leaves_the_previous_flush_intact()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 1);
            store.Flush();
        }
        using (var sabotage = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            sabotage.Open();
            using SqliteCommand command = sabotage.CreateCommand();
            command.CommandText = "CREATE TRIGGER crash BEFORE INSERT ON prefs WHEN NEW.key = 'boom' BEGIN SELECT RAISE(ABORT, 'crash'); END";
            command.ExecuteNonQuery();
        }
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("a", 2);
            store.DeleteKey("b");
            store.SetInt("boom", 2);
            Assert.Throws<SqliteException>(store.Flush);
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal(1, reopened.GetInt("b"));
        Assert.False(reopened.HasKey("boom"));
    }

    [Fact]
    public void Delete_all_then_set_keeps_only_the_new_key()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("old", 1);
            store.Flush();
            store.DeleteAll();
            store.SetInt("new", 2);
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal([new KeyValuePair<string, object>("new", 2)], reopened.Entries());
    }
}
