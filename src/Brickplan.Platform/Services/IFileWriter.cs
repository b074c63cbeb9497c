namespace Brickplan.Platform.Services;

/// <summary>
/// Opens the files the app writes itself (the names index, the journal, project files). Each
/// write goes to the system at once, with no buffer kept, so a write that fails leaves nothing
/// to be tried again when the file closes.
/// </summary>
public interface IFileWriter
{
    /// <summary>
    /// A file made afresh (FileMode.CreateNew: refused when anything, a link included, is at the
    /// path) or one that exists, to write at its end (FileMode.Append).
    /// </summary>
    Stream Open(string path, FileMode mode);
}
