using System.Numerics;
using Brickplan.Plan.Drawing;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Reports;

namespace Brickplan.Export;

/// <summary>
/// The plan as an SVG drawing at 1:100: the builder's drawing of the plan (thick walls, cut
/// openings, dimensions, rooms named) through the same frame every painter gets, ten millimetres
/// of paper to a metre, with a margin round what is drawn.
/// </summary>
public static class PlanSvg
{
    public const int Scale = 100;

    /// <summary>Millimetres on paper for one metre of plan at 1:100.</summary>
    public const float MillimetresPerMetre = 1000f / Scale;

    /// <summary>The space left round the drawing, in metres.</summary>
    public const float Margin = 0.5f;

    /// <summary>The drawing's document, or null when nothing is drawn.</summary>
    public static string? Document(Engine engine, SceneObject planRoot, Func<string, string> roomNames) =>
        PaperFrame(engine, planRoot, roomNames) is { } frame ? engine.Services.Vectors.Svg(frame, MillimetresPerMetre) : null;

    /// <summary>The frame the document is painted from: the plan as paper shows it, with the margin round it; null when nothing is drawn.</summary>
    public static PlanFrame? PaperFrame(Engine engine, SceneObject planRoot, Func<string, string> roomNames)
    {
        PlanFrame? Draw()
        {
            Func<SceneObject, bool> include = PlanPicture.Include(planRoot);
            if (engine.PlanFrames.Extent(include) is not { } extent)
                return null;
            Vector2 size = extent.Size + new Vector2(2f * Margin);
            // A hundredth of a millimetre a pixel: the view only bounds what the frame keeps.
            const float pixelsPerMetre = MillimetresPerMetre * 100f;
            var viewport = new PlanViewport(extent.Center, size.Y / 2f, (int)MathF.Ceiling(size.X * pixelsPerMetre), (int)MathF.Ceiling(size.Y * pixelsPerMetre));
            return PlanPicture.Frame(engine, planRoot, new PlanShot(viewport) { Include = include, Grid = false });
        }
        PlanDrawing? drawing = engine.Scene.FindComponent<PlanDrawing>();
        return drawing is null ? Draw() : drawing.OnPaper(Draw, roomNames);
    }
}
