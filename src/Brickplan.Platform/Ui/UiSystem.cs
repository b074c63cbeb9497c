using System.Numerics;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Services;

namespace Brickplan.Platform.Ui;

/// <summary>
/// Delivers pointer and keyboard input to the interface widgets before the plan sees it: clicks,
/// toggles, slider drags, dropdown popups, text input focus and typing, list scrolling.
/// </summary>
public sealed class UiSystem
{
    private readonly SceneGraph _scene;
    private readonly IClipboard _clipboard;
    private readonly FrameTime _time;
    /// <summary>
    /// Set by Press and cleared by Release; null while nothing is held or when the press hit no
    /// interactable control.
    /// </summary>
    private Selectable? _pressed;
    private Selectable? _hovered;
    /// <summary>
    /// Escape closes the list but leaves this reference set, so code here tests IsOpen as well.
    /// </summary>
    private Dropdown? _openDropdown;

    internal UiSystem(SceneGraph scene, IClipboard clipboard, FrameTime time)
    {
        _scene = scene;
        _clipboard = clipboard;
        _time = time;
    }

    /// <summary>True when the pointer is over an interface element this frame.</summary>
    public bool IsPointerOverInterface { get; private set; }

    public InputField? FocusedInput { get; private set; }

    /// <summary>
    /// The interface takes this frame's keys: a text input had them when they were delivered
    /// (Enter or Escape may have just let it go) or has them now, or Escape closed an open
    /// dropdown list. Key commands of the app leave them alone.
    /// </summary>
    public bool TakesKeys => _keysTaken || FocusedInput != null;

    /// <summary>
    /// Recorded before typing is handled, so the Enter that ends an edit still counts as taken in
    /// that frame.
    /// </summary>
    private bool _keysTaken;

    public Dropdown? OpenDropdown => _openDropdown == null ? null : _openDropdown;

    /// <summary>The control under the pointer, if any.</summary>
    public Selectable? Hovered => _hovered == null ? null : _hovered;

    /// <summary>The frame time at which the pointer came onto the hovered control.</summary>
    public double HoveredSince { get; private set; }

    /// <summary>The widget that takes the pointer at a screen point: the topmost in tree order.</summary>
    public SceneObject? WidgetAt(Vector2 point)
    {
        SceneObject? top = null;
        foreach (SceneObject node in InterfaceObjects())
        {
            // A disabled control is still a target, so it covers what lies beneath it.
            bool target = node.GetComponent<Image>() is { RaycastTarget: true } || node.GetComponent<Selectable>() is not null;
            if (target && node.GetComponent<UiRect>() is { } rect && VisibleRect(node, rect).Contains(point))
                top = node;
        }
        return top;
    }

    /// <summary>The active objects under the canvases, canvases in sort order, each in tree order.</summary>
    public IEnumerable<SceneObject> InterfaceObjects() =>
        _scene.Roots.ToArray()
            .Where(root => root.ActiveSelf && root.GetComponent<Canvas>() is not null)
            .OrderBy(root => root.GetComponent<Canvas>()!.SortOrder)
            .SelectMany(ActiveTree);

    /// <summary>
    /// Yields a parent before its children, so WidgetAt, which keeps the last match, prefers the
    /// child. An inactive node hides its whole subtree.
    /// </summary>
    private static IEnumerable<SceneObject> ActiveTree(SceneObject node)
    {
        if (!node.ActiveSelf)
            yield break;
        yield return node;
        foreach (SceneObject child in node.Children.ToArray())
        {
            foreach (SceneObject below in ActiveTree(child))
                yield return below;
        }
    }

