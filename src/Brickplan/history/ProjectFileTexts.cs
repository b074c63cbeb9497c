/*
 * Keeps the wording of export and import apart from the code that raises it, with numbered gaps
 * filled later. In the messages a ProjectFileRefusal carries, {0} is left for the file and the
 * refusal's arguments follow from {1}.
 */
namespace Brickplan.History;

/// <summary>The English texts of project export and import; the translation tables carry them in every language.</summary>
public static class ProjectFileTexts
{
    public const string Export = "Export project...";
    public const string Import = "Import project...";
    public const string ExportTitle = "Export project";
    public const string ImportTitle = "Import project";
    public const string ExportedTitle = "Project exported";
    public const string ImportedTitle = "Project imported";
    public const string RefusedTitle = "Project not imported";
    public const string Imported = "{0} was imported. Save it as a project to keep it.";
    public const string NotAProject = "{0} is not a Brickplan project file.";
    public const string Damaged = "{0} is damaged and was not imported: {1}.";
    public const string Newer = "{0} was made by a newer Brickplan (file version {1}) and cannot be imported.";
    public const string Unreadable = "{0} could not be read: {1}.";
    /// <summary>
    /// Goes into the {1} of Damaged, which supplies the full stop, hence the small first letter and
    /// open end.
    /// </summary>
    public const string NotUtf8 = "its text is not UTF-8";
    public const string NotUnicode = "a text in it is not valid Unicode";
    public const string NoTemplate = "object {0} needs a template this Brickplan does not have";
    /// <summary>
    /// Refusal fills place, kept corners, then template corners: "object 3 is a room of 5 corners,
    /// but its shape has 4".
    /// </summary>
    public const string CornerCount = "object {0} is a room of {1} corners, but its shape has {2}";
    public const string NoFill = "object {0} has a fill this Brickplan does not have";
}
