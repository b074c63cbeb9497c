namespace Brickplan.History;

/// <summary>A file that is no project this app can read: the English message (with "{0}" for the file) and what fills the rest.</summary>
public sealed class ProjectFileRefusal(string message, params string[] arguments) : Exception(message)
{
    public IReadOnlyList<string> Arguments { get; } = arguments;
}
