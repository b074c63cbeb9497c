namespace Brickplan.History;

/// <summary>The English texts of what a load could not read; the translation tables carry them in every language.</summary>
public static class ProjectTexts
{
    public const string Unreadable = "{0} objects of {1} could not be read";
    public const string OneUnreadable = "1 object of {0} could not be read";
    public const string CountDamaged = "{0} could not be read: its object count is damaged";
}
