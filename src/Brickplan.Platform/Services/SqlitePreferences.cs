using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>
/// The preferences store on an SQLite file. Reads come from memory; Flush writes the pending
/// changes in one transaction, so a failure part way leaves the previous flush intact. Floats
/// are kept as their bit pattern so they read back exactly.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string StringKind = "string";

    private readonly SqliteConnection _connection;
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private readonly List<string> _pendingOrder = new();
    private bool _pendingDeleteAll;

    public SqlitePreferences(string filePath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Pooling = false,
        }.ToString());
        _connection.Open();
        Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value)");
        Load();
    }

    public string FilePath => _connection.DataSource;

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
        _values.Remove(key);
        Queue(key, null);
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Clear();
        _pendingOrder.Clear();
        _pendingDeleteAll = true;
    }

    public IReadOnlyList<KeyValuePair<string, object>> Entries() => _values.ToList();

    public void Flush()
    {
        if (!_pendingDeleteAll && _pendingOrder.Count == 0)
            return;
        using SqliteTransaction transaction = _connection.BeginTransaction();
        if (_pendingDeleteAll)
            Execute("DELETE FROM prefs", transaction);
        foreach (string key in _pendingOrder)
        {
            if (_pending[key] is { } value)
                Upsert(key, value, transaction);
            else
                Delete(key, transaction);
        }
        transaction.Commit();
        _pendingDeleteAll = false;
        _pending.Clear();
        _pendingOrder.Clear();
    }

    public void Dispose() => _connection.Dispose();

    private void Set(string key, object value)
    {
        _values[key] = value;
        Queue(key, value);
    }

    private void Queue(string key, object? value)
    {
        if (!_pending.ContainsKey(key))
            _pendingOrder.Add(key);
        _pending[key] = value;
    }

    private void Load()
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            object? value = reader.GetString(1) switch
            {
                IntKind => (int)reader.GetInt64(2),
                FloatKind => BitConverter.Int32BitsToSingle((int)reader.GetInt64(2)),
                StringKind => reader.GetString(2),
                _ => null,
            };
            if (value is not null)
                _values[key] = value;
        }
    }

    private void Upsert(string key, object value, SqliteTransaction transaction)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        (string kind, object stored) = value switch
        {
            int number => (IntKind, (object)(long)number),
            float number => (FloatKind, (long)BitConverter.SingleToInt32Bits(number)),
            _ => (StringKind, (string)value),
        };
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$value", stored);
        command.ExecuteNonQuery();
    }

    private void Delete(string key, SqliteTransaction transaction)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "DELETE FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    private void Execute(string sql, SqliteTransaction? transaction = null)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
