namespace Brickplan.Desktop.Window;

/// <summary>
/// Places rectangles in a square in shelves: left to right along a shelf as tall as its tallest
/// rectangle, a new shelf below when one is full, with a gap between neighbours.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int _side;
    private readonly int _gap;
    private readonly int _reservedWidth;
    private readonly int _reservedHeight;
    private int _x, _y, _shelfHeight;

    /// <summary>A packer whose top-left corner holds a reserved rectangle that is never handed out.</summary>
    public ShelfPacker(int side, int gap, int reservedWidth, int reservedHeight)
    {
        _side = side;
        _gap = gap;
        _reservedWidth = reservedWidth;
        _reservedHeight = reservedHeight;
        Reset();
    }

    /// <summary>The top-left corner for a rectangle of the size; null when it no longer fits.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width > _side || height > _side)
            return null;
        if (_x + width > _side)
        {
            _y += _shelfHeight + _gap;
            _x = 0;
            _shelfHeight = 0;
        }
        if (_y + height > _side)
            return null;
        (int X, int Y) at = (_x, _y);
        _x += width + _gap;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return at;
    }

    /// <summary>Everything handed out is free again.</summary>
    public void Reset()
    {
        _x = _reservedWidth + _gap;
        _y = 0;
        _shelfHeight = _reservedHeight;
    }
}
