using Brickplan.Reports;
using Brickplan.Tests.Plan.Decorations;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

/// <summary>A small plan to report on, and the report run to its end.</summary>
public static class ReportScene
{
    /// <summary>One 3 m wall, a 4 by 3 m room above it, a door and a window.</summary>
    public static void SmallPlan(AppFixture app)
    {
        RoomScene.WallBelowRoom(app);
        DecorationScene.Place(app, "doorCreate");
        DecorationScene.Place(app, "windowCreate");
        app.Play("call Unselect", "frames 1");
    }

    public static PdfCustom Report(this AppFixture app) => app.Engine.Scene.FindComponent<PdfCustom>()!;

    /// <summary>Presses the report button's command and lets the capture, progress and layout run.</summary>
    public static void RunReport(this AppFixture app)
    {
        app.Play("call PdfCustom.PDFButton", "wait 5");
        Assert.False(app.Report().Running);
    }

    /// <summary>The recorded calls of the last document.</summary>
    public static List<string> LastDocument(this AppFixture app)
    {
        var calls = ((RecordingPdfComposer)app.Services.Pdf).Calls;
        int start = calls.ToList().LastIndexOf("document");
        return calls.Skip(start).ToList();
    }

    /// <summary>The texts drawn at one top position, as "left text" entries.</summary>
    public static List<string> TextsAt(this IEnumerable<string> calls, int top) =>
        calls.Where(c => c.StartsWith("text ") && c.Split(' ')[2] == top.ToString())
            .Select(c => c.Split(' ', 8) is var p ? p[1] + " " + p[7] : "").Distinct().ToList();
}
