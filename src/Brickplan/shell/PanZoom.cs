using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Platform.View;

namespace Brickplan.Shell;

/// <summary>
/// Moves the plan view with one finger or a mouse drag and zooms it with two fingers while the pan
/// and zoom tool is on; in every tool the wheel zooms about the pointer and the middle button drags
/// the view, all inside fixed bounds. A press that starts on a plan object or on the interface
/// moves nothing until it is released.
/// </summary>
public sealed class PanZoom : Behaviour
{
    public float panSpeed = 1f;
    public float zoomSpeed = 1f;

    /// <summary>Smallest half-height: the closest view.</summary>
    public float minZoom = 1f;

    /// <summary>Largest half-height: the widest view.</summary>
    public float maxZoom = 10f;

    /// <summary>Room left around a framed plan on every side, as a share of its size.</summary>
    public const float FitMargin = 0.1f;

    public float minXBounds = -10f;
    public float maxXBounds = 10f;
    public float minYBounds = -5f;
    public float maxYBounds = 5f;

    public PlanView mainCamera = null!;

    /// <summary>Screen pixels of the finger the next pan step is measured from.</summary>
    public Vector2 lastPanPosition;

    /// <summary>The finger that anchors a pinch.</summary>
    public int panTouchId = -1;

    public bool isZooming;
    public UiSystem eventSystem = null!;

    /// <summary>The current press began on a plan object.</summary>
    public bool objectclick;

    private bool _pressOnInterface;
    private bool _middleDragging;
    private Vector2 _startCenter;
    private float _startHalfHeight;

    // The finger whose position lastPanPosition holds, so that lifting the other finger of a
    // pinch does not make the view jump by the distance between the two.
    private int _lastPanFinger = -1;

    protected override void Awake()
    {
        mainCamera = Engine.View;
        eventSystem = Engine.Ui;
        _startCenter = mainCamera.Center;
        _startHalfHeight = mainCamera.HalfHeight;
    }

    protected override void Update()
    {
        InputState input = Engine.Input;
        if (PrimaryPressed(input))
        {
            if (Engine.Hits.OverlapPoint(mainCamera.ScreenToPlan(PrimaryPosition(input))) is not null)
                objectclick = true;
            _pressOnInterface = IsPointerOverUIObject();
        }
        if (PrimaryReleased(input))
        {
            objectclick = false;
            _pressOnInterface = false;
        }
        HandleMiddleDrag();
        if (IsPointerOverUIObject() || objectclick || _pressOnInterface)
            return;
        if (ApplicationManager.panallow)
        {
            HandlePanning();
            HandleZooming();
        }
        HandleZoomingMouse();
    }

    /// <summary>Whether the pointer (the first finger, or else the mouse) rests on an interface element.</summary>
    public bool IsPointerOverUIObject()
    {
        InputState input = Engine.Input;
        return input.TouchCount > 0
            ? eventSystem.WidgetAt(input.Touches[0].Position) is not null
            : InterfacePointer.IsOver(Engine);
    }

    /// <summary>One finger, or the held mouse button, drags the view against its movement.</summary>
    public void HandlePanning()
    {
        InputState input = Engine.Input;
        if (input.TouchCount == 1 && !isZooming)
        {
            Touch touch = input.Touches[0];
            if (touch.Phase == TouchPhase.Began)
            {
                RecordPanPosition(touch);
            }
            else if (touch.Phase == TouchPhase.Moved)
            {
                if (touch.FingerId != _lastPanFinger)
                    lastPanPosition = touch.Position - touch.DeltaPosition;
                PanBy(touch.Position - lastPanPosition);
                RecordPanPosition(touch);
            }
        }
        // The press frame's movement is the pointer arriving at the press point, not a drag.
        else if (input.ButtonHeld && !input.ButtonPressed && !isZooming)
        {
            PanBy(input.PointerDelta);
        }
    }

