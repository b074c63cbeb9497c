using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Keeps screen-space wall labels over the middle of their walls after a zoom. Each child of
/// totalLines is a wall whose first child is its stroke; the label is the first child of the
/// stroke's first child.
/// </summary>
public sealed class CameraSizeChangeHandler : Behaviour
{
    public SceneObject totalLines = null!;

    protected override void OnEnable() => CameraSizeChangeEvent.OnCameraSizeChange += HandleCameraSizeChange;

    protected override void OnDisable() => CameraSizeChangeEvent.OnCameraSizeChange -= HandleCameraSizeChange;

    public void HandleCameraSizeChange(float newSize)
    {
        Vector2 screenCentre = new(Engine.View.ScreenWidth / 2f, Engine.View.ScreenHeight / 2f);
        foreach (SceneObject wall in totalLines.Children)
        {
            // Walls still being drawn have no label yet.
            if (wall.ChildCount == 0 || LabelOf(wall.GetChild(0)) is not { } label)
                continue;
            Stroke stroke = wall.GetChild(0).GetComponent<Stroke>()!;
            Vector3 sum = Vector3.Zero;
            for (int i = 0; i < stroke.Positions.Count; i++)
                sum += stroke.WorldPosition(i);
            Vector3 middle = sum / stroke.Positions.Count;
            Vector2 screen = Engine.View.PlanToScreen(new Vector2(middle.X, middle.Y));
            Vector2 size = new(label.OffsetMax.X - label.OffsetMin.X, label.OffsetMax.Y - label.OffsetMin.Y);
            // Anchored positions are canvas units from the screen centre.
            label.Place(new Vector2(0.5f), (screen - screenCentre) / label.Scale, size);
        }
    }

    private static UiRect? LabelOf(SceneObject strokeObject)
    {
        if (strokeObject.GetComponent<Stroke>() is not { Positions.Count: > 0 } || strokeObject.ChildCount == 0)
            return null;
        SceneObject holder = strokeObject.GetChild(0);
        return holder.ChildCount == 0 ? null : holder.GetChild(0).GetComponent<UiRect>();
    }
}
