namespace Brickplan.Layout;

/// <summary>A bar that keeps to the width it is given by showing fewer of its entries at a time.</summary>
public interface IWidthFitting
{
    /// <summary>Shows as many entries at a time as fit the width; returns the width the bar takes.</summary>
    float FitWidth(float most);
}
