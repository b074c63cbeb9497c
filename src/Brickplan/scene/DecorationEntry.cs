namespace Brickplan.SceneSetup;

/// <summary>
/// One catalogue entry: its name, its symbol under the symbols folder, its real size in metres
/// (the symbol is drawn at that size, so scale 1 is true size) and, for furniture, the room it belongs to.
/// </summary>
public sealed record DecorationEntry(string Caption, string Symbol, float Width, float Height, string? Group = null)
{
    public string Picture => DecorationTemplates.SymbolFolder + Symbol;
}
