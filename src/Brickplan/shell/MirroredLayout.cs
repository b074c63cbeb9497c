using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Lays a container's children out right to left for a right-to-left language, and back as designed
/// otherwise. Only their rectangles move; the children keep their order, so code that reaches them
/// by index finds the same ones.
/// </summary>
public sealed class MirroredLayout : Component
{
    private readonly Dictionary<UiRect, (float AnchorMin, float AnchorMax, float OffsetMin, float OffsetMax)> _design = new();

    public bool IsMirrored { get; private set; }

    public void Show(bool rightToLeft)
    {
        if (rightToLeft == IsMirrored)
            return;
        foreach (SceneObject child in Owner.Children)
        {
            if (child.GetComponent<UiRect>() is not { } rect)
                continue;
            if (!_design.ContainsKey(rect))
                _design[rect] = (rect.AnchorMin.X, rect.AnchorMax.X, rect.OffsetMin.X, rect.OffsetMax.X);
            (float anchorMin, float anchorMax, float offsetMin, float offsetMax) = _design[rect];
            rect.AnchorMin.X = rightToLeft ? 1f - anchorMax : anchorMin;
            rect.AnchorMax.X = rightToLeft ? 1f - anchorMin : anchorMax;
            rect.OffsetMin.X = rightToLeft ? -offsetMax : offsetMin;
            rect.OffsetMax.X = rightToLeft ? -offsetMin : offsetMax;
        }
        IsMirrored = rightToLeft;
    }
}
