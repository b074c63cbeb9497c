namespace Brickplan.Shell;

/// <summary>
/// What a file chooser is asked for: a file to open or a name to save under, and the extensions
/// that count (a name saved without one gets the first).
/// </summary>
public sealed record FileChoice(string Title, IReadOnlyList<string> Extensions, bool Saving, string SuggestedName = "");
