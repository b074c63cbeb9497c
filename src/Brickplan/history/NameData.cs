namespace Brickplan.History;

/// <summary>The names index: the saved project names in the order they were added.</summary>
public sealed class NameData
{
    public List<string> names = new();
}
