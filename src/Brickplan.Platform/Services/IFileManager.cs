namespace Brickplan.Platform.Services;

/// <summary>The desktop's file manager, which shows a folder to the user.</summary>
public interface IFileManager
{
    /// <summary>Shows the folder; false when no file manager could be started.</summary>
    bool ShowFolder(string folder);
}
