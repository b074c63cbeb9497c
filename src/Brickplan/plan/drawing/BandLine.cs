using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>A line of a band's outline or of an opening's drawing: its points, and whether it closes back to the first.</summary>
public sealed record BandLine(Vector2[] Points, bool Closed);
