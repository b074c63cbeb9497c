using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.AutoPlan;

/// <summary>
/// Flattens a symbol's Euler angles onto the plan: a turn about the depth axis, and a half turn
/// about x or y becomes a mirror, so the symbol lies flat at its depth as the plan shows it.
/// </summary>
public static class SymbolTurn
{
    public static (Quaternion Turn, Vector3 Scale) From(Vector3 eulerDegrees, Vector3 scale)
    {
        const float toRadians = MathF.PI / 180f;
        // Z first, then X, then Y, as the plan data's angles were authored.
        Quaternion full = Quaternion.CreateFromAxisAngle(Vector3.UnitY, eulerDegrees.Y * toRadians)
                          * Quaternion.CreateFromAxisAngle(Vector3.UnitX, eulerDegrees.X * toRadians)
                          * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, eulerDegrees.Z * toRadians);
        Vector3 a = Vector3.Transform(Vector3.UnitX, full);
        Vector3 b = Vector3.Transform(Vector3.UnitY, full);
        bool mirrored = a.X * b.Y - a.Y * b.X < 0f;
        float radians = mirrored ? MathF.Atan2(-b.X, b.Y) : MathF.Atan2(a.Y, a.X);
        Vector3 flat = mirrored ? scale with { X = -scale.X } : scale;
        return (Angles.AboutZ(radians / toRadians), flat);
    }
}
