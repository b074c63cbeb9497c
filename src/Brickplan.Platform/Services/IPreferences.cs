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

    /// <summary>
    /// Writes every pending change in one transaction. When that fails nothing of it is kept: the
    /// values read as they did before the changes, nothing stays pending, a notice tells why, and
    /// the answer is false. A store that follows its folder first opens the one that took its
    /// folder's place, even with nothing pending.
    /// </summary>
    bool Flush();

    /// <summary>The number of keys held.</summary>
    int Count { get; }

    /// <summary>Every key with its current value, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, object>> Entries();

    /// <summary>What happened to the store since the last call (how it opened, writes that failed), oldest first.</summary>
    IReadOnlyList<StoreNotice> TakeNotices();
}
