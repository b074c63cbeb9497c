using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Selection;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Drags an area object with the pointer, selected or not, and carries its kind number, template
/// index and, for a text label, its text.
/// </summary>
public sealed class DecortionMoveObject : Behaviour
{
    public bool isDragging;
    public Vector3 offset;
    public int arraynumber;
    public int arrayindex;
    public string printText = "";
    public UndoObject? objectDescription;

    protected override void Start()
    {
        if (arraynumber != AreaKinds.Label || Owner.ChildCount == 0 || Owner.GetChild(0).GetComponent<WorldText>() is not { } text)
            return;
        printText = text.Text;
        LabelControls.Fit(Owner, text);
    }

    protected override void OnPointerDown()
    {
        // With Shift or Control the press picks; in a selected group the group moves it; the Dimension tool measures.
        if (Engine.Input.ShiftHeld || Engine.Input.ControlHeld || PlanSelection.IsGroup && PlanSelection.Holds(Owner)
            || App.ApplicationManager.activeTool == App.EditorTool.Dimension)
            return;
        Vector2 pointer = PlanPointer.Of(Engine);
        Vector3 position = Transform.Position;
        offset = new Vector3(position.X - pointer.X, position.Y - pointer.Y, AreaKinds.Depth);
        isDragging = true;
        // The turn goes in too: a door or window dropped by a wall turns along it.
        objectDescription = new UndoObject { name = Owner.Name, isdecortionObject = true, editMove = true, position = position, rotation = Transform.Rotation };
        Undo.instance!.Append(objectDescription);
    }

    protected override void OnPointerDrag()
    {
        if (!isDragging)
            return;
        Vector2 pointer = PlanPointer.Of(Engine);
        Transform.Position = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, AreaKinds.Depth);
    }

    protected override void OnPointerUp()
    {
        if (isDragging)
            OpeningSeat.Seat(Owner);
        isDragging = false;
    }
}
