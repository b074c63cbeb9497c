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
        missing = null;
        string name = Path.GetFileName(store.GetString(keys.Background("File")));
        if (name.Length == 0)
            return null;
        string file = Path.Combine(dataFolder, BackgroundImport.Folder, name);
        var position = new Vector2(store.GetFloat(keys.Background("X")), store.GetFloat(keys.Background("Y")));
        float scale = store.GetFloat(keys.Background("Scale"));
        int width = store.GetInt(keys.Background("Width"));
        int height = store.GetInt(keys.Background("Height"));
        if (!File.Exists(file) || !PlanLimits.IsCoordinate(new Vector3(position, 0f)) || !(scale > 0f) || !float.IsFinite(scale) || width <= 0 || height <= 0)
        {
            missing = name;
            return null;
        }
        return new BackgroundState(file, width, height, position, scale, Math.Clamp(store.GetFloat(keys.Background("Opacity")), 0f, 1f),
            store.GetInt(keys.Background("Shown")) != 0, store.GetInt(keys.Background("Locked")) != 0);
    }
}
