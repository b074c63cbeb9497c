using System.Numerics;
using Brickplan.Plan.Drawing;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// The page "Plan" after the report's sections: the builder's drawing of the plan (walls at their
/// thickness with their openings cut, the overall dimensions, the rooms named with their areas) at
/// the largest standard scale that fits, its scale written and a scale bar, and the title block
/// at the foot.
/// </summary>
public static class PlanPage
{
    public const string Title = "Plan";

    /// <summary>The framed drawing field under the banner.</summary>
    public const float FrameLeft = 40f;
    public const float FrameTop = 160f;
    public const float FrameWidth = 712f;
    public const float FrameHeight = 780f;

    /// <summary>Where the plan itself may go inside the frame.</summary>
    public const float DrawingInset = 24f;

    public static Vector2 DrawingBox => new(FrameWidth - 2f * DrawingInset, FrameHeight - 2f * DrawingInset);

    public static void Lay(PdfCustom report, ReportSheet sheet)
    {
        string Translate(string english) => sheet.Wording.Said(english);
        sheet.BeginPage();
        sheet.Banner();
        sheet.Title(report.CoverTitle, 100);
        sheet.Outline(FrameLeft, FrameTop, FrameWidth, FrameHeight, ReportInk.Frame, 0.75f);

        DrawingScale scale = Drawing(report, sheet, Translate);

        float barTop = FrameTop + FrameHeight + 12f;
        float bar = ScaleBar.Draw(sheet, scale, FrameLeft + DrawingInset, barTop);
        sheet.Text(scale.ToString(), FrameLeft + DrawingInset + bar + 24f, barTop - 2f, ValueSize, sheet.Color, PdfFontStyle.Bold);
        TitleBlock.Draw(sheet, Translate, report.ProjectName, Translate(Title), scale, DateTime.Now);
        sheet.Pdf.EndPage();
    }

    private const float ValueSize = 11f;

    /// <summary>Draws the plan centred in the frame at the scale that fits, or says there is nothing yet; returns the scale.</summary>
    private static DrawingScale Drawing(PdfCustom report, ReportSheet sheet, Func<string, string> translate)
    {
        PlanDrawing? drawing = report.Engine.Scene.FindComponent<PlanDrawing>();
        return drawing is null ? DrawPlan(report, sheet, translate) : drawing.OnPaper(() => DrawPlan(report, sheet, translate), sheet.Wording.RoomKind);
    }

    private static DrawingScale DrawPlan(PdfCustom report, ReportSheet sheet, Func<string, string> translate)
    {
        Engine engine = report.Engine;
        Func<SceneObject, bool> include = PlanPicture.Include(report.lists);
        if (engine.PlanFrames.Extent(include) is not { } extent)
        {
            sheet.Text(translate("Nothing is drawn on the plan yet."), FrameLeft + DrawingInset, FrameTop + FrameHeight / 2f,
                ValueSize, ReportInk.Caption, PdfFontStyle.Regular);
            return new DrawingScale(DrawingScale.Standard[0]);
        }
        Vector2 box = DrawingBox;
        DrawingScale scale = DrawingScale.Fitting(extent.Size, box);
        var viewport = new PlanViewport(extent.Center, box.Y / 2f / scale.PointsPerMetre, (int)box.X, (int)box.Y);
        PlanFrame frame = PlanPicture.Frame(engine, report.lists, new PlanShot(viewport) { Include = include, Grid = false });
        sheet.Pdf.DrawPlan(frame, FrameLeft + DrawingInset, FrameTop + DrawingInset);
        return scale;
    }
}
