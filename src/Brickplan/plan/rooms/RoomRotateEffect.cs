/*
 * Turns a room about its centre while the handle is held. A press stores the undo entry and moves
 * the corners group's pivot to the centre; from then on Update eases the arrow toward the pointer,
 * and drag events copy the arrow's rotation to the group and place the labels again. Release stops
 * the easing and puts arrow, marker and labels on the final corners.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The rotate handle on the move arrow: while held, the arrow eases round toward the pointer and
/// the corners group takes the arrow's orientation, turning the room about its centre.
/// </summary>
public sealed class RoomRotateEffect : Behaviour
{
    /// <summary>The rotation driver: the move arrow.</summary>
    public SceneObject targetObject = null!;

    /// <summary>The corners group.</summary>
    public SceneObject targetObject2 = null!;
    /// <summary>
    /// Holds the corners apart from the group's own child list, so they can be detached and put
    /// back in this order, which the side labels rely on.
    /// </summary>
    public List<SceneObject> targetObject2Child = new();
    public float rotationSpeed = 10f;
    public bool isMouseDown;
    /// <summary>
    /// Only Z is used: the arrow's angle minus the pointer's at the press. Arrow 30 and pointer 50
    /// give -20, so a pointer at 80 asks for 60 and the arrow does not jump when grabbed.
    /// </summary>
    public Vector3 initialRotation;
    public UndoObject? objectDescription;

    private RoomParts Room => new(Owner.Parent!.Parent!);

    protected override void OnPointerDown()
    {
        isMouseDown = true;
        RoomParts room = Room;
        // Must come before the pivot change below, which overwrites the group position stored
        // here.
        objectDescription = new UndoObject
        {
            name = room.Root.Name,
            isroom = true,
            rotate = true,
            shapeRoomPoints = targetObject2.Children.Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList(),
            RoomPointParent = targetObject2.Transform.Position,
            RoomPointParentrotation = targetObject2.Transform.Rotation,
        };
        Undo.instance!.Append(objectDescription);

        // The driver only ever turns about the depth axis, so its other two angles are 0.
        initialRotation = new Vector3(0f, 0f, targetObject.Transform.EulerZ - PointerAngle());
        SetArrowSpriteVisible(false);
        room.RotationMarker.Transform.Position = RoomGeometry.Centre(targetObject2.Children, targetObject2.ChildCount);

        // Re-pivot the group on the room centre without moving the corners, so the turn goes about it.
        Vector3 sum = Vector3.Zero;
        foreach (SceneObject corner in targetObject2Child)
        {
            sum += corner.Transform.Position;
            corner.SetParent(room.Root);
        }
        // The corners are detached at this point, so moving the group does not carry them along.
        targetObject2.Transform.Position = sum / targetObject2Child.Count;
        foreach (SceneObject corner in targetObject2Child)
            corner.SetParent(targetObject2);
        room.RotationMarker.SetActive(true);
    }

    protected override void Update()
    {
        if (!isMouseDown)
            return;
        Quaternion target = Angles.AboutZ(PointerAngle() + initialRotation.Z);
        // The share of the remaining turn made in this frame: at speed 10, a 0.02 s frame covers
        // 0.2 of it. The cap at 1 keeps a long frame from overshooting.
        float fraction = MathF.Min(1f, rotationSpeed * Engine.Time.DeltaTime);
        targetObject.Transform.Rotation = Quaternion.Slerp(targetObject.Transform.Rotation, target, fraction);
    }

    protected override void OnPointerDrag()
    {
        if (!isMouseDown)
            return;
        targetObject2.Transform.Rotation = targetObject.Transform.Rotation;
        RoomParts room = Room;
        if (room.AreaLabel is { } areaLabel)
            areaLabel.Transform.Position = RoomGeometry.Centre(targetObject2.Children, targetObject2.ChildCount);
        PlaceSideLabels(room);
    }

    protected override void OnPointerUp()
    {
        isMouseDown = false;
        RoomParts room = Room;
        room.RotationMarker.SetActive(false);
        SetArrowSpriteVisible(true);
        Vector3 centre = RoomGeometry.Centre(targetObject2.Children, targetObject2.ChildCount);
        room.MoveArrow.Transform.Position = centre;
        room.RotationMarker.Transform.Position = centre;
        if (room.AreaLabel is { } areaLabel)
            areaLabel.Transform.Position = centre;
        PlaceSideLabels(room);
    }

    /// <summary>
    /// Unlike a shift, a turn changes the side angles, so each label gets a new rotation as well as
    /// a new middle.
    /// </summary>
    private void PlaceSideLabels(RoomParts room)
    {
        IReadOnlyList<SceneObject> corners = targetObject2.Children;
        for (int i = 0; i < room.SideLabels.ChildCount; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(corners, i);
            RoomGeometry.PlaceSideLabel(room.SideLabels.GetChild(i), p, q);
        }
    }

    /// <summary>
    /// Switches the sprite alone, not the arrow object, since this handle is the arrow's child and
    /// has to stay active during the turn.
    /// </summary>
    private void SetArrowSpriteVisible(bool visible)
    {
        if (Owner.Parent!.GetComponent<Sprite>() is { } sprite)
            sprite.Enabled = visible;
    }

    /// <summary>The pointer's angle about the driver in degrees.</summary>
    private float PointerAngle()
    {
        Vector2 pointer = Engine.View.ScreenToPlan(Engine.Input.PointerPosition);
        Vector3 driver = targetObject.Transform.Position;
        // Runs from -180 to 180, zero along positive X. The jump at the ends is harmless: 179 and
        // -179 are orientations 2 degrees apart, and Slerp takes the shorter way.
        return MathF.Atan2(pointer.Y - driver.Y, pointer.X - driver.X) * 180f / MathF.PI;
    }
}
