namespace Brickplan.Plan.Decorations;

/// <summary>Marks an area object as a window, so the report can count windows and the estimate its opening.</summary>
public sealed class window : OpeningMarker;
