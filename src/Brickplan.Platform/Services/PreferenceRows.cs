using Microsoft.Data.Sqlite;

namespace Brickplan.Platform.Services;

/// <summary>
/// The rows of the preferences table turned into values. A row whose kind or value is of no
/// known form (a NULL, a text where a number belongs) is left out and counted, not trusted.
/// </summary>
internal static class PreferenceRows
{
    public const string IntKind = "int";
    public const string FloatKind = "float";
    public const string StringKind = "string";

    /// <summary>
    /// The table, keyed by its text key alone: without a row number beside the key, each write
    /// updates one tree instead of two. A store made before keeps its table; both read the same.
    /// </summary>
    public const string Table = "prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, value) WITHOUT ROWID";

    /// <summary>Adds every readable row to the values; returns how many were left out. A file that fails part way throws, keeping the rows read so far.</summary>
    public static int Read(SqliteConnection connection, IDictionary<string, object> values)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using SqliteDataReader reader = command.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (reader.GetValue(0) is string key && Decode(reader.GetValue(1), reader.GetValue(2)) is { } value)
                values[key] = value;
            else
                skipped++;
        }
        return skipped;
    }

    /// <summary>The kind and the stored form of a value, as the table holds them.</summary>
    public static (string Kind, object Stored) Encode(object value) => value switch
    {
        int number => (IntKind, (long)number),
        float number => (FloatKind, (long)BitConverter.SingleToInt32Bits(number)),
        _ => (StringKind, (string)value),
    };

    private static object? Decode(object kind, object stored) => (kind, stored) switch
    {
        (IntKind, long number) when number is >= int.MinValue and <= int.MaxValue => (int)number,
        (FloatKind, long bits) when bits is >= int.MinValue and <= int.MaxValue => BitConverter.Int32BitsToSingle((int)bits),
        (StringKind, string text) => text,
        _ => null,
    };
}
