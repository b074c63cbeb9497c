using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Background;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;

namespace Brickplan.Selection;

/// <summary>
/// The pointer in select mode, past what a press on one object does: with Shift or Control a
/// press adds that object to the selection or takes it out; a drag from empty plan spans a
/// selection rectangle; a drag on any object of a selected group carries the whole group.
/// A press on empty plan puts the selection down, unless a line is being moved.
/// </summary>
public sealed class SelectTool : Behaviour
{
    /// <summary>How far, in pixels, the pointer must go before a press on empty plan spans a rectangle.</summary>
    public const float DragPixels = 4f;

    /// <summary>Two presses this close in time, in seconds, and in place, in pixels, are a double press.</summary>
    public const double DoublePressSeconds = 0.4;
    public const float DoublePressPixels = 8f;

    public ApplicationManager hub = null!;
    public GroupSelection group = null!;
    public SceneObject planRoot = null!;
    public SelectionRectangle rectangle = null!;

    /// <summary>The picture traced under the plan, which moves in select mode while it is unlocked.</summary>
    public BackgroundPicture background = null!;

    private enum Gesture
    {
        None,
        Rectangle,
        GroupDrag,
        BackgroundDrag,
    }

    private Gesture _gesture;
    private Vector2 _pressedAt;
    private Vector2 _pressedOnScreen;
    private bool _adding;
    private Vector2 _carried;
    private bool _recorded;
    private double _lastPressTime = double.NegativeInfinity;
    private Vector2 _lastPressAt;

    /// <summary>Whether a press with this input belongs to the selection tool rather than to the one object under it.</summary>
    public static bool TakesPress(InputState input) => input.ShiftHeld || input.ControlHeld || PlanSelection.IsGroup;

    protected override void Update()
    {
        InputState input = Engine.Input;
        if (!ApplicationManager.IsToolActive(EditorTool.Select) || input.TouchCount > 1)
        {
            End();
            return;
        }
        Vector2 point = Engine.View.ScreenToPlan(input.PointerPosition);
        if (input.ButtonPressed && !InterfacePointer.IsOver(Engine))
            Press(point, input);
        else if (input.ButtonHeld)
            Follow(point, input);
        if (input.ButtonReleased)
        {
            Follow(point, input);
            Release(point);
        }
    }

    private void Press(Vector2 point, InputState input)
    {
        // What the press went down on counts even where its own hook has since taken it away, as a clone control hides itself.
        SceneObject? hit = PlanPick.ObjectAt(Engine, planRoot, point) ?? PlanObjectOf(Engine.PressedObject);
        if (DoublePress(input, hit))
        {
            // A double press inside walls, on their empty inside or on a room there, makes a room of them.
            End();
            hub.TraceRoomAt(point);
            return;
        }
        if (input.ShiftHeld || input.ControlHeld)
        {
            if (hit is not null)
                group.Toggle(hit);
            else
                Begin(Gesture.Rectangle, point, input, adding: true);
            return;
        }
        if (hit is not null)
        {
            if (PlanSelection.IsGroup && PlanSelection.Holds(hit))
                Begin(Gesture.GroupDrag, point, input, adding: false);
            return;
        }
        if (LineMoving())
            return;
        if (PlanSelection.Members.Count > 0)
        {
            hub.EndSelection();
            hub.EnterSelectMode();
        }
        bool onPicture = background.State is { Visible: true, Locked: false } picture && picture.Covers(point);
        Begin(onPicture ? Gesture.BackgroundDrag : Gesture.Rectangle, point, input, adding: false);
    }

    private void Begin(Gesture gesture, Vector2 point, InputState input, bool adding)
    {
        _gesture = gesture;
        _pressedAt = point;
        _pressedOnScreen = input.PointerPosition;
        _adding = adding;
        _carried = Vector2.Zero;
        _recorded = false;
    }

    private void Follow(Vector2 point, InputState input)
    {
        if (_gesture == Gesture.Rectangle && (rectangle.Shown || Vector2.Distance(input.PointerPosition, _pressedOnScreen) > DragPixels))
            rectangle.Show(_pressedAt, point);
        else if (_gesture == Gesture.GroupDrag)
            Carry(point);
        else if (_gesture == Gesture.BackgroundDrag)
            CarryBackground(point);
    }

    /// <summary>Carries the unlocked picture with the pointer; the record of where it lay goes in at the first step.</summary>
    private void CarryBackground(Vector2 point)
    {
        Vector2 step = point - _pressedAt - _carried;
        if (step == Vector2.Zero)
            return;
        if (!_recorded)
        {
            Undo.instance!.Append(background.Record());
            _recorded = true;
        }
        background.MoveBy(step);
        _carried += step;
    }

    /// <summary>Carries the group to the pointer, in steps of the draw mode's grid where it has one; the record goes in at the first step.</summary>
    private void Carry(Vector2 point)
    {
        Vector2 total = Snapping.Offset(ApplicationManager.drawMode, point - _pressedAt);
        Vector2 step = total - _carried;
        if (step == Vector2.Zero)
            return;
        IReadOnlyList<SceneObject> members = PlanSelection.Members;
        if (!_recorded)
        {
            group.BeginMove(members);
            _recorded = true;
        }
        group.Carry(members, step);
        _carried = total;
        LiveMeasure.Show(total.Length());
    }

    private void Release(Vector2 point)
    {
        if (_gesture == Gesture.Rectangle && rectangle.Shown)
        {
            PlanRectangle spanned = PlanRectangle.Between(_pressedAt, point);
            bool wholly = point.X >= _pressedAt.X;
            List<SceneObject> found = planRoot.Children
                .Where(GroupSelection.Selectable)
                .Where(o => wholly ? PlanObjectShape.Of(o).Inside(spanned) : PlanObjectShape.Of(o).Touches(spanned))
                .ToList();
            group.Take(found, _adding);
        }
        End();
    }

    private void End()
    {
        if (_gesture == Gesture.GroupDrag && _recorded)
            LiveMeasure.End();
        _gesture = Gesture.None;
        rectangle.Hide();
    }

    /// <summary>Whether this plain press follows the last one soon enough and near enough, on no object but a room.</summary>
    private bool DoublePress(InputState input, SceneObject? hit)
    {
        bool plain = !input.ShiftHeld && !input.ControlHeld && (hit is null || hit.Tag == ApplicationManager.RoomTag) && !LineMoving();
        bool again = plain && Engine.Time.Time - _lastPressTime <= DoublePressSeconds
                     && Vector2.Distance(input.PointerPosition, _lastPressAt) <= DoublePressPixels;
        _lastPressTime = plain && !again ? Engine.Time.Time : double.NegativeInfinity;
        _lastPressAt = input.PointerPosition;
        return again;
    }

    private SceneObject? PlanObjectOf(SceneObject? part)
    {
        while (part is not null && part.Parent != planRoot)
            part = part.Parent;
        return part;
    }

    /// <summary>Whether the selected wall or pencil line is in move mode, where a drag anywhere moves it.</summary>
    private static bool LineMoving()
    {
        if (ApplicationManager.pickObject is not { ChildCount: > 0 } picked)
            return false;
        SceneObject stroke = picked.GetChild(0);
        return stroke.GetComponent<LineMove>() is { Enabled: true } || stroke.GetComponent<PencileLineMovement>() is { Enabled: true };
    }
}
