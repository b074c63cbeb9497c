using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Services;

namespace Brickplan.Plan.Background;

/// <summary>
/// The traced picture as a saved project keeps it in the store: the name of its copy in the data
/// folder's background folder, where it lies, its scale and how it shows. A project saved
/// without one keeps none, so no picture of an earlier save under the name comes back.
/// </summary>
public static class BackgroundStore
{
    private static readonly string[] Fields = ["File", "X", "Y", "Scale", "Opacity", "Shown", "Locked", "Width", "Height"];

    public static void Write(IPreferences store, ProjectKeys keys, BackgroundState? state)
    {
        if (state is null)
        {
            foreach (string field in Fields)
                store.DeleteKey(keys.Background(field));
            return;
        }
        store.SetString(keys.Background("File"), Path.GetFileName(state.Path));
        store.SetFloat(keys.Background("X"), state.Position.X);
        store.SetFloat(keys.Background("Y"), state.Position.Y);
        store.SetFloat(keys.Background("Scale"), state.Scale);
        store.SetFloat(keys.Background("Opacity"), state.Opacity);
        store.SetInt(keys.Background("Shown"), state.Visible ? 1 : 0);
        store.SetInt(keys.Background("Locked"), state.Locked ? 1 : 0);
        store.SetInt(keys.Background("Width"), state.PixelWidth);
        store.SetInt(keys.Background("Height"), state.PixelHeight);
    }

    /// <summary>
    /// The kept picture, its file looked for in the data folder's background folder only, whatever
    /// the name holds; null for none, and the kept file name in <paramref name="missing"/> when its
    /// file is gone or its numbers are no picture's.
    /// </summary>
    public static BackgroundState? Read(IPreferences store, ProjectKeys keys, string dataFolder, out string? missing)
    {
        var kept = new BackgroundState(store.GetString(keys.Background("File")), store.GetInt(keys.Background("Width")), store.GetInt(keys.Background("Height")),
            new Vector2(store.GetFloat(keys.Background("X")), store.GetFloat(keys.Background("Y"))), store.GetFloat(keys.Background("Scale")),
            store.GetFloat(keys.Background("Opacity")), store.GetInt(keys.Background("Shown")) != 0, store.GetInt(keys.Background("Locked")) != 0);
        return Found(kept, dataFolder, out missing);
    }

    /// <summary>
    /// A kept picture as it lies again: its path, which may hold anything, reduced to a file of the
    /// data folder's background folder; null for a picture of no name, and that name in
    /// <paramref name="missing"/> when the file is gone or the numbers are no picture's.
    /// </summary>
    public static BackgroundState? Found(BackgroundState kept, string dataFolder, out string? missing)
    {
        missing = null;
        string name = Path.GetFileName(kept.Path);
        if (name.Length == 0)
            return null;
        string file = Path.Combine(dataFolder, BackgroundImport.Folder, name);
        if (!File.Exists(file) || !PlanLimits.IsCoordinate(new Vector3(kept.Position, 0f)) || !(kept.Scale > 0f) || !float.IsFinite(kept.Scale)
            || kept.PixelWidth <= 0 || kept.PixelHeight <= 0 || !float.IsFinite(kept.Opacity))
        {
            missing = name;
            return null;
        }
        return kept with { Path = file, Opacity = Math.Clamp(kept.Opacity, 0f, 1f) };
    }
}
