using System.Globalization;

namespace Brickplan.Bidi;

/// <summary>
/// The Unicode data the bidirectional rules read: each code point's class, the mirrored glyph of
/// mirrored characters, the paired brackets and their canonical equivalents. Read from the data
/// file written from the Unicode Character Database (scripts/make-bidi-data.py).
/// </summary>
public sealed class BidiData
{
    public static readonly string FilePath = Path.Combine(AppContext.BaseDirectory, "assets", "bidi", "unicode-bidi.txt");

    private static readonly Lazy<BidiData> Shared = new(() => Read(File.ReadLines(FilePath)));

    private const int PlaneSize = 0x10000;

    // The basic plane by table, the rest (few classes other than L) by ranges.
    private readonly BidiClass[] _basic = new BidiClass[PlaneSize];
    private readonly List<(int First, int Last, BidiClass Class)> _beyond = new();
    private readonly Dictionary<int, int> _mirrors = new();
    private readonly Dictionary<int, BidiBracket> _brackets = new();
    private readonly Dictionary<int, int> _canonical = new();

    private BidiData()
    {
    }

    public static BidiData Default => Shared.Value;

    public static BidiData Read(IEnumerable<string> lines)
    {
        var data = new BidiData();
        foreach (string line in lines)
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 3 || fields[0].StartsWith('#'))
                continue;
            switch (fields[0])
            {
                case "c":
                    data.AddClass(Hex(fields[1]), Hex(fields[2]), Enum.Parse<BidiClass>(fields[3]));
                    break;
                case "m":
                    data._mirrors[Hex(fields[1])] = Hex(fields[2]);
                    break;
                case "b":
                    data._brackets[Hex(fields[1])] = new BidiBracket(Hex(fields[2]), fields[3] == "o");
                    break;
                case "e":
                    data._canonical[Hex(fields[1])] = Hex(fields[2]);
                    break;
            }
        }
        return data;
    }

    public BidiClass ClassOf(int codepoint)
    {
        if (codepoint is >= 0 and < PlaneSize)
            return _basic[codepoint];
        int low = 0, high = _beyond.Count - 1;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            (int first, int last, BidiClass found) = _beyond[middle];
            if (codepoint < first)
                high = middle - 1;
            else if (codepoint > last)
                low = middle + 1;
            else
                return found;
        }
        return BidiClass.L;
    }

    /// <summary>The character that shows a mirrored character set right to left; the character itself when it has none.</summary>
    public int Mirror(int codepoint) => _mirrors.TryGetValue(codepoint, out int mirror) ? mirror : codepoint;

    public BidiBracket? Bracket(int codepoint) => _brackets.TryGetValue(codepoint, out BidiBracket bracket) ? bracket : null;

    /// <summary>The canonical form brackets are paired by: U+2329 and U+3008 are one bracket.</summary>
    public int Canonical(int codepoint) => _canonical.TryGetValue(codepoint, out int canonical) ? canonical : codepoint;

    private void AddClass(int first, int last, BidiClass kind)
    {
        for (int c = first; c <= Math.Min(last, PlaneSize - 1); c++)
            _basic[c] = kind;
        if (last >= PlaneSize)
            _beyond.Add((Math.Max(first, PlaneSize), last, kind));
    }

    private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
