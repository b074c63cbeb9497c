namespace Brickplan.Layout;

/// <summary>A card that folds to its header where the layout has too little room for it open.</summary>
public interface IFoldingCard
{
    /// <summary>The height of the card folded: the least it needs.</summary>
    float FoldedHeight { get; }

    /// <summary>Opens or folds the card to suit the height it may take, or draws nothing below its folded height; returns the height it takes.</summary>
    float FitWithin(float room);
}
