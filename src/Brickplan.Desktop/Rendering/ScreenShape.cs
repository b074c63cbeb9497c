namespace Brickplan.Desktop.Rendering;

/// <summary>One piece of the interface or a notice as a painter needs it, in picture pixels from the top-left.</summary>
public abstract record ScreenShape;
