namespace Brickplan.Reports;

/// <summary>One wall row of the materials file, its fields in column order.</summary>
public sealed class CSVDataWall
{
    public string Name = "";
    public string WallLength = "";
    public string BricksUse = "";
    public string TotalCementCubicFeet = "";
    public float TotalCementKg;
    public float TotalCementBag;
    public float TotalSandCft;
}
