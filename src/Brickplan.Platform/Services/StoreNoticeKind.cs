namespace Brickplan.Platform.Services;

public enum StoreNoticeKind
{
    /// <summary>A flush could not be written; nothing of it was kept.</summary>
    WriteFailed,

    /// <summary>The folder cannot be written: the values can be read, none saved.</summary>
    OpenedReadOnly,

    /// <summary>The file could not be opened or read; it was moved aside and a new one started.</summary>
    DamagedSetAside,

    /// <summary>The file could not be read and, the folder being read-only, stays where it is.</summary>
    DamagedLeft,

    /// <summary>Some rows held values of no known type and were left out.</summary>
    RowsSkipped,

    /// <summary>Another folder took the data folder's place; its store is the one written now.</summary>
    Reopened,
}
