using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>Marks an area object as a window, so the report can count windows; it has no state.</summary>
public sealed class window : Behaviour;
