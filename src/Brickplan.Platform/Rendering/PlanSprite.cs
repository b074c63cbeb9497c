using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Platform.Rendering;

/// <summary>A picture centred on a plan point, Size plan units across (negative to mirror), turned counter-clockwise by the angle.</summary>
public sealed record PlanSprite(string Picture, Vector2 Center, Vector2 Size, float RotationDegrees, Color Tint) : PlanShape
{
    public override PlanBounds Bounds => PlanBounds.OfTurnedBox(Center, Vector2.Abs(Size) / 2f, RotationDegrees);
}
