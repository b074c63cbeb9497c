namespace Brickplan.Plan.Drawing;

/// <summary>What shows in an opening's cut: its lines (glass, leaves, panels) and the arcs its leaves swing through.</summary>
public sealed record OpeningDrawing(BandOpening Opening, IReadOnlyList<BandLine> Lines, IReadOnlyList<SwingArc> Arcs);
