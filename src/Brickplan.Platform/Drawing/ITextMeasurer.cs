using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>Measures the rendered size of a text at a font size, in the same units as the size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
