using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Platform.Services;

/// <summary>Where no backend draws vectors: an SVG of nothing, and no outlines.</summary>
public sealed class NoVectorExport : IVectorExport
{
    public string Svg(PlanFrame frame, float millimetresPerUnit) =>
        "<svg xmlns=\"http://www.w3.org/2000/svg\"/>";

    public IReadOnlyList<Vector2[]> Outlines(string picture) => [];
}
