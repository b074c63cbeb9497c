using Brickplan.App;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// The plan as a drawing, for the pictures and pages the app writes: the plan root's objects
/// without the editor's handles, controls and selection colour, framed to what is drawn.
/// </summary>
public static class PlanPicture
{
    /// <summary>The share of a picture left free on every side of the plan.</summary>
    public const float Margin = 0.05f;

    /// <summary>The plan's drawing through a view of the given size that shows the whole plan; the current view when nothing is drawn.</summary>
    public static PlanShot Shot(Engine engine, SceneObject planRoot, int width, int height, bool grid)
    {
        Func<SceneObject, bool> include = Include(planRoot);
        PlanViewport viewport = engine.PlanFrames.Extent(include) is { } extent
            ? PlanViewport.Framing(extent, width, height, Margin)
            : PlanViewport.Of(engine.View) with { Width = width, Height = height };
        return new PlanShot(viewport) { Include = include, Grid = grid };
    }

    /// <summary>A picture of the plan, painted as it looks with nothing selected.</summary>
    public static Picture Capture(Engine engine, SceneObject planRoot, int width, int height) =>
        Unselected(planRoot, () => engine.CapturePlan(Shot(engine, planRoot, width, height, grid: true)));

    /// <summary>The plan's shapes in the shot, as they look with nothing selected.</summary>
    public static PlanFrame Frame(Engine engine, SceneObject planRoot, PlanShot shot) =>
        Unselected(planRoot, () => engine.PlanFrames.Build(shot));

    /// <summary>The plan root and what lies under it, without the editing aids of its objects.</summary>
    public static Func<SceneObject, bool> Include(SceneObject planRoot)
    {
        // The builder's drawing of the plan lies beside it: its bands, overall dimensions and room names.
        SceneObject? drawing = planRoot.Engine?.Scene.FindComponent<PlanDrawing>()?.Owner;
        return node => node == planRoot || planRoot.IsDescendantOf(node) || (node.IsDescendantOf(planRoot) && !IsEditingAid(node))
                       || (drawing is not null && (node == drawing || drawing.IsDescendantOf(node) || node.IsDescendantOf(drawing)));
    }

    /// <summary>Handles, move and turn markers, and the controls of a symbol: children of a plan object by their place.</summary>
    private static bool IsEditingAid(SceneObject node)
    {
        if (node.Parent is not { } owner || owner.Parent is null)
            return false;
        int index = IndexIn(owner, node);
        return owner.Tag switch
        {
            ApplicationManager.WallTag => index is 1 or 2,
            ApplicationManager.RoomTag => index is 1 or 4 or 5,
            ApplicationManager.AreaObjectTag or Plan.Dimensions.Dimension.Tag => index is >= AreaObjectParts.CloneControl and <= AreaObjectParts.RotateControl,
            _ => false,
        };
    }

    private static int IndexIn(SceneObject owner, SceneObject child)
    {
        for (int i = 0; i < owner.ChildCount; i++)
        {
            if (owner.GetChild(i) == child)
                return i;
        }
        return -1;
    }

    /// <summary>Runs the drawing with every highlighted stroke in its own colour again, and puts the highlight back.</summary>
    private static T Unselected<T>(SceneObject planRoot, Func<T> draw)
    {
        var highlighted = new List<(Stroke Stroke, Material Material)>();
        foreach (SceneObject node in planRoot.SelfAndDescendants())
        {
            if (node.GetComponent<LineColorChange>() is { Enabled: true } && node.GetComponent<Stroke>() is { } stroke
                && node.GetComponent<LineOriginalColor>() is { } own)
            {
                highlighted.Add((stroke, stroke.Material));
                stroke.Material = Material.Flat(own.glowColor);
            }
        }
        try
        {
            return draw();
        }
        finally
        {
            foreach ((Stroke stroke, Material material) in highlighted)
                stroke.Material = material;
        }
    }
}
