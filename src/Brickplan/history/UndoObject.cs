using System.Numerics;

namespace Brickplan.History;

/// <summary>
/// One edit of the plan: which object (by name), its kind, what was done, and the state it had
/// before. Exactly one kind flag; at most one action flag (none means a reshape).
/// </summary>
public sealed class UndoObject
{
    public bool isline;
    public bool isPencileline;
    public bool isdecortionObject;
    public bool isroom;
    public string? name;
    public Vector3 start_position;
    public Vector3 end_position;
    public bool isnew;
    public bool isdelete;
    public bool editMove;
    public bool rotate;
    public bool isscale;
    public bool clone;
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 scale;
    public int arraynumber;
    public int arrayindex;
    public string? labeltext;
    public List<Vector2>? pencileLinepoint;
    public List<Vector2>? shapeRoomPoints;
    public Vector3 RoomPointParent;
    public Quaternion RoomPointParentrotation;
}
