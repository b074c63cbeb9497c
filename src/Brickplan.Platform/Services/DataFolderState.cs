namespace Brickplan.Platform.Services;

/// <summary>What is at the data folder's path now, against the folder the app opened.</summary>
public enum DataFolderState
{
    /// <summary>The folder the app opened (or one the app has not locked and cannot tell apart).</summary>
    InPlace,

    /// <summary>Another folder is at the path now, and the app has taken it over.</summary>
    Replaced,

    /// <summary>Nothing is at the path any more.</summary>
    Gone,

    /// <summary>Another folder is at the path and another copy of the app holds it.</summary>
    HeldElsewhere,
}
