/*
 * Exercises SqlitePreferences against a real database file: values set through one store are read
 * back through a second one opened on the same path. Most tests share that shape: fill a store,
 * flush, dispose it, optionally alter the file over a plain SqliteConnection, then reopen and
 * assert. Dispose does not stand in for Flush, so a value set after the last flush is lost. Tests
 * of damage and failure also read TakeNotices, which hands over the pending notices and leaves the
 * list empty. The prefs table they touch directly has the columns key, kind and value, in that
 * order.
 */
using Brickplan.Platform.Services;
using Brickplan.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Brickplan.Tests.Platform.Services;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The path is the same on each read, which lets a second store in a test open what the first
    /// one wrote.
    /// </summary>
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
        // The block closes the first store before the second opens, so the value compared below
        // comes from the file and not from memory.
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetFloat("f", value);
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        // Bits are compared because float equality treats -0f and 0f as equal, so a lost sign
        // would pass unnoticed.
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
        // The key exists but holds a string, so an int read gives 0 instead of converting or
        // throwing.
        Assert.Equal(0, store.GetInt("text"));
        Assert.False(store.HasKey("absent"));
    }

    [Fact]
    public void Values_reach_the_file_only_at_flush_and_keys_are_data_not_sql()
    {
        // Pasted into a statement, this key would close the string literal and drop the table.
        // Bound as a parameter it is an ordinary name, and the reopened store must find it
        // unchanged.
        const string key = "x'); DROP TABLE prefs; --";
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt(key, int.MinValue);
            store.SetString("name", "Ünïcode \"quoted\" ' text");
            store.Flush();
            // Set after the flush and followed only by Dispose, so the reopened store must not
            // have this key.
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
        // With Pooling=False, disposing the connection really closes the file. A pooled connection
        // would keep its handle open while the next store uses the database.
        using (var sabotage = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            sabotage.Open();
            using SqliteCommand command = sabotage.CreateCommand();
            // The trigger aborts the insert of the key 'boom' and lets other rows through, so a
            // flush can fail after some of its changes have already run.
            command.CommandText = "CREATE TRIGGER crash BEFORE INSERT ON prefs WHEN NEW.key = 'boom' BEGIN SELECT RAISE(ABORT, 'crash'); END";
            command.ExecuteNonQuery();
        }
        using (var store = new SqlitePreferences(FilePath))
        {
            // The batch holds an update, a delete and the insert that fails. The first two must be
            // undone along with the third, which takes one transaction around the whole flush.
            store.SetInt("a", 2);
            store.DeleteKey("b");
            store.SetInt("boom", 2);

            Assert.False(store.Flush());

            // What the app reads is what the disk holds, and nothing is left to fail again.
            Assert.Equal((1, 1, false), (store.GetInt("a"), store.GetInt("b"), store.HasKey("boom")));
            StoreNotice notice = Assert.Single(store.TakeNotices());
            // The notice carries the folder, not the file path, and its detail includes the
            // trigger's own message, 'crash'.
            Assert.Equal((StoreNoticeKind.WriteFailed, _folder.Path), (notice.Kind, notice.Failure!.Folder));
            Assert.Contains("crash", notice.Failure.Detail);
            // The trigger is still in the file. This flush succeeds only because the failed batch,
            // 'boom' included, was dropped and is not tried again.
            store.SetInt("c", 3);
            Assert.True(store.Flush());
            Assert.Empty(store.TakeNotices());
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal(1, reopened.GetInt("b"));
        Assert.Equal(3, reopened.GetInt("c"));
        Assert.False(reopened.HasKey("boom"));
    }

    [Fact]
    public void A_failed_flush_after_delete_all_brings_back_every_value_of_the_last_flush()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("a", 1);
            store.Flush();
        }
        // Unlike the connection in the test above, this one stays open until the test ends. It
        // holds no transaction once the trigger is created, so it does not block the store.
        using var sabotage = new SqliteConnection($"Data Source={FilePath};Pooling=False");
        sabotage.Open();
        using (SqliteCommand command = sabotage.CreateCommand())
        {
            command.CommandText = "CREATE TRIGGER crash BEFORE INSERT ON prefs WHEN NEW.key = 'boom' BEGIN SELECT RAISE(ABORT, 'crash'); END";
            command.ExecuteNonQuery();
        }
        using var again = new SqlitePreferences(FilePath);
        // Three states of 'a' are in play: 1 on disk, 5 set but not flushed, and gone after
        // DeleteAll. The failed flush must bring back 1, the flushed value, and not the 5 that was
        // pending.
        again.SetInt("a", 5);
        again.DeleteAll();
        again.SetInt("boom", 1);

        Assert.False(again.Flush());
        Assert.Equal([new KeyValuePair<string, object>("a", 1)], again.Entries());
    }

    [Fact]
    public void A_store_in_a_read_only_folder_reads_its_values_and_refuses_every_write_with_the_reason()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetString("HomeTime", "2024-01-01 10:00:00");
            store.Flush();
        }
        // Declared before the store, so it is disposed after it: the store closes while the folder
        // is still read-only. The value was flushed earlier, while writing was still possible.
        using var readOnly = new ReadOnlyFolder(_folder.Path);
        using var reopened = new SqlitePreferences(FilePath);

        Assert.True(reopened.ReadOnly);
        Assert.Equal("2024-01-01 10:00:00", reopened.GetString("HomeTime"));
        // Taking the opening notice here empties the list, so the Single further down sees only
        // the notice of the refused flush.
        Assert.Equal(StoreNoticeKind.OpenedReadOnly, Assert.Single(reopened.TakeNotices()).Kind);
        reopened.SetInt("language", 3);
        Assert.False(reopened.Flush());
        // The refused value is gone from memory too, so readers do not see a setting that the disk
        // never received.
        Assert.False(reopened.HasKey("language"));
        Assert.Equal(WriteProblem.ReadOnly, Assert.Single(reopened.TakeNotices()).Failure!.Problem);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("a foreign table")]
    public void A_file_that_cannot_be_read_is_kept_beside_a_fresh_empty_store(string damage)
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            // Two thousand rows make the file far longer than the 2000 bytes the truncated case
            // keeps, so the cut loses real content.
            for (int i = 0; i < 2000; i++)
                store.SetString("Home_Obj" + i + "_Tag", "Line");
            store.Flush();
        }
        byte[] original = File.ReadAllBytes(FilePath);
        Damage(damage, original);
        // Read again after the damage, because the file set aside must match the damaged bytes and
        // not the healthy ones.
        byte[] damaged = File.ReadAllBytes(FilePath);

        using var reopened = new SqlitePreferences(FilePath);

        StoreNotice notice = Assert.Single(reopened.TakeNotices());
        Assert.Equal(StoreNoticeKind.DamagedSetAside, notice.Kind);
        Assert.Equal(0, notice.Count);
        // The set-aside name keeps the stem and extension and puts 'damaged', eight digits and six
        // digits between them.
        Assert.Matches(@"prefs\.damaged-\d{8}-\d{6}\.sqlite$", notice.File);
        Assert.Equal(damaged, File.ReadAllBytes(notice.File));
        Assert.Equal(0, reopened.Count);
        reopened.SetInt("after", 1);
        Assert.True(reopened.Flush());
        // A third store shows that the replacement is a sound database: it keeps its value and
        // opens without a notice.
        using var third = new SqlitePreferences(FilePath);
        Assert.Equal(1, third.GetInt("after"));
        Assert.Empty(third.TakeNotices());
    }

    /// <summary>
    /// Overwrites the database according to the theory's damage name. The default branch serves 'a
    /// foreign table', so a new InlineData name without its own case would land there as well.
    /// </summary>
    private void Damage(string damage, byte[] original)
    {
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(FilePath, original[..2000]);
                break;
            case "random bytes":
                // A fixed pattern, so each run damages the file alike: the bytes start 0, 138, 25
                // and stay within 0 to 250. They lack the header text a SQLite file begins with.
                File.WriteAllBytes(FilePath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251)).ToArray());
                break;
            default:
                // The old file has to go first, as it already holds a prefs table and CREATE TABLE
                // would fail.
                File.Delete(FilePath);
                using (var other = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
                {
                    other.Open();
                    using SqliteCommand command = other.CreateCommand();
                    // A valid database whose prefs table has other columns, so opening it works
                    // and only reading it as preferences fails.
                    command.CommandText = "CREATE TABLE prefs (name TEXT, size REAL)";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }

    [Fact]
    public void Rows_with_a_null_or_mistyped_value_are_left_out_and_counted_while_the_rest_loads()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetFloat("c", 2.5f);
            store.SetString("d", "text");
            store.Flush();
        }
        using (var sabotage = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            sabotage.Open();
            using SqliteCommand command = sabotage.CreateCommand();
            // Makes four bad rows: 'b' has no value, 'c' is a float holding text, 'e' is beyond
            // int.MaxValue (2147483647), and 'f' has a kind the store does not know. Rows 'a' and
            // 'd' stay good.
            command.CommandText = "UPDATE prefs SET value = NULL WHERE key = 'b'; UPDATE prefs SET value = 'x' WHERE key = 'c'; " +
                                  "INSERT INTO prefs VALUES ('e', 'int', 99999999999), ('f', 'colour', 1)";
            command.ExecuteNonQuery();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(["a", "d"], reopened.Entries().Select(e => e.Key));
        StoreNotice notice = Assert.Single(reopened.TakeNotices());
        Assert.Equal((StoreNoticeKind.RowsSkipped, 4), (notice.Kind, notice.Count));
    }

    [Fact]
    public void Delete_all_then_set_keeps_only_the_new_key()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetInt("old", 1);
            store.Flush();
            // Clearing and setting fall into one flush, so the store must keep their order: a
            // clear applied last would remove 'new' as well.
            store.DeleteAll();
            store.SetInt("new", 2);
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal([new KeyValuePair<string, object>("new", 2)], reopened.Entries());
    }

    [Fact]
    public void A_thousand_keys_set_and_one_set_again_reach_the_file_in_one_flush()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            for (int i = 0; i < 1000; i++)
                store.SetInt("k" + i, i);
            // Key 'k3' changes from int to string inside the same unflushed batch. It must replace
            // the earlier entry, so the count stays 1000 and not 1001.
            store.SetString("k3", "replaced");
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(1000, reopened.Count);
        Assert.Equal(999, reopened.GetInt("k999"));
        Assert.Equal("replaced", reopened.GetString("k3"));
    }

    [Fact]
    public void Setting_a_value_again_changes_only_what_differs_down_to_the_bits_of_a_float()
    {
        using (var store = new SqlitePreferences(FilePath))
        {
            store.SetFloat("zero", 0f);
            store.SetInt("same", 7);
            store.SetString("text", "a");
            store.Flush();
            // 0f == -0f is true, so a store that skipped unchanged values by that comparison would
            // drop this write.
            store.SetFloat("zero", -0f);
            store.SetInt("same", 7);
            // Differs from the flushed value only in case and is then set back, so the batch must
            // end with 'a'.
            store.SetString("text", "A");
            store.SetString("text", "a");
            Assert.True(store.Flush());
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(reopened.GetFloat("zero")));
        Assert.Equal((7, "a"), (reopened.GetInt("same"), reopened.GetString("text")));
    }

    [Fact]
    public void A_store_made_with_a_row_numbered_table_reads_and_writes_as_before()
    {
        using (var old = new SqliteConnection($"Data Source={FilePath};Pooling=False"))
        {
            old.Open();
            using SqliteCommand command = old.CreateCommand();
            // Without a WITHOUT ROWID clause, SQLite gives this table hidden row numbers. The
            // store must accept the layout as it is, both for the existing row and for a new one.
            command.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value); INSERT INTO prefs VALUES ('Home_Obj_Number', 'int', 3)";
            command.ExecuteNonQuery();
        }
        using (var store = new SqlitePreferences(FilePath))
        {
            Assert.Equal(3, store.GetInt("Home_Obj_Number"));
            store.SetInt("Home_Obj_Number", 4);
            store.SetString("HomeTime", "now");
            store.Flush();
        }
        using var reopened = new SqlitePreferences(FilePath);

        Assert.Equal((4, "now"), (reopened.GetInt("Home_Obj_Number"), reopened.GetString("HomeTime")));
    }
}
