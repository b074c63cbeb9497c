using Brickplan.Plan;
using Brickplan.Selection;
using Brickplan.Platform.Drawing;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Opens the colour and width panel for the selected line or room outline.</summary>
    public void LineColorandWidth()
    {
        if (PlanSelection.Members.Count == 0)
        {
            FlashMessage(messageWindowForColor_Width_Line);
            return;
        }
        OpenStylingPanel(ColorSlider);
        if (PlanSelection.Members.Select(LineStyle.StrokeOf).FirstOrDefault(line => line is not null) is { } stroke)
            widthSlider.SetValue(stroke.StartWidth);
    }

    public void LineColorandWidthClose() => CloseStylingPanel(ColorSlider);

    /// <summary>
    /// Paints the selection's stroke with a palette colour and makes it the base colour, so that
    /// removing the highlight later brings this colour back.
    /// </summary>
    public void ColorChanged(int colornumber)
    {
        if (colornumber < 0 || colornumber >= linescolors.Count)
            return;
        if (PlanSelection.IsGroup)
        {
            groupSelection.Colour(linescolors[colornumber]);
            return;
        }
        if (pickObject == null || pickObject.ChildCount == 0)
            return;
        if (pickObject.GetChild(0).GetComponent<Stroke>() is { } stroke)
            LineStyle.Paint(stroke, linescolors[colornumber]);
    }

    /// <summary>Gives the selected line's stroke the slider's width at both ends.</summary>
    public void OnWidthSliderValueChanged(float value)
    {
        if (PlanSelection.IsGroup)
        {
            groupSelection.Width(value);
            return;
        }
        if (pickObject == null || pickObject.ChildCount == 0)
            return;
        if (pickObject.GetChild(0).GetComponent<Stroke>() is { } stroke)
            LineStyle.Widen(stroke, value);
    }
}
