namespace Brickplan.Platform.Services;

/// <summary>
/// Integers, floats and strings by key. A missing key (or one holding another type) reads as
/// 0, 0.0 or empty. Changes are kept until Flush writes them all at once.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0f);

    string GetString(string key, string fallback = "");

    bool HasKey(string key);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every pending change in one transaction.</summary>
    void Flush();

    /// <summary>Every key with its current value, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();
}
