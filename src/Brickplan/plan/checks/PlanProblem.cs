using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Checks;

/// <summary>
/// One finding of the plan checker: its kind, the plan objects it names (the one a fix changes
/// first), how far apart the ends of a gap are and the point between them, and the fix where one
/// is safe.
/// </summary>
public sealed record PlanProblem(string Kind, IReadOnlyList<SceneObject> Objects, float Distance, Vector2? Spot, WallEndMove? Join, SceneObject? Removes)
{
    public const string Gap = "gap";
    public const string Overlap = "overlap";
    public const string ZeroLength = "zero-length";
    public const string SelfCrossing = "self-crossing";
    public const string LooseOpening = "loose-opening";
    public const string RoomOnWall = "room-on-wall";

    /// <summary>What each kind is called in the checker's list, in English.</summary>
    public static readonly IReadOnlyDictionary<string, string> Titles = new Dictionary<string, string>
    {
        [Gap] = "Wall ends almost meet",
        [Overlap] = "Walls on top of each other",
        [ZeroLength] = "Wall with no length",
        [SelfCrossing] = "Room outline crosses itself",
        [LooseOpening] = "Door or window on no wall",
        [RoomOnWall] = "Room side on a wall",
    };

    public bool CanFix => Join is not null || Removes is not null;
}
