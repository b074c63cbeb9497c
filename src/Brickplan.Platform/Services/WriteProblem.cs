namespace Brickplan.Platform.Services;

/// <summary>Why something could not be written, as far as the user can act on it.</summary>
public enum WriteProblem
{
    DiskFull,
    ReadOnly,

    /// <summary>The data folder was removed while the app ran.</summary>
    FolderGone,

    /// <summary>Another copy of the app holds the data folder.</summary>
    AlreadyOpen,

    /// <summary>The user opened the app read-only.</summary>
    OpenedReadOnly,
    Other,
}
