using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>
/// Whether the store's file holds the table the store writes, as the store made it: a table (no
/// view) named prefs of exactly the columns key, kind and value, keyed by key alone, with or
/// without row numbers. A file that reads but fails this would end the first save; it is damage.
/// </summary>
internal static class StoreSchema
{
    public static bool IsSound(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'") is not "table")
            return false;
        var columns = new Dictionary<string, long>(StringComparer.OrdinalIgnoreCase);
        using (SqliteCommand command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs')";
            using SqliteDataReader reader = command.ExecuteReader();
            while (reader.Read())
                columns[reader.GetString(0)] = reader.GetInt64(1);
        }
        return columns.Count == 3 && columns.GetValueOrDefault("key") == 1
               && columns.TryGetValue("kind", out long kind) && kind == 0
               && columns.TryGetValue("value", out long value) && value == 0;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
