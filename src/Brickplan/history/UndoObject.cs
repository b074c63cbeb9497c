using System.Numerics;
using Brickplan.Plan.Background;
using Brickplan.Platform.Drawing;

namespace Brickplan.History;

/// <summary>
/// One edit of the plan: which object (by name), its kind, what was done, and the state it had
/// before. Exactly one kind flag; at most one action flag (none means a reshape). An edit of
/// several objects at once is one record holding theirs in <see cref="group"/>, and names none itself.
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

    /// <summary>A change of a line's colour or width: the colour and width it had.</summary>
    public bool restyle;
    public Color lineColor;
    public float lineWidth;

    /// <summary>A change of the picture traced under the plan: how it lay before, null for none.</summary>
    public bool isbackground;
    public BackgroundState? background;

    /// <summary>The records of a group edit, in the order they were made; null for an edit of one object.</summary>
    public List<UndoObject>? group;

    /// <summary>The names of the objects the record puts back: its own, or those of its group.</summary>
    public IEnumerable<string?> Names() => group is null ? [name] : group.SelectMany(member => member.Names()).Distinct();
}
