namespace Brickplan.Bidi;

/// <summary>A paired bracket: the bracket it pairs with, and whether it opens the pair.</summary>
public readonly record struct BidiBracket(int Pair, bool Opening);
