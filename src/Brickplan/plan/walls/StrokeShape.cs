using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// What a wall's label is placed by: the average of the stroke's points, the direction of its
/// last segment, and the summed length of its segments.
/// </summary>
public readonly record struct StrokeShape(Vector3 Centre, Vector3 Direction, float Length)
{
    public static StrokeShape Of(Stroke stroke)
    {
        int count = stroke.Positions.Count;
        if (count == 0)
            return default;
        Vector3 sum = Vector3.Zero;
        float length = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector3 point = stroke.WorldPosition(i);
            sum += point;
            if (i > 0)
                length += Vector3.Distance(stroke.WorldPosition(i - 1), point);
        }
        Vector3 direction = count > 1 ? stroke.WorldPosition(count - 1) - stroke.WorldPosition(count - 2) : Vector3.Zero;
        return new StrokeShape(sum / count, direction, length);
    }

    /// <summary>The turn about the depth axis that makes a label read along the direction.</summary>
    public Quaternion Facing => Angles.AboutZ(MathF.Atan2(Direction.Y, Direction.X) * 180f / MathF.PI);

    /// <summary>Puts a label at the centre, turned along the direction.</summary>
    public void Place(SceneObject label)
    {
        label.Transform.Position = Centre;
        label.Transform.Rotation = Facing;
    }
}
