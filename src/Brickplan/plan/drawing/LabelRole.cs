namespace Brickplan.Plan.Drawing;

/// <summary>How a text takes part in the layout: it stays and is kept clear of, it stays unless it would cover one before it, or it moves along its line.</summary>
internal enum LabelRole
{
    Fixed,
    Length,
    Line,
}
