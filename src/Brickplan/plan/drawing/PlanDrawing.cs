using System.Collections;
using Brickplan.App;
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
    private readonly LabelLayout _labels = new();
    private long _seen = long.MinValue;
    private bool _paper;

    /// <summary>The walls' bands as last laid out, with the input they were made from.</summary>
    public (DrawingInput Input, WallBand[] Bands)? Laid { get; private set; }

    protected override void Awake()
    {
        DrawingStyle.Read(Engine.Services.Preferences);
        _bands = new WallBandLayer(Owner);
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
    public T OnPaper<T>(Func<T> draw)
    {
        _paper = true;
        LayOut();
        try
        {
            return draw();
        }
        finally
        {
            _paper = false;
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
        if (thick)
        {
            WallBand[] bands = WallBands.Build(input.Walls, input.Openings, WallThickness, WallEndJoin.Reach);
            _bands.Show(input, bands, _paper);
            Laid = (input, bands);
        }
        else
        {
            _bands.Clear();
            Laid = null;
        }
        ShowOwnDrawings(input, thick);
        _labels.Apply(planRoot, thick, _paper, PlanViewport.Of(Engine.View).PixelsPerUnit, WallThickness / 2f, []);
        _seen = PlanLookSignature.Of(planRoot, _paper, ThickWalls);
    }

    /// <summary>The estimate's wall thickness in plan units.</summary>
    public static float WallThickness => EstimateValues.Current.WallThicknessFeet / UnitText.FeetPerMetre;

    /// <summary>A wall's own line and a seated opening's symbol show unless the band drawing stands in for them.</summary>
    private void ShowOwnDrawings(DrawingInput input, bool thick)
    {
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
