using System.Globalization;
using System.Numerics;
using System.Text;

namespace Brickplan.Export;

/// <summary>
/// DXF's group codes and values, one pair to two lines, and the handles that name each object of
/// the document, handed out in order so that the header can give the next free one.
/// </summary>
public sealed class DxfTags
{
    private readonly StringBuilder _text = new();
    private int _next;

    /// <param name="firstHandle">The handle the first object gets; the header's own tags take none.</param>
    public DxfTags(int firstHandle = 1) => _next = firstHandle;

    /// <summary>The next handle, as hexadecimal text.</summary>
    public string Handle() => (_next++).ToString("X", CultureInfo.InvariantCulture);

    /// <summary>The first handle not given out yet.</summary>
    public int NextHandle => _next;

    public DxfTags Tag(int code, string value)
    {
        _text.Append(code.ToString(CultureInfo.InvariantCulture).PadLeft(3)).Append("\r\n").Append(Clean(value)).Append("\r\n");
        return this;
    }

    public DxfTags Tag(int code, int value) => Tag(code, value.ToString(CultureInfo.InvariantCulture));

    public DxfTags Tag(int code, double value) => Tag(code, Number(value));

    /// <summary>A point on the plan as its x, y and z group codes (code, code + 10, code + 20).</summary>
    public DxfTags Point(int code, Vector2 point) => Tag(code, point.X).Tag(code + 10, point.Y).Tag(code + 20, 0.0);

    public DxfTags Append(DxfTags other)
    {
        _text.Append(other._text);
        return this;
    }

    public override string ToString() => _text.ToString();

    /// <summary>A number as DXF reads it: invariant digits, a point for the decimals, never an exponent.</summary>
    public static string Number(double value) =>
        double.IsFinite(value) ? value.ToString("0.0#########", CultureInfo.InvariantCulture) : "0.0";

    /// <summary>A value stays on its one line: line breaks and other control characters become spaces.</summary>
    private static string Clean(string value) =>
        value.Any(char.IsControl) ? new string(value.Select(c => char.IsControl(c) ? ' ' : c).ToArray()) : value;
}
