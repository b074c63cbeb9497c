namespace Brickplan.Plan.Decorations;

/// <summary>Marks an area object as a door, so the report can count doors and the estimate its opening.</summary>
public sealed class door : OpeningMarker;
