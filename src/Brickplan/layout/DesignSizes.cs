using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Layout;

/// <summary>
/// The sizes panels were built with, kept while the layout shrinks them to the room there is: a
/// panel that changes its own size later is taken at its new size.
/// </summary>
public sealed class DesignSizes
{
    private readonly Dictionary<SceneObject, (Vector2 Design, Vector2 Given)> _sizes = new();

    public Vector2 Of(SceneObject node, ScreenPlacer placer)
    {
        Vector2 now = placer.SizeOf(node);
        if (_sizes.TryGetValue(node, out var known) && Vector2.Distance(now, known.Given) < 0.01f)
            return known.Design;
        _sizes[node] = (now, now);
        return now;
    }

    /// <summary>Notes the size the layout gave the panel, so it is not taken for the panel's own.</summary>
    public void Given(SceneObject node, Vector2 size)
    {
        if (_sizes.TryGetValue(node, out var known))
            _sizes[node] = (known.Design, size);
    }
}
