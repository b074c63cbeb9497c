using System.Numerics;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Export;

/// <summary>
/// The symbols of a DXF drawing: one block per picture and size, holding the picture's outlines
/// at its size about its middle, and an INSERT of it for each symbol with its place, turn, scale
/// and mirroring.
/// </summary>
public sealed class SymbolBlocks(Engine engine, DxfDocument document)
{
    private readonly Dictionary<(string Picture, Vector2 Size), string> _names = new();

    /// <summary>The symbol drawing placed as its block; null for one with no picture or no outlines.</summary>
    public DxfInsert? Insert(SceneObject symbol)
    {
        if (symbol.GetComponent<Sprite>() is not { Enabled: true, Picture: { Length: > 0 } picture } sprite)
            return null;
        if (Block(picture, sprite.Size) is not { } block)
            return null;
        Transform transform = symbol.Transform;
        Vector3 scale = transform.LossyScale;
        return new DxfInsert(PlanDxf.Symbols, block, new Vector2(transform.Position.X, transform.Position.Y), new Vector2(scale.X, scale.Y), transform.EulerZ);
    }

    private string? Block(string picture, Vector2 size)
    {
        if (_names.TryGetValue((picture, size), out string? known))
            return known;
        IReadOnlyList<Vector2[]> outlines = engine.Services.Vectors.Outlines(picture);
        if (outlines.Count == 0)
            return null;
        string name = "SYMBOL-" + string.Concat(Path.GetFileName(picture).Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        if (_names.ContainsValue(name))
            name += "-" + _names.Count;
        document.AddBlock(name, outlines.Select(line => (DxfEntity)new DxfPolyline(PlanDxf.Symbols, line.Select(p => p * size).ToArray(), Closed: false)).ToList());
        _names[(picture, size)] = name;
        return name;
    }
}
