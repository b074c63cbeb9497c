using Brickplan.Plan.Decorations;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>What kind of plan object a user picked, as the name bar tells it: the id of its word and its icon.</summary>
public sealed record ObjectKind(string WordKey, string Icon)
{
    /// <summary>How many objects the word counts, for a group; 0 for one object.</summary>
    public int Count { get; init; }

    /// <summary>The kind a group of several objects shows: "N objects".</summary>
    public static ObjectKind Many(int count) => new("kind.many", "objects") { Count = count };

    public static readonly ObjectKind Wall = new("kind.wall", "draw");
    public static readonly ObjectKind Pencil = new("kind.pencil", "pencil");
    public static readonly ObjectKind Room = new("kind.room", "room");
    public static readonly ObjectKind Door = new("kind.door", "objects");
    public static readonly ObjectKind Window = new("kind.window", "objects");
    public static readonly ObjectKind Furniture = new("kind.furniture", "objects");
    public static readonly ObjectKind Vehicle = new("kind.vehicle", "objects");
    public static readonly ObjectKind Structure = new("kind.structure", "objects");
    public static readonly ObjectKind Pool = new("kind.pool", "objects");
    public static readonly ObjectKind Label = new("kind.label", "text");
    public static readonly ObjectKind Dimension = new("kind.dimension", "dimension");

    /// <summary>The kind by the object's tag, and an area object's by its kind number; null for anything else.</summary>
    public static ObjectKind? Of(SceneObject planObject) => planObject.Tag switch
    {
        ApplicationManager.WallTag => Wall,
        ApplicationManager.PencilTag => Pencil,
        ApplicationManager.RoomTag => Room,
        Plan.Dimensions.Dimension.Tag => Dimension,
        ApplicationManager.AreaObjectTag => planObject.GetComponent<DecortionMoveObject>()?.arraynumber switch
        {
            AreaKinds.Door => Door,
            AreaKinds.Window => Window,
            AreaKinds.Furniture => Furniture,
            AreaKinds.Vehicle => Vehicle,
            AreaKinds.Structural => Structure,
            AreaKinds.Pool => Pool,
            AreaKinds.Label => Label,
            _ => null,
        },
        _ => null,
    };
}
