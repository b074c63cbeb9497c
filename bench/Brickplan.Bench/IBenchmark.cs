namespace Brickplan.Bench;

public interface IBenchmark
{
    string Name { get; }

    /// <summary>Runs the measurement and returns its result as a line of text.</summary>
    string Run();
}
