/*
 * Runs the benchmarks whose name contains the first argument, ignoring case, or the whole list
 * without one; the child flag instead prints one answer and ends.
 */
using Brickplan.Bench;

if (args.Length > 0 && args[0] == ChildRun.Flag)
{
    Console.WriteLine(ChildRun.Answer(args[1..]));
    return;
}
string only = args.Length > 0 ? args[0] : "";
foreach (IBenchmark benchmark in BenchmarkList.All)
{
    if (only.Length == 0 || benchmark.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
        Console.WriteLine($"{benchmark.Name}: {benchmark.Run()}");
}
