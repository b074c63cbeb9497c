using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;

namespace Brickplan.Selection;

/// <summary>
/// The rectangle a selection drag spans, drawn over the plan: blue when dragged left to right
/// (it takes what lies wholly inside), green when dragged right to left (it takes what it touches).
/// </summary>
public sealed class SelectionRectangle : Behaviour
{
    public const float Depth = -3f;
    public const float Width = 0.03f;

    public static readonly Color Inside = Palette.Highlight;
    public static readonly Color Touching = Color.FromHex("#27AE60")!.Value;

    public Stroke outline = null!;
    public TriangleMesh fill = null!;

    /// <summary>Spans the rectangle from where the drag began to where the pointer is.</summary>
    public void Show(Vector2 from, Vector2 to)
    {
        PlanRectangle rectangle = PlanRectangle.Between(from, to);
        Color color = to.X >= from.X ? Inside : Touching;
        List<Vector3> corners = rectangle.Corners.Select(c => new Vector3(c, Depth)).ToList();
        outline.Positions = [.. corners];
        outline.Material = Material.Flat(color);
        fill.Vertices = [.. corners];
        fill.Material = new Material { Color = color.WithAlpha(0.12f), Emission = color.WithAlpha(0.12f), Transparent = true };
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public bool Shown => Owner.ActiveSelf;
}
