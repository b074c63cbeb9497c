using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>A door leaf's path: a circle's arc about the hinge, from its start angle through the sweep (degrees, anticlockwise when positive).</summary>
public readonly record struct SwingArc(Vector2 Centre, float Radius, float StartDegrees, float SweepDegrees)
{
    /// <summary>The arc as a line of the given number of straight pieces.</summary>
    public Vector2[] Points(int pieces)
    {
        var points = new Vector2[pieces + 1];
        for (int i = 0; i <= pieces; i++)
        {
            float radians = (StartDegrees + SweepDegrees * i / pieces) * MathF.PI / 180f;
            points[i] = Centre + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * Radius;
        }
        return points;
    }
}
