using Brickplan.Platform.Drawing;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Gives the selected line's stroke the slider's width at both ends.</summary>
    public void OnWidthSliderValueChanged(float value)
    {
        if (pickObject == null || pickObject.ChildCount == 0)
            return;
        if (pickObject.GetChild(0).GetComponent<Stroke>() is not { } stroke)
            return;
        stroke.StartWidth = value;
        stroke.EndWidth = value;
    }
}
