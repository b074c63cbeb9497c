using System.Text.Json;

namespace Brickplan.SceneSetup;

/// <summary>
/// The object catalogue as its data file lists it: per kind, the entries in the order of their
/// template indices. Read once per process from assets/symbols/catalogue.json.
/// </summary>
public sealed class SymbolCatalogue
{
    public static readonly string FilePath = Path.Combine(AppContext.BaseDirectory, "assets", "symbols", "catalogue.json");

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    private static SymbolCatalogue? _default;

    public List<DecorationEntry> Door { get; init; } = [];

    public List<DecorationEntry> Window { get; init; } = [];

    public List<DecorationEntry> Structural { get; init; } = [];

    public List<DecorationEntry> Vehicle { get; init; } = [];

    public List<DecorationEntry> Pool { get; init; } = [];

    public List<DecorationEntry> Furniture { get; init; } = [];

    public static SymbolCatalogue Default => _default ??= Read(FilePath);

    public static SymbolCatalogue Read(string path) =>
        JsonSerializer.Deserialize<SymbolCatalogue>(File.ReadAllText(path), Options)
        ?? throw new InvalidDataException("The object catalogue is empty.");
}
