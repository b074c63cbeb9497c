using Brickplan.Plan.Background;

namespace Brickplan.History;

/// <summary>What a project file holds: the project's name, its objects and the picture traced under them, if any.</summary>
public sealed record ProjectFileContents(string Project, List<StoredObject> Objects, KeptBackground? Background);
