using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;

namespace Brickplan.Desktop.Rendering;

/// <summary>One frame to paint: the background, the plan through the view, then the interface and notices on top in order.</summary>
public sealed record Frame(Color Background, PlanFrame Plan, IReadOnlyList<ScreenShape> Screen);
