namespace Brickplan.Shell;

/// <summary>What a file chooser is asked for: a file to open or a name to save under, with the extension that counts.</summary>
public sealed record FileChoice(string Title, string Extension, bool Saving, string SuggestedName = "");
