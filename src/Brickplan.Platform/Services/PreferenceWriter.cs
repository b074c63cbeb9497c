using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Brickplan.Platform.Services;

/// <summary>
/// The store's write statements, each compiled once for the connection and run again with new
/// values bound by position: a save of a thousand objects is ten thousand rows, and compiling a
/// statement per row, or binding values by name, cost more than writing the row. The statements
/// run inside the transaction the caller has begun on the connection.
/// </summary>
internal sealed class PreferenceWriter : IDisposable
{
    private readonly sqlite3 _database;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;

    public PreferenceWriter(SqliteConnection connection)
    {
        _database = connection.Handle!;
        _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    public void Upsert(string key, object value)
    {
        (string kind, object stored) = PreferenceRows.Encode(value);
        raw.sqlite3_bind_text(_upsert, 1, key);
        raw.sqlite3_bind_text(_upsert, 2, kind);
        if (stored is string text)
            raw.sqlite3_bind_text(_upsert, 3, text);
        else
            raw.sqlite3_bind_int64(_upsert, 3, (long)stored);
        Run(_upsert);
    }

    public void Delete(string key)
    {
        raw.sqlite3_bind_text(_delete, 1, key);
        Run(_delete);
    }

    public void DeleteAll() => Run(_deleteAll);

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        int code = raw.sqlite3_prepare_v2(_database, sql, out sqlite3_stmt statement);
        SqliteException.ThrowExceptionForRC(code, _database);
        return statement;
    }

    /// <summary>Runs the statement once; a failure throws as the provider's own commands do, and the statement is ready again either way.</summary>
    private void Run(sqlite3_stmt statement)
    {
        int code = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (code != raw.SQLITE_DONE)
            SqliteException.ThrowExceptionForRC(code, _database);
    }
}
