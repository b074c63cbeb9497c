using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The room's move arrow: dragging it shifts the corners group, and the outline and fill follow
/// the corners; the labels are carried along, their texts and the figures stay.
/// </summary>
public sealed class RoomMove : Behaviour
{
    public SceneObject ObjecttoMoveRoomPoint = null!;
    public SceneObject MoveRoomText = null!;
    public List<Vector3> points = new();
    public bool isDragging;
    public Vector3 offset;
    public Vector3 temppostion;
    public UndoObject? objectDescription;

    /// <summary>The pointer's screen position at the press or the last drag step.</summary>
    private Vector2 _steppedAt;

    /// <summary>
    /// The drag divides by this list's count to average the corners, so the corners must already be
    /// in the group here.
    /// </summary>
    protected override void Start() =>
        points = Enumerable.Repeat(Vector3.Zero, ObjecttoMoveRoomPoint.ChildCount).ToList();

    protected override void OnPointerDown()
    {
        objectDescription = new UndoObject
        {
            name = Owner.Parent!.Name,
            isroom = true,
            editMove = true,
            RoomPointParent = ObjecttoMoveRoomPoint.Transform.Position,
        };
        Undo.instance!.Append(objectDescription);
        Vector2 pointer = Pointer();
        Vector3 group = ObjecttoMoveRoomPoint.Transform.Position;
        offset = new Vector3(group.X - pointer.X, group.Y - pointer.Y, group.Z);
        isDragging = true;
        _steppedAt = Engine.Input.PointerPosition;
    }

    protected override void OnPointerDrag()
    {
        if (isDragging)
            Step();
    }

    protected override void OnPointerUp()
    {
        // No drag step comes in the frame the button goes up: a release elsewhere takes one more.
        if (isDragging && Engine.Input.PointerPosition != _steppedAt)
            Step();
        isDragging = false;
        LiveMeasure.End();
    }

    private void Step()
    {
        _steppedAt = Engine.Input.PointerPosition;
        Vector2 pointer = Pointer();
        ObjecttoMoveRoomPoint.Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, offset.Z);
        if (objectDescription is not null)
            LiveMeasure.Show(Vector3.Distance(objectDescription.RoomPointParent, ObjecttoMoveRoomPoint.Transform.Position));
        IReadOnlyList<SceneObject> corners = ObjecttoMoveRoomPoint.Children;
        temppostion = RoomGeometry.Sum(corners);
        Vector3 centre = temppostion / points.Count;
        Transform.Position = centre;
        if (new RoomParts(Owner.Parent!).AreaLabel is { } areaLabel)
            areaLabel.Transform.Position = centre;
        for (int i = 0; i < MoveRoomText.ChildCount; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
            MoveRoomText.GetChild(i).Transform.Position = (p + q) / 2f;
        }
    }

    private Vector2 Pointer() => Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
}
