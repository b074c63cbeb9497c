using System.Globalization;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Keeps the names index and the store telling the same. The index is a file apart from the
/// store, so a change to the list is noted in the store in the transaction of the save or delete
/// it belongs to, and the note is dropped once the index holds the change; a note found at the
/// start is carried out then. At the start every project the store holds in full is listed.
/// </summary>
public sealed class ProjectListing(IPreferences store, NamesIndex index, AppLog log, StorageNotice? notice, bool writable)
{
    /// <summary>The name of a save-as that the index may not list yet.</summary>
    public const string PendingListingKey = "ProjectListPending";

    /// <summary>The names of deleted projects (a JSON list) that the index may still list.</summary>
    public const string PendingDeletesKey = "ProjectDeletesPending";

    /// <summary>
    /// The projects last saved empty (a JSON list): an empty plan saves no keys, so this tells a
    /// project saved so from one whose keys the store has lost.
    /// </summary>
    public const string EmptyProjectsKey = "ProjectsSavedEmpty";

    private StoredNameList Deletes => new(store, PendingDeletesKey);

    private StoredNameList Empty => new(store, EmptyProjectsKey);

    /// <summary>Whether the project was last saved as an empty plan.</summary>
    public bool SavedEmpty(string name) => Empty.Contains(name);

    /// <summary>Notes a save-as of the name (of an empty plan or not), to go in the save's transaction.</summary>
    public void NoteListing(string name, bool empty)
    {
        store.SetString(PendingListingKey, name);
        Deletes.Remove(name);
        if (empty)
            Empty.Add(name);
        else
            Empty.Remove(name);
    }

    /// <summary>Takes every row of the project out of the store and notes the delete, to go in one transaction.</summary>
    public void DeleteRows(string name)
    {
        var keys = new ProjectKeys(name);
        foreach ((string key, _) in store.Entries())
        {
            if (keys.Owns(key))
                store.DeleteKey(key);
        }
        Deletes.Add(name);
        Empty.Remove(name);
        if (store.GetString(PendingListingKey) == name)
            store.DeleteKey(PendingListingKey);
    }

    /// <summary>Replaces the index with the list; false, with the failure told, when it could not be written.</summary>
    public bool Write(NameData listed)
    {
        try
        {
            index.Write(listed);
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            log.Error("Names index could not be written: " + failure.Message);
            notice?.ShowFailure(WriteFailure.From(failure, index.Folder));
            return false;
        }
        Settle(listed);
        return true;
    }

    /// <summary>
    /// The list at the start: the index as read, or rebuilt from the store when it is missing or
    /// damaged (a damaged file is kept aside); then the noted changes carried out, and every
    /// project the store holds in full that the list lacks listed again, with a word.
    /// </summary>
    public NameData ReadAtStart()
    {
        NameData? listed = null;
        if (!index.Exists)
            log.Warning("Data file does not exist.");
        else if ((listed = index.Read()) is null && writable)
            index.SetAside();
        List<string> complete = StoredProjects.Complete(store);
        // A rebuilt list of none is no list to write: the first save-as makes the file.
        bool changed = listed is null;
        listed ??= Rebuilt(complete);
        changed &= listed.names.Count > 0;
        changed |= CarryOutDeletes(listed);
        changed |= ListPendingSave(listed, complete);
        changed |= ListUnlisted(listed, complete);
        if (!writable)
            return listed;
        if (changed)
            Write(listed);
        else if (store.HasKey(PendingListingKey) || store.HasKey(PendingDeletesKey))
            Settle(listed);
        return listed;
    }

    /// <summary>The index holds the list: the notes it answers go.</summary>
    private void Settle(NameData listed)
    {
        if (store.GetString(PendingListingKey) is { Length: > 0 } pending && listed.names.Contains(pending))
            store.DeleteKey(PendingListingKey);
        if (store.HasKey(PendingDeletesKey) && !Deletes.Names.Any(listed.names.Contains))
            store.DeleteKey(PendingDeletesKey);
        store.Flush();
    }

    /// <summary>Every project the store holds in full, as the list of a missing or damaged index.</summary>
    private NameData Rebuilt(List<string> complete)
    {
        var rebuilt = new NameData { names = [.. complete] };
        int count = rebuilt.names.Count;
        if (count == 1)
            notice?.Show(StorageTexts.IndexRebuiltOne);
        else if (count > 1)
            notice?.Show(StorageTexts.IndexRebuilt, count.ToString(CultureInfo.InvariantCulture));
        return rebuilt;
    }

    /// <summary>A delete whose index was not written before the process ended leaves the list now.</summary>
    private bool CarryOutDeletes(NameData listed)
    {
        bool changed = false;
        foreach (string name in Deletes.Names)
        {
            if (listed.names.Remove(name))
            {
                log.Warning("Left out of the list after an unfinished delete: " + name);
                changed = true;
            }
        }
        return changed;
    }

    /// <summary>A save-as whose listing was cut off by the end of the process gets its name now.</summary>
    private bool ListPendingSave(NameData listed, List<string> complete)
    {
        string pending = store.GetString(PendingListingKey);
        if (pending.Length == 0 || listed.names.Contains(pending) || !complete.Contains(pending))
            return false;
        listed.names.Add(pending);
        log.Warning("Listed again after an unfinished save: " + pending);
        return true;
    }

    /// <summary>
    /// Every project the store holds in full is listed: one the list lacks (a name damaged in the
    /// file, a listing lost) joins it, oldest save first. A listed name with no rows stays, as an
    /// empty plan saves none.
    /// </summary>
    private bool ListUnlisted(NameData listed, List<string> complete)
    {
        var known = new HashSet<string>(listed.names, StringComparer.Ordinal);
        List<string> unlisted = complete.Where(name => !known.Contains(name)).ToList();
        if (unlisted.Count == 0)
            return false;
        listed.names.AddRange(unlisted);
        log.Warning("Listed again from the store: " + string.Join(", ", unlisted));
        if (unlisted.Count == 1)
            notice?.Show(StorageTexts.UnlistedOne);
        else
            notice?.Show(StorageTexts.Unlisted, unlisted.Count.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
