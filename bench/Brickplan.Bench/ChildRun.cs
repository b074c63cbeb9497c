using System.Diagnostics;

namespace Brickplan.Bench;

/// <summary>
/// A measurement run in a fresh process of the bench, so that its peak memory and its first-time
/// costs are its own: the child prints its figures as its last line of output.
/// </summary>
public static class ChildRun
{
    public const string Flag = "--child";

    /// <summary>
    /// Runs a child on a copy of the data folder, made afresh for it, so that what an earlier run
    /// left (its edit journal, offered back at the next start) changes nothing the child measures.
    /// </summary>
    public static string OnCopy(string child, string folder, params string[] arguments)
    {
        string copy = Directory.CreateTempSubdirectory("brickplan-bench-copy").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(folder))
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            return Run(child, [copy, .. arguments]);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    /// <summary>Runs the bench again with the flag, the child's name and its arguments; its last line, or why it failed.</summary>
    public static string Run(string child, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in new[] { Flag, child }.Concat(arguments))
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string last = output.TrimEnd().Split('\n')[^1];
        return process.ExitCode == 0 ? last : $"failed ({process.ExitCode}): {errors.Result.Trim().Split('\n')[0]}";
    }

    /// <summary>What a child run prints, by its name.</summary>
    public static string Answer(string[] args) => args[0] switch
    {
        WindowFrameBenchmark.Child => WindowFrameBenchmark.MeasureIn(args[1], args[2], Size(args[3])),
        HeadlessPlanBenchmark.Child => HeadlessPlanBenchmark.MeasureIn(args[1], args[2], Size(args[3])),
        SavedPlan => Saved(args[1], args[2], Size(args[3])),
        GestureProfile.Child => GestureProfile.MeasureIn(args[1..]),
        MemoryStages.Child => MemoryStages.MeasureIn(args[1], args[2], Size(args[3])),
        LoadProfile.Child => LoadProfile.MeasureIn(args[1], args[2]),
        _ => throw new ArgumentException($"no child run {args[0]}"),
    };

    /// <summary>Builds a plan and saves it in a folder, so its window and headless runs can be repeated on the same plan.</summary>
    public const string SavedPlan = "plan";

    private static string Saved(string folder, string planName, PlanSize size)
    {
        BigPlan.Save(folder, size, planName);
        return $"saved {size} as {planName} in {folder}";
    }

    public static string Argument(PlanSize size) => size == PlanSize.Huge ? "huge" : "big";

    private static PlanSize Size(string name) => name == "huge" ? PlanSize.Huge : PlanSize.Big;
}
