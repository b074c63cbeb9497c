using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// A room's corner handle: dragging it reshapes the room by the draw mode's snapping, keeping the
/// side labels and the room's figures live; the area is rewritten at the release.
/// </summary>
public sealed class ResizableSquareShape : Behaviour
{
    public const float SnappedDepth = 10f;

    /// <summary>The one corner that follows the pointer in the 45-degree draw mode.</summary>
    public const string StartCorner = "Start";

    /// <summary>
    /// The room's corners in order. Index i also picks side i's label, child i of textparent, and
    /// its slot in lengthArray, so the three must stay in step.
    /// </summary>
    public List<SceneObject> points = new();
    public SceneObject textparent = null!;
    public Stroke lineRenderer = null!;
    /// <summary>
    /// Stays null when RoomArea does not count this number of corners as measured; labels, totals
    /// and area are then left alone.
    /// </summary>
    public List<float>? lengthArray;
    public Vector3 offset;
    public Vector3 curPosition;
    public Vector3 temppostion;
    public ApplicationManager? am;

    private bool _measuredSincePress;
    private bool _taken;

    /// <summary>The pointer's screen position at the press or the last drag step.</summary>
    private Vector2 _steppedAt;

    private RoomParts Room => new(Owner.Parent!.Parent!);

    protected override void Start()
    {
        am = Engine.Scene.FindComponent<ApplicationManager>();
        if (RoomArea.IsMeasured(points.Count))
            lengthArray = Enumerable.Repeat(0f, points.Count).ToList();
    }

    protected override void OnPointerDown()
    {
        // The Dimension tool measures from a corner rather than dragging it.
        _taken = ApplicationManager.activeTool != EditorTool.Dimension;
        if (!_taken)
            return;
        if (ApplicationManager.seletedemo)
            SetDetector(false);
        Sprite sprite = Owner.GetComponent<Sprite>()!;
        sprite.Picture = am?.balltoarrowforline;
        sprite.Tint = am?.arrowcolor ?? Color.White;
        offset = Transform.Position - Pointer();
        _measuredSincePress = false;
        _steppedAt = Engine.Input.PointerPosition;
        if (ApplicationManager.drawMode is >= 1 and <= 5)
        {
            Undo.instance!.Append(new UndoObject
            {
                name = Room.Root.Name,
                isroom = true,
                shapeRoomPoints = points.Select(p => new Vector2(p.Transform.Position.X, p.Transform.Position.Y)).ToList(),
            });
        }
    }

    protected override void OnPointerDrag()
    {
        if (_taken)
            Step();
    }

    private void Step()
    {
        _steppedAt = Engine.Input.PointerPosition;
        curPosition = Pointer() + offset;
        if (Placed(ApplicationManager.drawMode) is { } position)
            Transform.Position = position;
        MeasureSides();
    }

    protected override void OnPointerUp()
    {
        if (!_taken)
            return;
        _taken = false;
        if (ApplicationManager.seletedemo)
            SetDetector(true);
        Sprite sprite = Owner.GetComponent<Sprite>()!;
        sprite.Picture = am?.arrowtoballforline;
        sprite.Tint = Color.White;

        // No drag step comes in the frame the button goes up: a release elsewhere takes one more.
        if (Engine.Input.PointerPosition != _steppedAt)
            Step();
        // A tap without a drag step has measured nothing yet; without this it would write an area of zero.
        if (!_measuredSincePress)
            MeasureSides();

        temppostion = RoomGeometry.Sum(points);
        Vector3 centre = temppostion / points.Count;
        RoomParts room = Room;
        if (room.AreaLabel is { } areaLabel)
            areaLabel.Transform.Position = centre;
        room.Controller.PlaceMoveArrow(centre);
        if (lengthArray is not null)
            room.Controller.WriteArea(lengthArray, ApplicationManager.unitMeasurement);
    }

    /// <summary>
    /// Where the dragged corner goes, or null to leave it in place. Mode 1 follows the pointer at
    /// the corner's own depth, modes 2 to 4 snap to the grid at SnappedDepth, and mode 5 moves just
    /// the start corner.
    /// </summary>
    private Vector3? Placed(int drawMode)
    {
        return drawMode switch
        {
            1 => curPosition with { Z = Transform.Position.Z },
            >= 2 and <= 4 => new Vector3(Snapping.ToGrid(drawMode, new Vector2(curPosition.X, curPosition.Y)), SnappedDepth),
            5 when Owner.Name == StartCorner => curPosition,
            _ => null,
        };
    }

    /// <summary>Refreshes every side's label, estimate and length, and the room totals, from the corners as they are.</summary>
    private void MeasureSides()
    {
        _measuredSincePress = true;
        if (lengthArray is null)
            return;
        RoomShapesController room = Room.Controller;
        int unit = ApplicationManager.unitMeasurement;
        for (int i = 0; i < points.Count; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(points, i);
            // Measured flat, because snapped and free corners can lie at different depths, which
            // would lengthen the side.
            float d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
            SceneObject label = textparent.GetChild(i);
            RoomGeometry.PlaceSideLabel(label, p, q);
            room.SetSideEstimate(i, d);
            RoomShapesController.WriteSideLabel(label.GetComponent<WorldText>()!, d, unit, lengthArray, i);
        }
        // Comes after the loop so that the totals take in the new estimate of each side.
        room.SumTotals();
    }

    /// <summary>
    /// Switches the wall detector on the room's line, if it has one; with seletedemo set it is off
    /// from press to release.
    /// </summary>
    private void SetDetector(bool on)
    {
        if (lineRenderer.Owner.GetComponent<RoomWallDetecter>() is { } detector)
            detector.Enabled = on;
    }

    private Vector3 Pointer() => new(Engine.View.ScreenToPlan(Engine.Input.PointerPosition), 0f);
}
