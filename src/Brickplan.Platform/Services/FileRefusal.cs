namespace Brickplan.Platform.Services;

/// <summary>Why a file was not read.</summary>
public enum FileRefusal
{
    /// <summary>A folder, not a file.</summary>
    NotAFile,

    /// <summary>Over the size the reader allows.</summary>
    TooBig,
}
