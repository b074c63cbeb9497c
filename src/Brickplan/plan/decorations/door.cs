using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>Marks an area object as a door, so the report can count doors; it has no state.</summary>
public sealed class door : Behaviour;
