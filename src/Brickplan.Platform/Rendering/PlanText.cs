using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// A label on the plan: its anchor point, letters Size plan units tall, turned counter-clockwise by
/// the angle. Measured is the text's width and height in plan units.
/// </summary>
public sealed record PlanText(string Text, Vector2 Position, float Size, bool Bold, TextAnchor Anchor, float RotationDegrees, Color Color, Vector2 Measured) : PlanShape
{
    public override PlanBounds Bounds
    {
        get
        {
            // The anchor's place in the box, from the box's middle, with y up.
            Vector2 fromMiddle = TextAnchors.FromMiddle(Anchor, Measured);
            float radians = RotationDegrees * MathF.PI / 180f;
            float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
            var turned = new Vector2(fromMiddle.X * cos - fromMiddle.Y * sin, fromMiddle.X * sin + fromMiddle.Y * cos);
            return PlanBounds.OfTurnedBox(Position - turned, Measured / 2f, RotationDegrees);
        }
    }
}
