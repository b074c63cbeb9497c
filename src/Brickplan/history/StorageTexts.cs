/*
 * Supplies the English wording that StorageNotice shows for trouble with stored data, and turns a
 * WriteFailure into the phrase naming its cause. The English string itself is handed to
 * InterfaceTexts.Now to get the chosen language, so wording and translation tables must change
 * together. Numbered placeholders are filled by position from the caller's arguments.
 */
using Brickplan.Platform;
using Brickplan.Platform.Services;
using Brickplan.Shell;

namespace Brickplan.History;

/// <summary>The English texts of the data folder's messages; the translation tables carry them in every language.</summary>
public static class StorageTexts
{
    public const string Title = "Saved data";
    /// <summary>
    /// {0} is the folder and {1} the phrase from Reason, which is why the reasons start in lower
    /// case and carry no full stop: "Could not save in Plans: the disk is full."
    /// </summary>
    public const string CouldNotSave = "Could not save in {0}: {1}.";
    public const string DiskFull = "the disk is full";
    public const string FolderReadOnly = "the folder is read-only";
    /// <summary>
    /// StorageNotice shows this only when the folder's read-only reason is null or ReadOnly; under
    /// another reason the notice passes silently.
    /// </summary>
    public const string ReadOnlyFolder = "The data folder {0} cannot be written: projects can be opened, but nothing can be saved.";
    /// <summary>
    /// Chosen when the notice counts 0 values; the count is still passed as {1}, which this text
    /// leaves unused.
    /// </summary>
    public const string DamagedStarted = "The saved data could not be read. It is kept as {0}, and Brickplan starts with an empty store.";
    public const string DamagedSalvaged = "The saved data was damaged. It is kept as {0}; the {1} values that could be read are kept in a new store.";
    public const string DamagedLeft = "The saved data in {0} could not be read in full; what could be read is open.";
    public const string RowsSkipped = "{0} saved values could not be read and were left out.";
    public const string IndexRebuilt = "The list of saved projects was missing or damaged: {0} projects found in the store are listed again.";
    public const string IndexRebuiltOne = "The list of saved projects was missing or damaged: 1 project found in the store is listed again.";
    public const string Unlisted = "{0} saved projects were missing from the list of saved projects and are listed again.";
    public const string UnlistedOne = "1 saved project was missing from the list of saved projects and is listed again.";
    /// <summary>
    /// Reason uses this only if the failed folder is the data folder itself; an export into another
    /// vanished folder gives the failure's own detail.
    /// </summary>
    public const string FolderGone = "the data folder is gone";
    public const string AlreadyOpen = "Brickplan is already open on this folder";
    public const string AlreadyOpenBodyKey = "datafolder.alreadyOpenBody";
    public const string OpenedReadOnly = "Brickplan was opened read-only";
    public const string Reopened = "The data folder {0} was replaced while Brickplan ran: saving goes on in the folder now there.";

    /// <summary>Why a write failed, in the chosen language where the reason is a common one.</summary>
    public static string Reason(Engine engine, WriteFailure failure) => failure.Problem switch
    {
        WriteProblem.DiskFull => InterfaceTexts.Now(engine, DiskFull),
        WriteProblem.ReadOnly => InterfaceTexts.Now(engine, FolderReadOnly),
        WriteProblem.FolderGone when failure.Folder == engine.Services.Folders.PersistentDataPath => InterfaceTexts.Now(engine, FolderGone),
        WriteProblem.AlreadyOpen => InterfaceTexts.Now(engine, AlreadyOpen),
        WriteProblem.OpenedReadOnly => InterfaceTexts.Now(engine, OpenedReadOnly),
        _ => failure.Detail,
    };
}
