using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Keeps a symbol's clone, delete and rotate controls at their own size just outside its corners,
/// however far the symbol is scaled or mirrored, so they neither swamp a large symbol nor vanish on
/// a small one.
/// </summary>
public static class SymbolControls
{
    private static readonly (int Child, float SideX, float SideY)[] Corners =
    [
        (AreaObjectParts.CloneControl, -1f, 1f),
        (AreaObjectParts.DeleteControl, 1f, 1f),
        (AreaObjectParts.RotateControl, 1f, -1f),
    ];

    public static void Fit(SceneObject root)
    {
        Vector3 scale = root.Transform.LocalScale;
        // Text labels place their controls by their text.
        bool symbol = root.ChildCount > 0 && root.GetChild(0).GetComponent<Sprite>() is not null;
        if (!symbol || scale.X == 0f || scale.Y == 0f || root.GetComponent<HitBox>() is not { } box)
            return;
        Vector2 half = box.Size / 2f;
        foreach ((int child, float sideX, float sideY) in Corners)
        {
            if (new AreaObjectParts(root).Control(child) is not { } control)
                continue;
            float margin = (control.GetComponent<Sprite>()?.Size.X ?? 0f) / 2f;
            float depth = control.Transform.LocalPosition.Z;
            // Undo the symbol's scale on the control and keep each control on its side of the plan.
            control.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
            control.Transform.LocalPosition = new Vector3(
                sideX * MathF.Sign(scale.X) * (half.X + margin / MathF.Abs(scale.X)),
                sideY * MathF.Sign(scale.Y) * (half.Y + margin / MathF.Abs(scale.Y)),
                depth);
        }
    }
}
