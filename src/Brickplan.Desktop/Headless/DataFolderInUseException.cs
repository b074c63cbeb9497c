using Brickplan.History;

namespace Brickplan.Desktop.Headless;

/// <summary>Another copy of the app holds the data folder, and this run was not asked to open it read-only.</summary>
public sealed class DataFolderInUseException(string folder) : Exception(StorageTexts.AlreadyOpen + ": " + folder)
{
    public string Folder => folder;
}