    private static ScreenRect VisibleRect(SceneObject node, UiRect rect)
    {
        ScreenRect visible = rect.ScreenRect;
        for (SceneObject? parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<ScrollList>() is { } list)
                visible = visible.Intersect(list.Viewport);
            else if (parent.GetComponent<ScrollView>() is { } view)
                visible = visible.Intersect(view.Viewport);
        }
        return visible;
    }

    /// <summary>How far one wheel step scrolls a page, in pixels.</summary>
    public const float WheelStep = 48f;

    internal void Deliver(InputState input)
    {
        Vector2 pointer = input.PointerPosition;
        SceneObject? widget = WidgetAt(pointer);
        int popupOption = PopupOptionAt(pointer);
        IsPointerOverInterface = widget is not null || popupOption >= 0 || _pressed != null && input.ButtonHeld;
        UpdateHover(widget);

        if (input.ButtonPressed)
            Press(widget, popupOption, pointer);
        else if (input.ButtonHeld && _pressed is Slider slider)
            Drag(slider, pointer);
        if (input.ButtonReleased)
            Release(widget);
        if (input.Wheel != 0 && widget?.GetComponentInParents<ScrollList>() is { } list)
            list.ScrollBy(-input.Wheel * list.ItemHeight);
        else if (input.Wheel != 0 && widget?.GetComponentInParents<ScrollView>() is { } view)
            view.ScrollBy(-input.Wheel * WheelStep);
        _keysTaken = FocusedInput != null;
        if (FocusedInput != null)
            Type(FocusedInput, input);
        else if (input.KeyPressed("Escape") && _openDropdown is { IsOpen: true })
        {
            _openDropdown.IsOpen = false;
            _keysTaken = true;
        }
    }

    /// <summary>
    /// Popup options are not scene objects, so WidgetAt cannot find them and they are tested here.
    /// Returns -1 when no open option is hit.
    /// </summary>
    private int PopupOptionAt(Vector2 pointer)
    {
        if (_openDropdown == null || !_openDropdown.IsOpen || !_openDropdown.Owner.ActiveInHierarchy)
            return -1;
        for (int i = 0; i < _openDropdown.Options.Count; i++)
        {
            if (_openDropdown.OptionRect(i).Contains(pointer))
                return i;
        }
        return -1;
    }

    private void UpdateHover(SceneObject? widget)
    {
        Selectable? hovered = widget?.GetComponentInParents<Selectable>();
        if (ReferenceEquals(hovered, _hovered))
            return;
        // Only one control is hovered at a time, so only the one left and the one entered change.
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = hovered;
        // Restarts on every change of hover, also when the pointer leaves for no control.
        HoveredSince = _time.Time;
        if (hovered is not null)
            hovered.IsHovered = true;
    }

    private void Press(SceneObject? widget, int popupOption, Vector2 pointer)
    {
        // While a list is open, a press only picks an option or closes the list; the widget
        // beneath does not get it.
        if (_openDropdown != null && _openDropdown.IsOpen)
        {
            Dropdown dropdown = _openDropdown;
            // Cleared before Choose runs the listeners, so they already see the list closed.
            _openDropdown = null;
            dropdown.IsOpen = false;
            if (popupOption >= 0 && dropdown.Interactable)
                dropdown.Choose(popupOption);
            // With nothing pressed the coming release does nothing; otherwise a press on the
            // dropdown itself would close the list and the release would open it again.
            _pressed = null;
            return;
        }
        Selectable? selectable = widget?.GetComponentInParents<Selectable>();
        // A press on empty space also ends the edit, and the end-of-edit event runs before the
        // newly pressed control acts.
        if (FocusedInput != null && !ReferenceEquals(selectable, FocusedInput))
            EndFocus();
        _pressed = selectable is { Interactable: true } ? selectable : null;
        if (_pressed is null)
            return;
        _pressed.IsPressed = true;
        if (_pressed is Slider slider)
            Drag(slider, pointer);
    }

    private static void Drag(Slider slider, Vector2 pointer)
    {
        ScreenRect rect = slider.Owner.GetComponent<UiRect>()?.ScreenRect ?? default;
        // Also covers a slider without a UiRect, whose default rectangle has width 0, and avoids
        // dividing by zero.
        if (rect.Width <= 0)
            return;
        // With the slider at X 100 and width 200, a pointer at 150 gives 0.25, which is 2 in a
        // range of 0 to 8.
        float t = Math.Clamp((pointer.X - rect.X) / rect.Width, 0f, 1f);
        slider.SetValue(slider.MinValue + t * (slider.MaxValue - slider.MinValue));
    }

    private void Release(SceneObject? widget)
    {
        Selectable? pressed = _pressed;
        _pressed = null;
        if (pressed is null)
            return;
        pressed.IsPressed = false;
        // A click counts only when released over the control it began on, and the control may have
        // been disabled while held.
        if (!ReferenceEquals(widget?.GetComponentInParents<Selectable>(), pressed) || !pressed.Interactable)
            return;
        // Slider has no case because dragging has already set its value.
        switch (pressed)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.Set(!toggle.IsOn);
                break;
            case Dropdown dropdown:
                dropdown.IsOpen = true;
                _openDropdown = dropdown;
                break;
            case InputField field:
                Focus(field);
                break;
        }
    }

    /// <summary>
    /// Selects the whole text, so the next typed character replaces it. Another field's edit is
    /// ended first; focusing the same field again raises no event.
    /// </summary>
    public void Focus(InputField field)
    {
        if (FocusedInput != null && !ReferenceEquals(FocusedInput, field))
            EndFocus();
        FocusedInput = field;
        field.IsFocused = true;
        field.SelectionAnchor = 0;
        field.CaretPosition = field.Text.Length;
    }

    /// <summary>Ends the text input focus; the field's end-of-edit event runs.</summary>
    public void EndFocus()
    {
        InputField? field = FocusedInput;
        // Cleared before the event, so a listener that moves the focus is not overruled
        // afterwards.
        FocusedInput = null;
        if (field is null)
            return;
        field.IsFocused = false;
        field.SelectionAnchor = field.CaretPosition;
        field.OnEndEdit.Invoke(field.Text);
    }

    private void Type(InputField field, InputState input)
    {
        if (field == null || !field.Owner.ActiveInHierarchy)
        {
            EndFocus();
            return;
        }
        foreach (string key in input.KeysPressed)
        {
            // A change listener run by the previous key may have ended the focus; the remaining
            // keys are then dropped.
            if (FocusedInput is null)
                return;
            TextEditing.ApplyKey(field, key, _clipboard, out bool endEdit);
            if (endEdit)
            {
                EndFocus();
                return;
            }
        }
        // Typed text goes in after the keys, and is skipped when Enter or Escape ended the edit.
        if (input.TypedText.Length > 0)
            TextEditing.Insert(field, input.TypedText);
    }

    /// <summary>
    /// Drops the focus without raising the end-of-edit event, unlike EndFocus.
    /// </summary>
    internal void Reset()
    {
        _keysTaken = false;
        _pressed = null;
        if (_hovered is not null)
            _hovered.IsHovered = false;
        _hovered = null;
        _openDropdown = null;
        FocusedInput = null;
        IsPointerOverInterface = false;
    }
}
