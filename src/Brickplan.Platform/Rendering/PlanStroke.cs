using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Platform.Rendering;

/// <summary>A polyline with round joins and caps whose width runs from the start width to the end width along it.</summary>
public sealed record PlanStroke(Vector2[] Points, float StartWidth, float EndWidth, bool Loop, Color Color) : PlanShape
{
    public override PlanBounds Bounds => PlanBounds.Of(Points, MathF.Max(StartWidth, EndWidth) / 2f);
}
