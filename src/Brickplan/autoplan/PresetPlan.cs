namespace Brickplan.AutoPlan;

/// <summary>
/// A ready-made house plan for a plot group (4, 5, 6, or 7 for 7 to 8 marla) and variant 1 to 6,
/// with when its animation object shows: "drawing", "progress" or "none".
/// </summary>
public sealed class PresetPlan
{
    public const string AnimationWhileDrawing = "drawing";
    public const string AnimationWhileProgress = "progress";

    public int group { get; set; }
    public int variant { get; set; }
    public string animation { get; set; } = AnimationWhileDrawing;
    public List<PlanStep> steps { get; set; } = new();

    public IEnumerable<PlanPlacement> Placements => steps.SelectMany(s => s.placements);
}
