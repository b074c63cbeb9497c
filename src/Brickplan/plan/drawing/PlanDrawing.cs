using System.Collections;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The builder's drawing of the plan, made of ordinary drawables so every painter shows it: in
/// the thick-wall style each wall's own line gives way to its band, and a door or window seated
/// in a wall to what its cut shows. It lays the drawing out after the frame's updates: whole when
/// the style, the view's scale in thick walls, the unit or the estimate's values changed, and
/// otherwise only for the plan objects that changed (or were picked or let go) and what they
/// reach. Paper (the report's plan, the SVG) always gets it whole.
/// </summary>
public sealed class PlanDrawing : Behaviour
{
    public SceneObject planRoot = null!;

    private WallBandLayer _bands = null!;
    private OverallDimensions _overall = null!;
    private RoomOutlineLayer _roomOutlines = null!;
    private readonly LabelLayout _labels = new();
    private bool _paper;
    private Func<string, string>? _roomNames;
    private RoomNames _names = null!;
    private ChildChanges? _changes;
    private PlanOrder? _order;
    private DrawingKey? _laidFor;
    private KeptDrawingInput? _kept;
    private OpeningCuts? _cuts;
    private SceneObject? _picked;

    /// <summary>The walls' bands as last laid out, with the input they were made from; null unless walls are drawn thick.</summary>
    public (DrawingInput Input, WallBand[] Bands)? Laid
    {
        get
        {
            if (!ThickWalls || _kept is null)
                return null;
            DrawingInput input = DrawingInput.Read(Engine, planRoot);
            return (input, input.WallRoots.Select(w => _kept.Network.Band(_kept.Id(w))).ToArray());
        }
    }

    protected override void Awake()
    {
        DrawingStyle.Read(Engine.Services.Preferences);
        _bands = new WallBandLayer(Owner);
        _overall = new OverallDimensions(Owner);
        _roomOutlines = new RoomOutlineLayer(Owner);
        _names = new RoomNames(Owner);
    }

    protected override void Start()
    {
        _changes = Engine.Changes.Watch(planRoot);
        StartCoroutine(AfterEveryUpdate());
    }

    protected override void OnDestroy()
    {
        if (_changes is not null)
            Engine.Changes.Unwatch(_changes);
    }

    /// <summary>Whether the drawing shows walls as bands now: in the thick-wall style, or while paper is drawn.</summary>
    public bool ThickWalls => _paper || DrawingStyle.Walls == DrawingStyle.ThickWalls;

    /// <summary>
    /// The box the drawing reaches for plan objects that cover min to max: the bands' outer faces
    /// and the overall dimensions left of and under them with room for their lengths, sized at the
    /// view's scale since thick-wall texts keep one size on screen.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Reach(Vector2 min, Vector2 max)
    {
        if (ThickWalls)
        {
            min -= new Vector2(WallThickness / 2f);
            max += new Vector2(WallThickness / 2f);
        }
        if (!DrawingStyle.OverallDimensions)
            return (min, max);
        float text = Dimension.TextSize * LabelLayout.TextScale(ThickWalls, _paper, PlanViewport.Of(Engine.View).PixelsPerUnit);
        return (min - new Vector2(OverallDimensions.Clearance + 2f * text), max);
    }

    private PlanOrder Order => _order ??= new PlanOrder(planRoot);

    /// <summary>
    /// Runs the drawing of paper with the plan as paper shows it: thick walls with their openings
    /// cut, nothing selected; afterwards the window's drawing is put back.
    /// </summary>
    public T OnPaper<T>(Func<T> draw, Func<string, string>? roomNames = null)
    {
        _paper = true;
        _roomNames = roomNames;
        LayOut();
        try
        {
            return draw();
        }
        finally
        {
            _paper = false;
            _roomNames = null;
            LayOut();
        }
    }

    private IEnumerator AfterEveryUpdate()
    {
        while (true)
        {
            Refresh();
            yield return null;
        }
    }

    /// <summary>Lays out again whatever changed since the last time.</summary>
    private void Refresh()
    {
        DrawingKey key = DrawingKey.Of(Engine, _paper, ThickWalls);
        bool reordered = Order.Refresh();
        if (_changes is null || key != _laidFor || reordered || _changes.All)
        {
            LayOut();
            return;
        }
        var changed = new List<SceneObject>(_changes.Children);
        // What is picked lights its door's or window's cut in its wall's band.
        SceneObject? picked = ApplicationManager.pickObject;
        if (picked != _picked)
        {
            foreach (SceneObject? planObject in (ReadOnlySpan<SceneObject?>)[_picked, picked])
            {
                if (planObject is not null && !changed.Contains(planObject))
                    changed.Add(planObject);
            }
        }
        if (changed.Count > 0)
            LayOut(changed);
    }

