namespace Brickplan.AutoPlan;

/// <summary>
/// One thing a preset plan puts down: a wall from start to end, or a symbol of a kind with its
/// template index, position, Euler angles in degrees and scale.
/// </summary>
public sealed class PlanPlacement
{
    public const string Wall = "wall";
    public const string Door = "door";
    public const string Window = "window";
    public const string Structural = "structural";
    public const string Vehicle = "vehicle";
    public const string Furniture = "furniture";

    public string kind { get; set; } = Wall;
    public float[] start { get; set; } = [0f, 0f];
    public float[] end { get; set; } = [0f, 0f];
    public bool outerwall { get; set; }
    public int index { get; set; }
    public float[] position { get; set; } = [0f, 0f];
    public float[] rotation { get; set; } = [0f, 0f, 0f];
    public float[] scale { get; set; } = [1f, 1f, 1f];
}
