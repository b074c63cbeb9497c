namespace Brickplan.AutoPlan;

/// <summary>A step of a preset plan: its placements in order, then a wait in seconds (0 after the last).</summary>
public sealed class PlanStep
{
    public List<PlanPlacement> placements { get; set; } = new();
    public float wait { get; set; }
}
