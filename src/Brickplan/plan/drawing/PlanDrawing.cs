using System.Collections;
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
/// in a wall to what its cut shows. It lays the drawing out after the frame's updates whenever
/// something it reads has changed, and paper (the report's plan, the SVG) always gets it.
/// </summary>
public sealed class PlanDrawing : Behaviour
{
    public SceneObject planRoot = null!;

    private WallBandLayer _bands = null!;
    private OverallDimensions _overall = null!;
    private RoomOutlineLayer _roomOutlines = null!;
    private readonly LabelLayout _labels = new();
    private long _seen = long.MinValue;
    private bool _paper;
    private Func<string, string>? _roomNames;
    private RoomNames _names = null!;

    /// <summary>The walls' bands as last laid out, with the input they were made from.</summary>
    public (DrawingInput Input, WallBand[] Bands)? Laid { get; private set; }

    protected override void Awake()
    {
        DrawingStyle.Read(Engine.Services.Preferences);
        _bands = new WallBandLayer(Owner);
        _overall = new OverallDimensions(Owner);
        _roomOutlines = new RoomOutlineLayer(Owner);
        _names = new RoomNames(Owner);
    }

    protected override void Start() => StartCoroutine(AfterEveryUpdate());

    /// <summary>Whether the drawing shows walls as bands now: in the thick-wall style, or while paper is drawn.</summary>
    public bool ThickWalls => _paper || DrawingStyle.Walls == DrawingStyle.ThickWalls;

    /// <summary>Lays the drawing out again if anything it is made from changed since the last time.</summary>
    public void Refresh()
    {
        if (PlanLookSignature.Of(planRoot, _paper, ThickWalls) == _seen)
            return;
        LayOut();
    }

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

    private void LayOut()
    {
        bool thick = ThickWalls;
        DrawingInput input = DrawingInput.Read(Engine, planRoot);
        bool overall = _paper || DrawingStyle.OverallDimensions;
        WallBand[]? bands = thick || overall ? WallBands.Build(input.Walls, input.Openings, WallThickness, WallEndJoin.Reach) : null;
        OpeningCuts? cuts = thick ? new OpeningCuts(input.Walls, bands!, WallThickness / 2f) : null;
        if (thick)
        {
            _bands.Show(input, bands!, _paper);
            _roomOutlines.Show(Rooms(), _paper, cuts);
            Laid = (input, bands!);
        }
        else
        {
            _bands.Clear();
            _roomOutlines.Clear();
            Laid = null;
        }
        float pixelsPerUnit = PlanViewport.Of(Engine.View).PixelsPerUnit;
        float textScale = LabelLayout.TextScale(thick, _paper, pixelsPerUnit);
        if (overall)
            _overall.Show(bands!, WallThickness, textScale);
        else
            _overall.Hide();
        ShowDimensions(textScale);
        _names.Show(planRoot, _roomNames);
        ShowOwnDrawings(input, thick);
        _labels.Apply(planRoot, thick, _paper, pixelsPerUnit, WallThickness / 2f, _names.Texts, _overall.Texts, cuts?.Clearances ?? []);
        _seen = PlanLookSignature.Of(planRoot, _paper, ThickWalls);
    }

    /// <summary>The estimate's wall thickness in plan units.</summary>
    public static float WallThickness => EstimateValues.Current.WallThicknessFeet / UnitText.FeetPerMetre;

    /// <summary>The placed dimensions drawn as the labels are: paper gets them at their made size and unlit.</summary>
    private void ShowDimensions(float textScale)
    {
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (planObject.Tag == Dimension.Tag && planObject.GetComponent<Dimension>() is { } dimension)
                dimension.Show(textScale, _paper);
        }
    }

    private IEnumerable<SceneObject> Rooms() =>
        planRoot.Children.Where(o => o.Tag == ApplicationManager.RoomTag && o.ActiveSelf && o.ChildCount >= 4 && !Engine.IsBeingDestroyed(o));

    /// <summary>A wall's own line, a room's outline and a seated opening's symbol show unless the band drawing stands in for them.</summary>
    private void ShowOwnDrawings(DrawingInput input, bool thick)
    {
        foreach (SceneObject room in planRoot.Children.Where(o => o.Tag == ApplicationManager.RoomTag && o.ChildCount >= 4))
            new RoomParts(room).Outline.Enabled = !thick;
        var seated = new HashSet<SceneObject>(thick ? input.OpeningRoots : []);
        foreach (SceneObject wall in input.WallRoots)
            new WallParts(wall).Stroke.Enabled = !thick;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (planObject.Tag == ApplicationManager.AreaObjectTag && planObject.ChildCount > 0
                && planObject.GetChild(0).GetComponent<Sprite>() is { } symbol && planObject.GetComponent<Decorations.OpeningMarker>() is not null)
                symbol.Enabled = !seated.Contains(planObject);
        }
    }
}
