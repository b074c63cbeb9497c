using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// Fills a room: a mesh over its corners, cut into triangles afresh in every frame the corners
/// moved, so the fill follows corner drags, moves and turns without being told. It lies at depth
/// 11, behind the plan.
/// </summary>
public sealed class RoomFillerWithColor : Behaviour
{
    public const string FillName = "Fill";
    public const float FillDepth = 11f;

    /// <summary>Number of corners, set in the template.</summary>
    public int points;
    public List<SceneObject> boxPointsobject = new();
    public Color fillColor = new(0f, 1f, 0f, 1f);

    /// <summary>The fill a rebuilt room starts with instead of the flat fill colour (a loaded project's fill).</summary>
    public Material? startMaterial;
    public SceneObject? fillObject;
    public TriangleMesh? fillMeshFilter;
    public List<Vector2> polygonPoints = new();

    protected override void Start()
    {
        // Made at the world origin, so its mesh coordinates are plan coordinates.
        fillObject = new SceneObject(FillName);
        fillObject.SetParent(new RoomParts(Owner).OutlineObject);
        fillMeshFilter = fillObject.AddComponent<TriangleMesh>();
        fillMeshFilter.Material = startMaterial ?? Material.Flat(fillColor);
        UpdateMesh();
    }

    protected override void Update()
    {
        if (!CornersMoved())
            return;
        UpdateMesh();
        // Where the corners lie matters to the plan's totals too (a side on a wall counts once), and
        // a move, a turn, undo or a load shifts them without touching the room's figures.
        PlanRevision.Bump(Owner);
    }

    private bool CornersMoved()
    {
        if (polygonPoints.Count != points)
            return true;
        for (int i = 0; i < points; i++)
        {
            Vector3 corner = boxPointsobject[i].Transform.Position;
            if (polygonPoints[i] != new Vector2(corner.X, corner.Y))
                return true;
        }
        return false;
    }

    public void UpdatePolygonPoints()
    {
        polygonPoints = new List<Vector2>(points);
        for (int i = 0; i < points; i++)
        {
            Vector3 corner = boxPointsobject[i].Transform.Position;
            polygonPoints.Add(new Vector2(corner.X, corner.Y));
        }
    }

    /// <summary>
    /// Rebuilds the fill mesh from the corners: vertices at the fill depth (a vertex per corner, and
    /// the band points of an outline that crosses itself), one picture repeat per plan unit.
    /// </summary>
    public void UpdateMesh()
    {
        if (fillMeshFilter is null)
            return;
        UpdatePolygonPoints();
        FillTriangles fill = FillTriangles.Of(polygonPoints);
        fillMeshFilter.Vertices = [.. fill.Vertices.Select(p => new Vector3(p, FillDepth))];
        fillMeshFilter.Uvs = [.. fill.Vertices];
        fillMeshFilter.Triangles = [.. fill.Triangles];
    }
}
