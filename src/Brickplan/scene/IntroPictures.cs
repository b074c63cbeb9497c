namespace Brickplan.SceneSetup;

/// <summary>The illustrations of the loading screen, the intro pages and the lesson's hints.</summary>
public static class IntroPictures
{
    private const string Folder = "intro/";

    public const string Bricks = Folder + "bricks";
    public const string Walls = Folder + "walls";
    public const string Rooms = Folder + "rooms";
    public const string Estimate = Folder + "estimate";
    public const string Projects = Folder + "projects";
    public const string Hand = Folder + "hand";

    /// <summary>The hand pointing the other way, for a right-to-left layout.</summary>
    public const string HandMirrored = Folder + "hand-mirrored";
    public const string PointDown = Folder + "point-down";
}
