namespace Brickplan.Bidi;

/// <summary>A paragraph's base direction: fixed, or taken from its first strong letter (left to right when it has none).</summary>
public enum BidiDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}
