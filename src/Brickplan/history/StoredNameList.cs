/*
 * Keeps a list of names as one JSON array in the preference store. No list is held between calls:
 * each query or change parses the stored text afresh through Names, and a change writes the entire
 * list back through Keep.
 */
using System.Text.Json;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>A list of project names the store keeps under one key, as JSON, for the store's own bookkeeping.</summary>
public sealed class StoredNameList(IPreferences store, string key)
{
    public List<string> Names
    {
        get
        {
            string text = store.GetString(key);
            if (text.Length == 0)
                return [];
            try
            {
                // A JSON null gives an empty list and null entries are dropped, so ["A", null]
                // reads as just A.
                return JsonSerializer.Deserialize<List<string?>>(text)?.OfType<string>().ToList() ?? [];
            }
            catch (Exception damaged) when (damaged is JsonException or InvalidOperationException)
            {
                return [];
            }
        }
    }

    public bool Contains(string name) => Names.Contains(name);

    public void Add(string name)
    {
        List<string> names = Names;
        if (names.Contains(name))
            return;
        names.Add(name);
        Keep(names);
    }

    public void Remove(string name)
    {
        List<string> names = Names;
        if (names.Remove(name))
            Keep(names);
    }

    private void Keep(List<string> names)
    {
        // An emptied list removes its key instead of storing [].
        if (names.Count == 0)
            store.DeleteKey(key);
        else
            store.SetString(key, JsonSerializer.Serialize(names));
    }
}
