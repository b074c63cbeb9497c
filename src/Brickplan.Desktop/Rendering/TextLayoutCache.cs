using Brickplan.Bidi;
using Brickplan.Desktop.Text;

namespace Brickplan.Desktop.Rendering;

/// <summary>Texts laid out once per text and style, shared by the frame builder and the painters; layouts unused for a while are let go.</summary>
public sealed class TextLayoutCache
{
    private const long KeepFrames = 240;
    private const long SweepEvery = 120;

    private readonly TextShaper _shaper;
    private readonly Dictionary<(string Text, TextStyle Style), Entry> _entries = new();
    private long _frame;

    public TextLayoutCache(TextShaper shaper) => _shaper = shaper;

    public TextShaper Shaper => _shaper;

    /// <summary>Whether the interface reads right to left now; the frame builder sets it every frame.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>The style with the direction the interface gives the text's paragraphs, unless the style fixes one.</summary>
    public TextStyle Directed(string text, TextStyle style) =>
        style.Direction == BidiDirection.Auto ? style with { Direction = ParagraphDirection.Of(text, RightToLeft) } : style;

    public TextLayout Get(string text, TextStyle style)
    {
        if (!_entries.TryGetValue((text, style), out Entry? entry))
        {
            entry = new Entry(TextLayout.Create(_shaper, text, style));
            _entries[(text, style)] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Layout;
    }

    public float Width(string text, TextStyle style) => text.Length == 0 ? 0f : Get(text, style).Width;

    public void EndFrame()
    {
        _frame++;
        // An entry last used at frame 0 survives the sweep at 240, since 240 is not over the
        // limit, and goes at 360.
        if (_frame % SweepEvery != 0)
            return;
        foreach (var key in _entries.Where(e => _frame - e.Value.LastUsed > KeepFrames).Select(e => e.Key).ToArray())
            _entries.Remove(key);
    }

    private sealed class Entry(TextLayout layout)
    {
        public TextLayout Layout { get; } = layout;

        public long LastUsed { get; set; }
    }
}
