using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// What a joint's corners are worked out from: its point and, for each arm, the wall, its line,
/// the direction it leaves in and how. Two joints with equal keys give their bands the same ends.
/// </summary>
internal sealed class JointKey : IEquatable<JointKey>
{
    private readonly Vector2 _point;
    private readonly (int Wall, BandWall Line, Vector2 Direction, ArmPlace Place)[] _arms;

    public JointKey(WallJoint joint, IReadOnlyList<BandWall> walls)
    {
        _point = joint.Point;
        _arms = joint.Arms.Select(a => (a.Wall, walls[a.Wall], a.Direction, a.Place)).ToArray();
    }

    public bool Equals(JointKey? other) => other is not null && _point == other._point && _arms.AsSpan().SequenceEqual(other._arms);

    public override bool Equals(object? obj) => Equals(obj as JointKey);

    public override int GetHashCode() => HashCode.Combine(_point, _arms.Length);
}
