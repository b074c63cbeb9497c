using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Plan.Dimensions;

/// <summary>
/// A dimension on the plan: the length between two points, drawn the offset away from the line
/// between them. The object sits at the middle of its dimension line with the points kept from
/// there, so moving it moves the whole dimension; its drawing, hit line and controls follow.
/// </summary>
public sealed class Dimension : Behaviour
{
    public const string Tag = "Dimension";
    public const string NamePrefix = "dimension";

    /// <summary>The kind number its mover carries, so undo, copies and deletion tell it apart from area objects.</summary>
    public const int Kind = 21;

    public const float TextSize = 0.22f;
    public const float HitRadius = 0.15f;
    public const float ControlReach = 0.4f;

    /// <summary>The measured points, from the object's place.</summary>
    public Vector3 start;
    public Vector3 end;

    /// <summary>How far the dimension line lies from the measured line, to its left seen from start to end.</summary>
    public float offset;

    private (long Placement, Vector3 Start, Vector3 End, float Offset, int Unit, bool Picked, float TextScale)? _drawn;
    private float _textScale = 1f;
    private bool _onPaper;

    public Vector2 StartOnPlan => Flat(Transform.Position + start);

    public Vector2 EndOnPlan => Flat(Transform.Position + end);

    public float Length => Vector2.Distance(StartOnPlan, EndOnPlan);

    /// <summary>The length as the dimension writes it: in the unit mode, empty while lengths are hidden.</summary>
    public string Text => UnitText.ShowsLengths(ApplicationManager.unitMeasurement) ? UnitText.Length(Length, ApplicationManager.unitMeasurement) : "";

    public DimensionGeometry Geometry => DimensionGeometry.Of(StartOnPlan, EndOnPlan, offset);

    /// <summary>Whether it shows lit as a member of a selected group, as the single selection shows it.</summary>
    public bool Lit { get; set; }

    /// <summary>The drawing as one line, as a selection rectangle sees it: out along one extension line, across its overshoot, back along the other.</summary>
    public List<Vector2> Outline()
    {
        DimensionGeometry geometry = Geometry;
        return geometry.Lines.Count > 3
            ? [geometry.Lines[0].From, geometry.Lines[0].To, geometry.Lines[1].To, geometry.Lines[1].From]
            : [geometry.LineFrom, geometry.LineTo];
    }

    /// <summary>What a deletion record keeps of the dimension, beside its place: the measured points on the plan.</summary>
    public void Describe(UndoObject record)
    {
        record.start_position = new Vector3(StartOnPlan, Transform.Position.Z);
        record.end_position = new Vector3(EndOnPlan, Transform.Position.Z);
    }

    /// <summary>The offset a dimension placed at a point, measuring between two others, has.</summary>
    public static float OffsetAt(Vector2 from, Vector2 to, Vector2 place)
    {
        Vector2 along = to - from;
        if (along.LengthSquared() <= 0f)
            return 0f;
        along = Vector2.Normalize(along);
        return Vector2.Dot(place - (from + to) / 2f, new Vector2(-along.Y, along.X));
    }

    /// <summary>Measures from one plan point to another with the dimension line the offset off them; the object goes to the line's middle.</summary>
    public void Place(Vector2 from, Vector2 to, float lineOffset)
    {
        DimensionGeometry geometry = DimensionGeometry.Of(from, to, lineOffset);
        Vector2 middle = (geometry.LineFrom + geometry.LineTo) / 2f;
        Transform.Position = new Vector3(middle, AreaKinds.Depth);
        start = new Vector3(from - middle, 0f);
        end = new Vector3(to - middle, 0f);
        offset = lineOffset;
        Redraw();
    }

    protected override void Update() => Redraw();

    /// <summary>
    /// Draws it for the screen with its letters scaled as the plan's labels are there, or for
    /// paper at their made size and never lit, as paper shows nothing selected.
    /// </summary>
    public void Show(float textScale, bool paper)
    {
        _textScale = textScale;
        _onPaper = paper;
        Redraw();
    }

    /// <summary>Draws the dimension again when its points, offset, place, unit, selection or letter size changed.</summary>
    private void Redraw()
    {
        bool picked = !_onPaper && (ApplicationManager.pickObject == Owner || Lit);
        var now = (Transform.Version, start, end, offset, ApplicationManager.unitMeasurement, picked, _textScale);
        if (_drawn == now || Owner.ChildCount == 0)
            return;
        DimensionGeometry geometry = Geometry;
        Color ink = picked ? Palette.Highlight : DrawingInk.Outline;
        var set = new ShapeSet(Owner.GetChild(0));
        set.Begin();
        DimensionLook.Draw(set, geometry, Text, ink, Transform.Position.Z, TextSize * _textScale);
        set.End();
        Vector2 middle = Flat(Transform.Position);
        if (Owner.GetComponent<HitLine>() is { } hit)
        {
            hit.Points = [geometry.LineFrom - middle, geometry.LineTo - middle];
            hit.Radius = HitRadius;
        }
        Vector2 away = Away(geometry) * ControlReach;
        PlaceControl(AreaObjectParts.CloneControl, geometry.LineFrom - middle + away);
        PlaceControl(AreaObjectParts.DeleteControl, geometry.LineTo - middle + away);
        _drawn = now;
    }

    private void PlaceControl(int child, Vector2 at)
    {
        if (child < Owner.ChildCount)
        {
            Transform control = Owner.GetChild(child).Transform;
            control.LocalPosition = new Vector3(at, control.LocalPosition.Z);
        }
    }

    /// <summary>The unit direction from the measured line out past the dimension line.</summary>
    private static Vector2 Away(DimensionGeometry geometry)
    {
        Vector2 along = geometry.LineTo - geometry.LineFrom;
        Vector2 left = along.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
        return geometry.TextAnchor == TextAnchor.BottomCenter ? left : -left;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
