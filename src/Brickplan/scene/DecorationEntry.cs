namespace Brickplan.SceneSetup;

/// <summary>
/// One catalogue entry: its name, its symbol under the symbols folder, its real size in metres
/// (the symbol is drawn at that size, so scale 1 is true size), for furniture the room it belongs
/// to, and for a door how its opening is drawn in a thick wall ("single", "double" or "sliding").
/// </summary>
public sealed record DecorationEntry(string Caption, string Symbol, float Width, float Height, string? Group = null, string? Opening = null)
{
    public string Picture => DecorationTemplates.SymbolFolder + Symbol;
}
