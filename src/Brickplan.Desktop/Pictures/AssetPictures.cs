/*
 * Turns a picture's name into a file path by trying the name as a path first and an index of bare
 * file names last. Results are remembered per name, misses included, and the index is built once,
 * when first needed, so files added later can go unnoticed by an existing instance.
 */
namespace Brickplan.Desktop.Pictures;

/// <summary>
/// Finds the file of a picture asset by name: a path under the assets folder, with or without
/// its extension, or else the bare file name anywhere below it.
/// </summary>
public sealed class AssetPictures
{
    /// <summary>
    /// The order is a preference: "door" finds door.svg before door.png in the same folder.
    /// </summary>
    private static readonly string[] Extensions = [".svg", ".png", ".jpg", ".jpeg"];
    private readonly string _root;
    private readonly Dictionary<string, string?> _resolved = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, string>? _byFileName;

    public AssetPictures(string root) => _root = root;

    /// <summary>The assets folder next to the executable.</summary>
    public static AssetPictures Default() => new(Path.Combine(AppContext.BaseDirectory, "assets"));

    public string? Resolve(string name)
    {
        if (_resolved.TryGetValue(name, out string? known))
            return known;
        string? found = Find(name);
        _resolved[name] = found;
        return found;
    }

    private string? Find(string name)
    {
        // A full path must exist as given; no extension or search is tried.
        if (Path.IsPathRooted(name))
            return File.Exists(name) ? name : null;
        string direct = Path.Combine(_root, name);
        if (File.Exists(direct))
            return direct;
        foreach (string extension in Extensions)
        {
            if (File.Exists(direct + extension))
                return direct + extension;
        }
        // Folder and extension are dropped here, so "old/door.png" can find "symbols/door.svg".
        return ByFileName().GetValueOrDefault(Path.GetFileNameWithoutExtension(name));
    }

    private Dictionary<string, string> ByFileName()
    {
        if (_byFileName is not null)
            return _byFileName;
        _byFileName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (Directory.Exists(_root))
        {
            // Sorting makes duplicates predictable, as TryAdd keeps the first path: a/door.png
            // wins over b/door.svg.
            foreach (string file in Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                if (Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                    _byFileName.TryAdd(Path.GetFileNameWithoutExtension(file), file);
            }
        }
        return _byFileName;
    }
}
