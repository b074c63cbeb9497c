/*
 * Runs each listed benchmark whose name contains the first argument, ignoring case, or all without
 * one.
 */
using Brickplan.Bench;

string only = args.Length > 0 ? args[0] : "";
foreach (IBenchmark benchmark in BenchmarkList.All)
{
    if (only.Length == 0 || benchmark.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
        Console.WriteLine($"{benchmark.Name}: {benchmark.Run()}");
}
