namespace Brickplan.Platform.Services;

/// <summary>Why something could not be written, as far as the user can act on it.</summary>
public enum WriteProblem
{
    DiskFull,
    ReadOnly,
    Other,
}
