using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>
/// Opens the store's file whatever the disk holds. A file that cannot be opened, read or checked
/// (its pages or its table's form) is moved aside under a name with the time, and a new file starts with the rows that could be
/// read; in a folder that cannot be written the store is read into memory and left as it is.
/// </summary>
internal sealed class SqliteStoreFile
{
    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    private SqliteStoreFile(SqliteConnection? connection)
    {
        Connection = connection;
    }

    /// <summary>The open file; none when the store is read-only.</summary>
    public SqliteConnection? Connection { get; private set; }

    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public List<StoreNotice> Notices { get; } = new();

    public static SqliteStoreFile Open(string filePath, bool writable) =>
        writable ? OpenWritable(filePath) : OpenReadOnly(filePath);

    /// <summary>
    /// Full durability: a finished save survives a power cut, not only a killed process. A cache
    /// of 32 MiB holds every page a big save changes until its commit, where the default one spills
    /// them to the journal part way, at the cost of a sync each time.
    /// </summary>
    private static void SetForSaving(SqliteConnection connection)
    {
        Execute(connection, "PRAGMA synchronous = FULL");
        Execute(connection, "PRAGMA cache_size = -32768");
    }

    private static SqliteStoreFile OpenWritable(string filePath)
    {
        var store = new SqliteStoreFile(null);
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(filePath, SqliteOpenMode.ReadWriteCreate);
            Execute(connection, "PRAGMA journal_mode = DELETE");
            SetForSaving(connection);
            Execute(connection, "CREATE TABLE IF NOT EXISTS " + PreferenceRows.Table);
            store.ReadRows(connection, filePath);
            if (Intact(connection) && StoreSchema.IsSound(connection))
            {
                store.Connection = connection;
                return store;
            }
        }
        catch (SqliteException error) when (InUse(error))
        {
            connection?.Dispose();
            store.Notices.Add(new StoreNotice(StoreNoticeKind.OpenedReadOnly, filePath, Failure: WriteFailure.From(error, FolderOf(filePath))));
            return store;
        }
        catch (SqliteException)
        {
            // Damaged: what was read so far is kept below.
        }
        connection?.Dispose();
        SqliteConnection.ClearAllPools();
        store.StartAfresh(filePath);
        return store;
    }

    private static SqliteStoreFile OpenReadOnly(string filePath)
    {
        var store = new SqliteStoreFile(null);
        store.Notices.Add(new StoreNotice(StoreNoticeKind.OpenedReadOnly, filePath));
        if (!File.Exists(filePath))
            return store;
        try
        {
            using SqliteConnection connection = Connect(filePath, SqliteOpenMode.ReadOnly);
            store.ReadRows(connection, filePath);
        }
        catch (SqliteException)
        {
            store.Notices.Add(new StoreNotice(StoreNoticeKind.DamagedLeft, filePath, store.Values.Count));
        }
        return store;
    }

    private void ReadRows(SqliteConnection connection, string filePath)
    {
        int skipped = PreferenceRows.Read(connection, Values);
        if (skipped > 0)
            Notices.Add(new StoreNotice(StoreNoticeKind.RowsSkipped, filePath, skipped));
    }

    /// <summary>Keeps the damaged file beside a new one that holds what could be read.</summary>
    private void StartAfresh(string filePath)
    {
        string kept;
        try
        {
            kept = SetAside(filePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Notices.Add(new StoreNotice(StoreNoticeKind.DamagedLeft, filePath, Values.Count));
            return;
        }
        Notices.RemoveAll(n => n.Kind == StoreNoticeKind.RowsSkipped);
        Notices.Add(new StoreNotice(StoreNoticeKind.DamagedSetAside, kept, Values.Count));
        SqliteConnection? fresh = null;
        try
        {
            fresh = Connect(filePath, SqliteOpenMode.ReadWriteCreate);
            SetForSaving(fresh);
            Execute(fresh, "CREATE TABLE " + PreferenceRows.Table);
            using SqliteTransaction transaction = fresh.BeginTransaction();
            using (var writer = new PreferenceWriter(fresh))
            {
                foreach ((string key, object value) in Values)
                    writer.Upsert(key, value);
            }
            transaction.Commit();
            Connection = fresh;
        }
        catch (SqliteException error)
        {
            fresh?.Dispose();
            Notices.Add(new StoreNotice(StoreNoticeKind.OpenedReadOnly, filePath, Failure: WriteFailure.From(error, FolderOf(filePath))));
        }
    }

    /// <summary>Moves the file, and the journal that belongs to it, to a name with the time; returns the new name.</summary>
    private static string SetAside(string filePath)
    {
        string folder = FolderOf(filePath);
        string stem = Path.GetFileNameWithoutExtension(filePath) + ".damaged-" + DateTime.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        string extension = Path.GetExtension(filePath);
        string kept = Path.Combine(folder, stem + extension);
        for (int n = 2; File.Exists(kept); n++)
            kept = Path.Combine(folder, stem + "-" + n + extension);
        if (File.Exists(filePath))
            File.Move(filePath, kept);
        foreach (string suffix in CompanionSuffixes)
        {
            if (File.Exists(filePath + suffix))
                File.Move(filePath + suffix, kept + suffix);
        }
        return kept;
    }

    private static bool Intact(SqliteConnection connection)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        return command.ExecuteScalar() is "ok";
    }

    /// <summary>Another program holds the file: it is not damaged and must not be moved.</summary>
    private static bool InUse(SqliteException error) =>
        error.SqliteErrorCode is SqliteCodes.Busy or SqliteCodes.Locked;

    private static SqliteConnection Connect(string filePath, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string FolderOf(string filePath) => Path.GetDirectoryName(Path.GetFullPath(filePath))!;
}
