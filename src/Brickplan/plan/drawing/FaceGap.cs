using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>Where a wall's face is left undrawn because another wall joins it there: from and to along the wall, with the corner points.</summary>
internal readonly record struct FaceGap(float From, float To, Vector2 FromPoint, Vector2 ToPoint);
