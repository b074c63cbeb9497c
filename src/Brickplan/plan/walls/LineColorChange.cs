using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Walls;

/// <summary>The highlight colour of a selected line or room outline.</summary>
public sealed class LineColorChange() : StrokeGlow(Color.White);
