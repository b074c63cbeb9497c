using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Platform.Services;

/// <summary>The plan's drawing in the vector forms other programs read, as a backend makes them.</summary>
public interface IVectorExport
{
    /// <summary>
    /// The frame as an SVG document: its view's box in plan units as the viewBox (y turned down),
    /// the given millimetres of paper for every plan unit, lines as paths, labels as text.
    /// </summary>
    string Svg(PlanFrame frame, float millimetresPerUnit);

    /// <summary>The lines a picture's shapes are drawn along, each a run of points in its box from -0.5 to 0.5 across and up; none when it has none.</summary>
    IReadOnlyList<Vector2[]> Outlines(string picture);
}
