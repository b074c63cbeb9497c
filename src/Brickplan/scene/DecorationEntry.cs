namespace Brickplan.SceneSetup;

/// <summary>One catalogue entry: its caption, its symbol under the symbols folder and its plan size in metres.</summary>
public sealed record DecorationEntry(string Caption, string Symbol, float Width, float Height)
{
    public string Picture => DecorationTemplates.SymbolFolder + Symbol;
}
