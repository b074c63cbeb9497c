using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>Switches a stroke between its highlight colour and its base colour.</summary>
public static class LineHighlight
{
    public static void Set(SceneObject strokeObject, bool highlighted)
    {
        // The behaviour switched on last paints the stroke, so the other one goes off first.
        LineColorChange? highlight = strokeObject.GetComponent<LineColorChange>();
        LineOriginalColor? original = strokeObject.GetComponent<LineOriginalColor>();
        if (highlighted)
        {
            if (original != null)
                original.Enabled = false;
            if (highlight != null)
                highlight.Enabled = true;
        }
        else
        {
            if (highlight != null)
                highlight.Enabled = false;
            if (original != null)
                original.Enabled = true;
        }
    }
}
