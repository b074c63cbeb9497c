using System.Globalization;
using Brickplan.Platform.Input;
using Brickplan.Reports;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The PDF report of a plan of 1,000 drawn walls: the layout and write that follow the four
/// seconds of progress, with the real PDF composer.
/// </summary>
public sealed class ReportBenchmark : IBenchmark
{
    private const int WallCount = 1000;
    private const int Runs = 5;

    public string Name => "report after its display, 1,000 walls";

    public string Run()
    {
        using var app = new BenchApp();
        var stepper = new HeadlessStepper(app.Engine);
        new ScriptRunner(stepper, TextWriter.Null).Run(Plan(), app.DataPath);
        PdfCustom report = app.Engine.Scene.FindComponent<PdfCustom>()!;
        var times = new double[Runs];
        for (int run = 0; run < Runs; run++)
            times[run] = LayoutMilliseconds(stepper, report);
        Array.Sort(times);
        string file = Path.Combine(report.ReportFolder, report.pdfFileName);
        return $"median {times[Runs / 2]:F0} ms (runs {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))}), "
            + $"{new FileInfo(file).Length / 1024} KiB";
    }

    /// <summary>Presses the report, lets the display run, and times the frames from its end to the written file.</summary>
    public static double LayoutMilliseconds(HeadlessStepper stepper, PdfCustom report)
    {
        var idle = new InputFrame();
        report.PDFButton();
        // The capture frame, then the display, which starts its count in the second frame.
        stepper.Step(idle);
        stepper.Step(idle);
        while (report.elapsed < ReportProgress.Seconds)
            stepper.Step(idle);
        return Measure.Milliseconds(() =>
        {
            while (report.Running)
                stepper.Step(idle);
        });
    }

    /// <summary>The editor entered and 1,000 walls drawn in rows, each with its length label.</summary>
    private static IEnumerable<string> Plan()
    {
        yield return "call LetsDrawMap";
        for (int i = 0; i < WallCount; i++)
        {
            string y = (i / 20 * 0.5f).ToString(CultureInfo.InvariantCulture);
            string x0 = (i % 20 * 2f).ToString(CultureInfo.InvariantCulture);
            string x1 = (i % 20 * 2f + 1.5f).ToString(CultureInfo.InvariantCulture);
            yield return "call Draw";
            yield return "frames 1";
            yield return $"down {x0} {y}";
            yield return $"move {x1} {y}";
            yield return $"up {x1} {y}";
        }
    }
}
