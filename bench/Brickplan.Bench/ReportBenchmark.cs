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
        (double[] times, long bytes) = WallPlanTimes();
        Array.Sort(times);
        return $"median {times[Runs / 2]:F0} ms (runs {string.Join(", ", times.Select(t => t.ToString("F0", CultureInfo.InvariantCulture)))}), "
            + $"{bytes / 1024} KiB";
    }

    /// <summary>The times of the 1,000-wall plan's reports in the order they ran, and the size of its file.</summary>
    public static (double[] Times, long Bytes) WallPlanTimes()
    {
        using var app = new BenchApp();
        var stepper = new HeadlessStepper(app.Engine);
        new ScriptRunner(stepper, TextWriter.Null).Run(Plan(), app.DataPath);
        PdfCustom report = app.Engine.Scene.FindComponent<PdfCustom>()!;
        double[] times = Times(stepper, report);
        return (times, new FileInfo(Path.Combine(report.ReportFolder, report.pdfFileName)).Length);
    }

    /// <summary>The times of a few reports of the plan, in the order they ran: the first one in a process pays for compiling the report's code.</summary>
    public static double[] Times(HeadlessStepper stepper, PdfCustom report)
    {
        var times = new double[Runs];
        for (int run = 0; run < Runs; run++)
            times[run] = LayoutMilliseconds(stepper, report);
        return times;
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
