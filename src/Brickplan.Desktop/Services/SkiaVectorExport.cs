using System.Numerics;
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>The plan in vectors through Skia: SVG documents by Skia's SVG canvas, symbol outlines from their SVG shapes.</summary>
public sealed class SkiaVectorExport(PictureLibrary pictures, FontSet fonts) : IVectorExport
{
    private readonly SvgPlanPainter _svg = new(pictures, fonts);
    private readonly SymbolOutlines _outlines = new(pictures);

    public string Svg(PlanFrame frame, float millimetresPerUnit) => _svg.Paint(frame, millimetresPerUnit);

    public IReadOnlyList<Vector2[]> Outlines(string picture) => _outlines.Of(picture);
}
