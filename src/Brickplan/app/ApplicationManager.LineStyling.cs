using Brickplan.Plan;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Opens the colour and width panel for the selected line or room outline.</summary>
    public void LineColorandWidth()
    {
        if (pickObject == null)
        {
            FlashMessage(messageWindowForColor_Width_Line);
            return;
        }
        OpenStylingPanel(ColorSlider);
        if (pickObject.ChildCount > 0 && pickObject.GetChild(0).GetComponent<Stroke>() is { } stroke)
            widthSlider.SetValue(stroke.StartWidth);
    }

    public void LineColorandWidthClose() => CloseStylingPanel(ColorSlider);

    /// <summary>
    /// Paints the selection's stroke with a palette colour and makes it the base colour, so that
    /// removing the highlight later brings this colour back.
    /// </summary>
    public void ColorChanged(int colornumber)
    {
        if (pickObject == null || pickObject.ChildCount == 0 || colornumber < 0 || colornumber >= linescolors.Count)
            return;
        Color color = linescolors[colornumber];
        var strokeObject = pickObject.GetChild(0);
        if (strokeObject.GetComponent<LineOriginalColor>() is { } original)
            original.glowColor = color;
        if (strokeObject.GetComponent<Stroke>() is { } stroke)
            stroke.Material = Material.Flat(color);
    }

    /// <summary>Gives the selected line's stroke the slider's width at both ends.</summary>
    public void OnWidthSliderValueChanged(float value)
    {
        if (pickObject == null || pickObject.ChildCount == 0)
            return;
        if (pickObject.GetChild(0).GetComponent<Stroke>() is not { } stroke)
            return;
        stroke.StartWidth = value;
        stroke.EndWidth = value;
        // A wider line takes presses across its whole drawn width.
        HitLineRelay.Relay(stroke.Owner.GetComponent<LineDeteter>());
    }
}
