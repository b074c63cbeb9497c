namespace Brickplan.Platform.Services;

/// <summary>
/// Makes a picture smaller as its rows are read, so a large one never lies in memory whole: each
/// pixel of the smaller picture is the average of the pixels it covers. Rows may come from the
/// top or from the bottom, one after the other.
/// </summary>
public sealed class PictureReducer
{
    private readonly int _width;
    private readonly int[] _columnCount;
    private readonly int[] _rowOf;
    private readonly int[] _rowCount;
    private readonly long[] _sums;
    private readonly byte[] _rgba;
    private readonly bool _copies;
    private int _row = -1;

    /// <summary>A reducer from a picture of the source size to one of the size given, no larger on either side.</summary>
    public PictureReducer(int sourceWidth, int sourceHeight, int width, int height)
    {
        if (width > sourceWidth || height > sourceHeight || width <= 0 || height <= 0)
            throw new ArgumentException("A picture is only made smaller.");
        _width = width;
        _copies = width == sourceWidth && height == sourceHeight;
        (_, _columnCount) = Spans(sourceWidth, width);
        (_rowOf, _rowCount) = Spans(sourceHeight, height);
        _sums = new long[width * 4];
        _rgba = new byte[(long)width * height * 4 <= int.MaxValue ? width * height * 4 : throw new ArgumentException("The smaller picture is too large.")];
    }

    /// <summary>Takes row y of the source picture, counted from the top: its pixels as RGBA.</summary>
    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        if (_copies)
        {
            rgba[..(_width * 4)].CopyTo(_rgba.AsSpan(y * _width * 4));
            return;
        }
        int row = _rowOf[y];
        if (row != _row)
            Flush();
        _row = row;
        Span<long> sums = _sums;
        for (int x = 0, from = 0; x < _width; x++)
        {
            // The old pixels a new one covers stand side by side.
            long r = 0, g = 0, b = 0, a = 0;
            for (int end = from + _columnCount[x] * 4; from < end; from += 4)
            {
                r += rgba[from];
                g += rgba[from + 1];
                b += rgba[from + 2];
                a += rgba[from + 3];
            }
            sums[x * 4] += r;
            sums[x * 4 + 1] += g;
            sums[x * 4 + 2] += b;
            sums[x * 4 + 3] += a;
        }
    }

    /// <summary>The smaller picture, once every row of the source is taken.</summary>
    public Picture Picture()
    {
        Flush();
        return new Picture(_width, _rgba.Length / (_width * 4), _rgba);
    }

    private void Flush()
    {
        if (_row < 0)
            return;
        int start = _row * _width * 4;
        for (int x = 0; x < _width; x++)
        {
            long count = (long)_columnCount[x] * _rowCount[_row];
            for (int channel = 0; channel < 4; channel++)
                _rgba[start + x * 4 + channel] = (byte)(_sums[x * 4 + channel] / count);
        }
        Array.Clear(_sums);
        _row = -1;
    }

    /// <summary>Which new pixel each old one along a side falls in, and how many old ones each new one takes.</summary>
    private static (int[] Of, int[] Count) Spans(int from, int to)
    {
        var of = new int[from];
        var count = new int[to];
        for (int i = 0; i < to; i++)
        {
            int first = (int)((long)i * from / to), end = (int)((long)(i + 1) * from / to);
            count[i] = end - first;
            for (int j = first; j < end; j++)
                of[j] = i;
        }
        return (of, count);
    }
}
