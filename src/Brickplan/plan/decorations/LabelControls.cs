/*
 * Lays out a text label's controls from half the measured size of its text, so it has to run once
 * the text is set.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>Puts a text label's controls just outside the corners of its text, however long it is.</summary>
public static class LabelControls
{
    public static void Fit(SceneObject label, WorldText text)
    {
        Vector2 half = text.MeasuredSize / 2f;
        Place(label, AreaObjectParts.CloneControl, -1f, 1f, half);
        Place(label, AreaObjectParts.DeleteControl, 1f, 1f, half);
        Place(label, AreaObjectParts.RotateControl, 1f, -1f, half);
    }

    private static void Place(SceneObject label, int child, float sideX, float sideY, Vector2 half)
    {
        if (new AreaObjectParts(label).Control(child) is not { } control)
            return;
        // Half the control's width keeps it clear of the text: for a 40 by 10 text and a control 6
        // wide, the clone control lands at (-23, 8).
        float margin = (control.GetComponent<Sprite>()?.Size.X ?? 0f) / 2f;
        float depth = control.Transform.LocalPosition.Z;
        control.Transform.LocalPosition = new Vector3(sideX * (half.X + margin), sideY * (half.Y + margin), depth);
    }
}
