namespace Brickplan.Bidi;

/// <summary>A stretch of a line at one level, by its UTF-16 start and length; odd levels read right to left.</summary>
public readonly record struct BidiRun(int Start, int Length, int Level)
{
    public bool RightToLeft => Level % 2 == 1;
}
