using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Walls;

/// <summary>The base colour of a line or room outline, restored when the highlight goes.</summary>
public sealed class LineOriginalColor() : StrokeGlow(Color.Black);
