namespace Brickplan.Reports;

/// <summary>One room row of the materials file, its fields in column order.</summary>
public sealed class CSVDataRoom
{
    public string Name = "";
    public string RoomArea = "";
    public string TotalBricks = "";
    public float TotalBricksCost;
    public float TotalLabourCost;
    public float TotalTime;
    public string TotalCementCubicFeet = "";
    public string TotalCementKg = "";
    public string TotalCementBag = "";
    public float TotalSandCft;
}
