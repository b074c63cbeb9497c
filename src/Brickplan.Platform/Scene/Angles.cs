using System.Numerics;

namespace Brickplan.Platform.Scene;

/// <summary>Conversions between quaternions and angles about the depth axis.</summary>
public static class Angles
{
    public static Quaternion AboutZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>The angle about the depth axis in degrees, taken from 0 up to 360.</summary>
    public static float ZDegrees(Quaternion rotation)
    {
        Quaternion q = Quaternion.Normalize(rotation);
        float sinZ = 2f * (q.W * q.Z + q.X * q.Y);
        float cosZ = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        float degrees = MathF.Atan2(sinZ, cosZ) * 180f / MathF.PI;
        if (degrees < 0f)
            degrees += 360f;
        return degrees >= 360f ? degrees - 360f : degrees;
    }
}
