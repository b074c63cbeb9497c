using System.Numerics;

namespace Brickplan.Platform.Input;

/// <summary>One finger on the screen: position and movement in pixels from the bottom-left, y up.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