    /// <summary>Lays the drawing out: whole, or for the plan objects that changed and what their changes reach.</summary>
    private void LayOut(IReadOnlyCollection<SceneObject>? changed = null)
    {
        PlanOrder order = Order;
        order.Refresh();
        _changes?.Clear();
        bool whole = changed is null;
        bool thick = ThickWalls;
        bool overall = _paper || DrawingStyle.OverallDimensions;
        IReadOnlyCollection<SceneObject> objects = changed ?? planRoot.Children;
        var relaid = new HashSet<int>();
        var recut = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        if (thick || overall)
        {
            if (whole || _kept is null)
                _kept = new KeptDrawingInput(Engine, planRoot, order, WallThickness, WallEndJoin.Reach);
            _kept.Update(objects, relaid, recut);
        }
        else
        {
            _kept = null;
        }
        var cutsChanged = new List<PlanBounds>();
        if (thick)
        {
            ShowBands(objects, whole, relaid, cutsChanged);
        }
        else if (whole)
        {
            _bands.Clear();
            _roomOutlines.Clear();
            _cuts = null;
        }
        float pixelsPerUnit = PlanViewport.Of(Engine.View).PixelsPerUnit;
        float textScale = LabelLayout.TextScale(thick, _paper, pixelsPerUnit);
        if (overall)
            _overall.Show(_kept!.Extent, WallThickness, textScale);
        else if (whole)
            _overall.Hide();
        ShowDimensions(objects, textScale);
        if (whole)
            _names.Show(planRoot, _roomNames);
        ShowOwnDrawings(objects, recut, thick);
        _labels.Apply(planRoot, thick, _paper, pixelsPerUnit, WallThickness / 2f, _names.Texts, _overall.Texts, _cuts, changed, cutsChanged, order.Of);
        _laidFor = DrawingKey.Of(Engine, _paper, thick);
        _picked = ApplicationManager.pickObject;
        // What the layout itself changed is its own doing, not a change to lay out again.
        _changes?.Clear();
    }

    /// <summary>The bands of the walls laid out again, or lit, and the outlines of the rooms that changed or that a changed cut reaches.</summary>
    private void ShowBands(IReadOnlyCollection<SceneObject> objects, bool whole, HashSet<int> relaid, List<PlanBounds> cutsChanged)
    {
        KeptDrawingInput kept = _kept!;
        var walls = new HashSet<SceneObject>(relaid.Select(kept.Root), ReferenceEqualityComparer.Instance);
        var rooms = new HashSet<SceneObject>(objects.Where(o => o.Tag == ApplicationManager.RoomTag), ReferenceEqualityComparer.Instance);
        if (whole || _cuts is null)
        {
            _cuts = new OpeningCuts(WallThickness / 2f);
            walls.UnionWith(_bands.Walls);
            rooms.UnionWith(_roomOutlines.Rooms);
        }
        // A wall's look follows its selection, and its cuts' ink their doors' and windows'.
        walls.UnionWith(objects.Where(kept.IsWall));
        foreach (SceneObject opening in objects)
        {
            if (kept.CutInto(opening) is { } wall)
                walls.Add(wall);
        }
        foreach (SceneObject wall in walls.OrderBy(Order.Of))
        {
            int id = kept.Id(wall);
            if (kept.IsWall(wall))
            {
                _bands.Show(wall, kept.Network.Band(id), _paper, kept.Root);
                _cuts.Set(id, kept.Network.Line(id), kept.Network.Band(id), cutsChanged);
            }
            else
            {
                _bands.Remove(wall);
                _cuts.Remove(id, cutsChanged);
            }
        }
        var near = new List<SceneObject>();
        foreach (PlanBounds box in cutsChanged)
            _roomOutlines.Near(box, near);
        rooms.UnionWith(near);
        foreach (SceneObject room in rooms.OrderBy(Order.Of))
        {
            if (IsRoom(room))
                _roomOutlines.Show(room, _paper, _cuts);
            else
                _roomOutlines.Remove(room);
        }
    }

    /// <summary>The estimate's wall thickness in plan units.</summary>
    public static float WallThickness => EstimateValues.Current.WallThicknessFeet / UnitText.FeetPerMetre;

    /// <summary>The placed dimensions drawn as the labels are: paper gets them at their made size and unlit.</summary>
    private void ShowDimensions(IEnumerable<SceneObject> objects, float textScale)
    {
        foreach (SceneObject planObject in objects)
        {
            if (planObject.Parent == planRoot && planObject.Tag == Dimension.Tag && planObject.GetComponent<Dimension>() is { } dimension)
                dimension.Show(textScale, _paper);
        }
    }

    private bool IsRoom(SceneObject planObject) =>
        planObject.Parent == planRoot && !planObject.IsDestroyed && planObject.Tag == ApplicationManager.RoomTag && planObject.ActiveSelf
        && planObject.ChildCount >= 4 && !Engine.IsBeingDestroyed(planObject);

    /// <summary>A wall's own line, a room's outline and a seated opening's symbol show unless the band drawing stands in for them.</summary>
    private void ShowOwnDrawings(IEnumerable<SceneObject> objects, HashSet<SceneObject> recut, bool thick)
    {
        foreach (SceneObject planObject in objects.Concat(recut).Distinct())
        {
            if (planObject.Parent != planRoot || planObject.IsDestroyed)
                continue;
            if (planObject.Tag == ApplicationManager.RoomTag && planObject.ChildCount >= 4)
                new RoomParts(planObject).Outline.Enabled = !thick;
            else if (DrawingInput.IsDrawnWall(Engine, planObject))
                new WallParts(planObject).Stroke.Enabled = !thick;
            else if (planObject.Tag == ApplicationManager.AreaObjectTag && planObject.ChildCount > 0
                     && planObject.GetChild(0).GetComponent<Sprite>() is { } symbol && planObject.GetComponent<Decorations.OpeningMarker>() is not null)
                symbol.Enabled = !(thick && _kept!.IsCut(planObject));
        }
    }
}
