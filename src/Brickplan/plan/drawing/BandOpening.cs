namespace Brickplan.Plan.Drawing;

/// <summary>
/// A door or window cut into a wall: its wall's index, where the cut starts and ends along the
/// wall, how it is drawn, which face its leaves swing out from, which end they hang on, and a
/// number the caller knows it by.
/// </summary>
public readonly record struct BandOpening(int Wall, float From, float To, OpeningStyle Style, bool SwingsLeft, bool HingedAtFrom, int Id = 0);