    /// <summary>Two fingers zoom by the change of their spread: apart zooms in, together zooms out.</summary>
    public void HandleZooming()
    {
        InputState input = Engine.Input;
        if (input.TouchCount != 2)
        {
            isZooming = false;
            return;
        }
        Touch first = input.Touches[0];
        Touch second = input.Touches[1];
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            isZooming = true;
            Touch anchor = first.Phase != TouchPhase.Began ? first : second;
            panTouchId = anchor.FingerId;
            RecordPanPosition(anchor);
            return;
        }
        if (first.FingerId != panTouchId && second.FingerId != panTouchId)
            return;
        float previousSpread = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float currentSpread = Vector2.Distance(first.Position, second.Position);
        Zoom((previousSpread - currentSpread) * zoomSpeed);
        RecordPanPosition(first.FingerId != panTouchId ? first : second);
    }

    /// <summary>
    /// A forward wheel movement zooms in about the pointer, as on every desktop program. Control
    /// with an area object selected is the object's own scaling, not a zoom.
    /// </summary>
    public void HandleZoomingMouse()
    {
        InputState input = Engine.Input;
        if (input.Wheel == 0f || (input.ControlHeld && ApplicationManager.pickObject is { Tag: ApplicationManager.AreaObjectTag }))
        {
            isZooming = false;
            return;
        }
        isZooming = true;
        ZoomAbout(input.PointerPosition, -input.Wheel * zoomSpeed);
    }

    /// <summary>Zooms by the amount while the plan point under the screen point stays put, as far as the bounds let it.</summary>
    public void ZoomAbout(Vector2 screen, float deltaMagnitude)
    {
        Vector2 anchor = mainCamera.ScreenToPlan(screen);
        Zoom(deltaMagnitude);
        MoveCentreTo(mainCamera.Center + anchor - mainCamera.ScreenToPlan(screen));
    }

    /// <summary>
    /// Frames a plan box with the margin on every side in a part of the screen (pixels), as far
    /// as the zoom and position bounds allow.
    /// </summary>
    public void Frame(Vector2 min, Vector2 max, ScreenRect into)
    {
        Vector2 size = (max - min) * (1f + 2f * FitMargin);
        float unitsPerPixel = MathF.Max(size.X / MathF.Max(1f, into.Width), size.Y / MathF.Max(1f, into.Height));
        mainCamera.HalfHeight = Math.Clamp(unitsPerPixel * mainCamera.ScreenHeight / 2f, minZoom, maxZoom);
        var screenCentre = new Vector2(mainCamera.ScreenWidth, mainCamera.ScreenHeight) / 2f;
        MoveCentreTo((min + max) / 2f - (into.Center - screenCentre) * mainCamera.UnitsPerPixel);
    }

    /// <summary>The view the editor scene started with.</summary>
    public void ShowStartView()
    {
        mainCamera.Center = _startCenter;
        mainCamera.HalfHeight = _startHalfHeight;
    }

    /// <summary>The middle button grabs the plan: the point under the pointer follows it, in every tool.</summary>
    private void HandleMiddleDrag()
    {
        InputState input = Engine.Input;
        if (input.MiddlePressed)
            _middleDragging = !IsPointerOverUIObject();
        else if (!input.MiddleHeld)
            _middleDragging = false;
        else if (_middleDragging)
            MoveCentreTo(mainCamera.Center - input.PointerDelta * mainCamera.UnitsPerPixel);
    }

    /// <summary>Adds to the half-height and keeps it within [minZoom, maxZoom].</summary>
    public void Zoom(float deltaMagnitude)
    {
        float halfHeight = mainCamera.HalfHeight + deltaMagnitude;
        if (halfHeight < minZoom)
            halfHeight = minZoom;
        else if (halfHeight > maxZoom)
            halfHeight = maxZoom;
        mainCamera.HalfHeight = halfHeight;
    }

    private void PanBy(Vector2 pixels) => MoveCentreTo(mainCamera.Center - pixels * panSpeed * Engine.Time.DeltaTime);

    private void MoveCentreTo(Vector2 center) => mainCamera.Center = new Vector2(
        Math.Clamp(center.X, minXBounds, maxXBounds),
        Math.Clamp(center.Y, minYBounds, maxYBounds));

    private void RecordPanPosition(Touch touch)
    {
        lastPanPosition = touch.Position;
        _lastPanFinger = touch.FingerId;
    }

    private static bool PrimaryPressed(InputState input) =>
        input.ButtonPressed || (input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Began);

    private static bool PrimaryReleased(InputState input) =>
        input.ButtonReleased || (input.TouchCount > 0 && input.Touches[0].Phase == TouchPhase.Ended);

    private static Vector2 PrimaryPosition(InputState input) =>
        input.TouchCount > 0 ? input.Touches[0].Position : input.PointerPosition;
}
