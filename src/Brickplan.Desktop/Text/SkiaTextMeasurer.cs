using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Text;

/// <summary>Text metrics from the fonts the window draws with, so labels are sized as they look.</summary>
public sealed class SkiaTextMeasurer : ITextMeasurer
{
    private const float ReferenceSize = 64f;
    private readonly TextShaper _shaper;
    private readonly Dictionary<string, Vector2> _atReference = new();

    public SkiaTextMeasurer(TextShaper shaper) => _shaper = shaper;

    public Vector2 Measure(string text, float fontSize)
    {
        if (!_atReference.TryGetValue(text, out Vector2 size))
        {
            TextLayout layout = TextLayout.Create(_shaper, text, new TextStyle(ReferenceSize));
            size = new Vector2(layout.Width, layout.Height);
            _atReference[text] = size;
        }
        return size * (fontSize / ReferenceSize);
    }
}
