using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>
/// The preferences store on an SQLite file. Reads come from memory; Flush writes the pending
/// changes in one transaction, so a failure part way leaves the previous flush intact, and then
/// puts the values in memory back as they were, so what the app reads is what the disk holds.
/// Floats are kept as their bit pattern so they read back exactly. Setting a key to the value it
/// already holds writes nothing, so saving a project again writes only what changed. Given the
/// app's folders, a flush first looks whether the data folder is still in place: one replaced by
/// another folder is opened afresh there and the changes written into it; one removed is said so.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private readonly string _folder;
    private readonly AppFolders? _folders;
    private SqliteConnection? _connection;
    private PreferenceWriter? _writer;
    private Dictionary<string, object> _values;
    private int _generation;
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _pendingOrder = new();
    private readonly Dictionary<string, object?> _committed = new(StringComparer.Ordinal);
    private readonly List<StoreNotice> _notices = new();
    private Dictionary<string, object>? _beforeDeleteAll;

    /// <summary>Opens the file, read-only when its folder cannot be written.</summary>
    public SqlitePreferences(string filePath) : this(filePath, writable: PrepareFolder(filePath))
    {
    }

    public SqlitePreferences(string filePath, bool writable)
    {
        FilePath = Path.GetFullPath(filePath);
        _folder = Path.GetDirectoryName(FilePath)!;
        _values = Open(writable);
    }

    /// <summary>The store of the app's data folder, written while the folder is, and following it when it is replaced.</summary>
    public SqlitePreferences(AppFolders folders) : this(Path.Combine(folders.PersistentDataPath, EngineServices.PreferencesFileName), folders.PersistentDataWritable)
    {
        _folders = folders;
        _generation = folders.Generation;
    }

    public string FilePath { get; }

    /// <summary>True when nothing can be written this run.</summary>
    public bool ReadOnly => _connection is null;

    public int Count => _values.Count;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out object? value) && value is int number ? number : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out object? value) && value is float number ? number : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out object? value) && value is string text ? text : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        Remember(key);
        _values.Remove(key);
        Queue(key, null);
    }

    public void DeleteAll()
    {
        if (_beforeDeleteAll is null)
        {
            _beforeDeleteAll = new Dictionary<string, object>(_values, StringComparer.Ordinal);
            foreach ((string key, object? committed) in _committed)
                PutBack(_beforeDeleteAll, key, committed);
            _committed.Clear();
        }
        _values.Clear();
        _pending.Clear();
        _pendingOrder.Clear();
    }

    public IReadOnlyList<KeyValuePair<string, object>> Entries() => _values.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();

    public IReadOnlyList<StoreNotice> TakeNotices()
    {
        StoreNotice[] notices = _notices.ToArray();
        _notices.Clear();
        return notices;
    }

    public bool Flush()
    {
        if (_folders is not null && _folders.Generation != _generation)
            Reopen();
        if (_beforeDeleteAll is null && _pendingOrder.Count == 0)
            return true;
        if (FolderNotWritten() is { } refusal)
            return Failed(refusal);
        try
        {
            if (_connection is null || _writer is null)
                throw new UnauthorizedAccessException("the store was opened read-only");
            Write(_connection, _writer);
        }
        catch (Exception error) when (WriteFailure.IsWriteError(error))
        {
            return Failed(WriteFailure.From(error, _folder));
        }
        ClearPending();
        return true;
    }

    public void Dispose()
    {
        _writer?.Dispose();
        _connection?.Dispose();
    }

    private Dictionary<string, object> Open(bool writable)
    {
        SqliteStoreFile file = SqliteStoreFile.Open(FilePath, writable);
        _connection = file.Connection;
        _writer = _connection is null ? null : new PreferenceWriter(_connection);
        _notices.AddRange(file.Notices);
        return new Dictionary<string, object>(file.Values, StringComparer.Ordinal);
    }

    /// <summary>Why nothing can be written to the data folder now, if so; a folder put in its place is opened first.</summary>
    private WriteFailure? FolderNotWritten()
    {
        if (_folders is null)
            return null;
        if (_folders.Unwritable() is { } unwritable)
            return unwritable;
        if (_folders.Generation != _generation)
            Reopen();
        if (_folders.ReadOnlyReason is { } reason)
            return new WriteFailure(_folder, reason, "the data folder is not written this run");
        return null;
    }

    /// <summary>
    /// The folder at the path is another one now: its store is opened, and what was not yet
    /// written goes on top of what it holds, so what the app reads is that store with the changes.
    /// </summary>
    private void Reopen()
    {
        _generation = _folders!.Generation;
        _writer?.Dispose();
        _connection?.Dispose();
        Dictionary<string, object> reopened = Open(FolderAccess.IsWritable(_folder));
        _committed.Clear();
        if (_beforeDeleteAll is not null)
        {
            _beforeDeleteAll = new Dictionary<string, object>(reopened, StringComparer.Ordinal);
            reopened.Clear();
        }
        foreach (string key in _pendingOrder)
        {
            if (_beforeDeleteAll is null)
                _committed[key] = reopened.GetValueOrDefault(key);
            PutBack(reopened, key, _pending[key]);
        }
        _values = reopened;
        _notices.Add(new StoreNotice(StoreNoticeKind.Reopened, FilePath));
    }

    private bool Failed(WriteFailure failure)
    {
        PutBackCommitted();
        ClearPending();
        _notices.Add(new StoreNotice(StoreNoticeKind.WriteFailed, FilePath, Failure: failure));
        return false;
    }

    private void Write(SqliteConnection connection, PreferenceWriter writer)
    {
        using SqliteTransaction transaction = connection.BeginTransaction();
        if (_beforeDeleteAll is not null)
            writer.DeleteAll();
        foreach (string key in _pendingOrder)
        {
            if (_pending[key] is { } value)
                writer.Upsert(key, value);
            else
                writer.Delete(key);
        }
        transaction.Commit();
    }

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out object? held) && Same(held, value))
            return;
        Remember(key);
        _values[key] = value;
        Queue(key, value);
    }

    /// <summary>The same value as stored: floats by their bits, so that 0 and -0 or two NaNs of other bits count as different.</summary>
    private static bool Same(object held, object value) => (held, value) switch
    {
        (float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b),
        (int a, int b) => a == b,
        (string a, string b) => string.Equals(a, b, StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>Keeps the value a key had at the last flush, the first time it changes after it.</summary>
    private void Remember(string key)
    {
        if (_beforeDeleteAll is null && !_committed.ContainsKey(key))
            _committed[key] = _values.GetValueOrDefault(key);
    }

    private void Queue(string key, object? value)
    {
        if (!_pending.ContainsKey(key))
            _pendingOrder.Add(key);
        _pending[key] = value;
    }

    private void PutBackCommitted()
    {
        if (_beforeDeleteAll is not null)
        {
            _values.Clear();
            foreach ((string key, object value) in _beforeDeleteAll)
                _values[key] = value;
            return;
        }
        foreach ((string key, object? committed) in _committed)
            PutBack(_values, key, committed);
    }

    private static void PutBack(IDictionary<string, object> values, string key, object? committed)
    {
        if (committed is null)
            values.Remove(key);
        else
            values[key] = committed;
    }

    private void ClearPending()
    {
        _beforeDeleteAll = null;
        _committed.Clear();
        _pending.Clear();
        _pendingOrder.Clear();
    }

    /// <summary>Makes the store's folder if it can; answers whether files can be written there.</summary>
    private static bool PrepareFolder(string filePath)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(filePath))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return FolderAccess.IsWritable(folder);
    }
}
