using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The room behaviour on a room's root: when the room starts it labels every side and the area
/// and works out the brick figures of every side and of the whole room. Corner drags, the unit
/// change and undo keep them up to date afterwards.
/// </summary>
public sealed class RoomShapesController : Behaviour
{
    public const int RoomKind = 6;
    public const float MoveArrowDepth = -1.8f;

    public List<SceneObject> points = new();
    public LineController lines = null!;
    public SceneObject textPrefab = null!;
    public SceneObject textparent = null!;
    public SceneObject sf = null!;
    public Vector3 temppostion;
    public List<float> lengthArray = new();
    public int arraynumber;
    public int arrayindex;
    public SceneObject? mianMeasurment;
    public List<float> lengthforBricks = new();
    public List<float> TotalBricksUseForThisWall = new();
    public List<float> TotalCementUseForThisWall = new();
    public float totolBrickforroom;
    public float TotalCementUseForThisRoomcubicfeet;
    public float TotalCementUseForThisRoom_Kg;
    public float TotalCementUseBag;
    public float TotalSandCubicFeet;
    public Stroke lineRenderer = null!;
    public HitLine edgeCollider = null!;
    public SceneObject shapeMoveArrow = null!;

    protected override void Start()
    {
        // Handed over here rather than in the template, so a loaded or rebuilt room follows its own corners.
        lines.SetUplines(points);
        int n = points.Count;
        lengthforBricks = Enumerable.Repeat(0f, n).ToList();
        TotalBricksUseForThisWall = Enumerable.Repeat(0f, n).ToList();
        TotalCementUseForThisWall = Enumerable.Repeat(0f, n).ToList();
        if (!RoomArea.IsMeasured(n))
            return;

        int unit = ApplicationManager.unitMeasurement;
        for (int i = 0; i < n; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(points, i);
            float d = Vector3.Distance(p, q);
            SceneObject label = Instantiate(textPrefab, (p + q) / 2f, Quaternion.Identity, textparent);
            label.Transform.Rotation = Angles.AboutZ(RoomGeometry.SideAngle(p, q));
            SetSideEstimate(i, d);
            WriteSideLabel(label.GetComponent<WorldText>()!, d, unit, lengthArray, i);
        }
        SumTotals();

        temppostion = RoomGeometry.Sum(points);
        Vector3 centre = temppostion / n;
        mianMeasurment = Instantiate(textPrefab, centre, Quaternion.Identity, sf);
        mianMeasurment.GetComponent<WorldText>()!.Anchor = TextAnchor.MiddleCenter;
        PlaceMoveArrow(centre);
        WriteArea(lengthArray, unit);
    }

    /// <summary>The brick estimate of side i, of length d in plan units: the wall estimate's arithmetic.</summary>
    public void SetSideEstimate(int side, float d)
    {
        WallEstimate estimate = WallEstimate.ForLength(d);
        lengthforBricks[side] = estimate.lengthforBricks;
        TotalBricksUseForThisWall[side] = estimate.TotalBricksUseForThisWall;
        TotalCementUseForThisWall[side] = estimate.TotalCementUseForThisWallcubicfeet;
    }

    /// <summary>The room totals as fresh sums over the sides, with the wall estimate's constants.</summary>
    public void SumTotals()
    {
        float bricks = 0f;
        float cement = 0f;
        for (int i = 0; i < TotalBricksUseForThisWall.Count; i++)
        {
            bricks += TotalBricksUseForThisWall[i];
            cement += TotalCementUseForThisWall[i];
        }
        totolBrickforroom = bricks;
        TotalCementUseForThisRoomcubicfeet = cement;
        (TotalCementUseForThisRoom_Kg, TotalCementUseBag, TotalSandCubicFeet) = WallEstimate.WithCement(cement);
        PlanRevision.Bump(Owner);
    }

    /// <summary>Works every side's figures and the totals out afresh from the corners, as when the room started.</summary>
    public void Reestimate()
    {
        if (!RoomArea.IsMeasured(points.Count) || TotalBricksUseForThisWall.Count != points.Count)
            return;
        for (int i = 0; i < points.Count; i++)
        {
            (Vector3 p, Vector3 q) = RoomGeometry.Side(points, i);
            SetSideEstimate(i, Vector3.Distance(p, q));
        }
        SumTotals();
    }

    protected override void OnDestroy() => PlanRevision.Bump();

    /// <summary>
    /// Writes a side label in the unit mode and keeps the converted length in
    /// <paramref name="lengths"/>; mode 4 hides the label, other modes leave both alone.
    /// </summary>
    public static void WriteSideLabel(WorldText label, float planUnits, int unit, List<float> lengths, int side)
    {
        if (UnitText.ShowsLengths(unit))
        {
            RoomGeometry.Show(label, true);
            label.Text = UnitText.Length(planUnits, unit);
            lengths[side] = planUnits * UnitText.Factor(unit);
        }
        else if (unit == 4)
        {
            RoomGeometry.Show(label, false);
        }
    }

    /// <summary>Writes the area label from side lengths in the unit mode; lengths-hidden and unknown modes leave it.</summary>
    public void WriteArea(IReadOnlyList<float> lengths, int unit)
    {
        WorldText? label = mianMeasurment == null ? null : mianMeasurment.GetComponent<WorldText>();
        if (label is null || !UnitText.ShowsLengths(unit) || RoomArea.FromSides(lengths, points.Count) is not { } area)
            return;
        label.Text = UnitText.Area(area, unit);
    }

    /// <summary>Puts the move arrow on the room centre, at its own depth above the corners.</summary>
    public void PlaceMoveArrow(Vector3 centre) =>
        shapeMoveArrow.Transform.Position = centre with { Z = MoveArrowDepth };

    /// <summary>The room's figures as the dump and the reports name them.</summary>
    public RoomFigures Figures => new(lengthforBricks.ToList(), TotalBricksUseForThisWall.ToList(),
        TotalCementUseForThisWall.ToList(), totolBrickforroom, TotalCementUseForThisRoomcubicfeet,
        TotalCementUseForThisRoom_Kg, TotalCementUseBag, TotalSandCubicFeet);
}
