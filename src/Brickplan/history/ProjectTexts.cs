namespace Brickplan.History;

/// <summary>The English texts of what a load could not read; the translation tables carry them in every language.</summary>
public static class ProjectTexts
{
    public const string Unreadable = "{0} of {1} objects of {2} could not be read";
    public const string NothingKept = "{0} could not be read: the saved data holds none of its objects";
    public const string CountDamaged = "{0} could not be read: its object count is damaged";
}
