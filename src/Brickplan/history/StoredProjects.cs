using System.Globalization;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>The projects the store holds in full (an object count and a save time), found from the keys alone.</summary>
public static class StoredProjects
{
    private const string CountSuffix = "_Obj_Number";

    /// <summary>Their names, oldest save first (save times sort as written); equal times by name.</summary>
    public static List<string> Complete(IPreferences store)
    {
        var found = new List<(string Time, string Name)>();
        foreach ((string key, object value) in store.Entries())
        {
            if (!key.EndsWith(CountSuffix, StringComparison.Ordinal) || value is not float)
                continue;
            string name = key[..^CountSuffix.Length];
            string time = store.GetString(new ProjectKeys(name).Time);
            if (name.Length > 0 && name != SaveAndLoadData.NewFileName && IsSaveTime(time))
                found.Add((time, name));
        }
        return found.OrderBy(p => p.Time, StringComparer.Ordinal).ThenBy(p => p.Name, StringComparer.Ordinal).Select(p => p.Name).ToList();
    }

    private static bool IsSaveTime(string text) =>
        DateTime.TryParseExact(text, ProjectWriter.TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
