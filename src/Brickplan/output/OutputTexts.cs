namespace Brickplan.Output;

/// <summary>The English texts of the written-file notice; the translation tables carry them in every language.</summary>
public static class OutputTexts
{
    public const string WrittenLog = "File written: {0}";
    public const string SavedAt = "Saved at";
    public const string OpenFolder = "Open folder";
    public const string SaveCopyAs = "Save a copy as...";
    public const string SaveCopyTitle = "Save a copy";
    public const string CopySaved = "Copy saved";
    public const string CouldNotCopy = "Could not save the copy {0}";
    public const string NothingToCopy = "The file to copy is no longer there: {0}";
}
