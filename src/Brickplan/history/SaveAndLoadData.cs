using System.Globalization;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.History;

/// <summary>
/// Saves the plan as a named project in the preferences store, lists the saved projects with
/// their save times, loads one back into an emptied plan, and drops names from the list.
/// </summary>
public sealed partial class SaveAndLoadData : Behaviour
{
    public const string NewFileName = "New File";
    public const float MessageSeconds = 1f;

    // Object templates.
    public SceneObject lines = null!;
    public SceneObject pencilelines = null!;
    public List<SceneObject> door = new();
    public List<SceneObject> window = new();
    public List<SceneObject> swimming_pool = new();
    public List<SceneObject> farnichar = new();
    public List<SceneObject> vehicle = new();
    public List<SceneObject> structural = new();
    public List<SceneObject> room = new();
    public SceneObject? label;
    public SceneObject? dimension;
    public SceneObject textPrefab = null!;

    /// <summary>The colour palette and fill pictures the editor offers: a kept fill is a number of these.</summary>
    public List<Color> palette = new();
    public List<string> fillPictures = new();

    // Plan.
    public SceneObject LineParent = null!;
    public List<SceneObject> objectsToSave = new();

    // Save bar.
    public SceneObject saveInputBar = null!;
    public InputField saveFileNameInput = null!;
    public Button saveButton = null!;

    // Load screen.
    public SceneObject loadScreen = null!;
    public SceneObject loadButtonPrefab = null!;
    public SceneObject loadButtonParent = null!;

    // Message windows.
    public SceneObject ErrorWindow = null!;
    public SceneObject filealreadywindow = null!;
    public SceneObject filenamespecficwindow = null!;

    /// <summary>Asks before a saved project is deleted; its title names the project.</summary>
    public SceneObject deleteQuestion = null!;

    /// <summary>The project the delete question asks about, or empty while it is closed.</summary>
    public string askedDeleteName = "";

    // Other interface.
    public SceneObject mainButton = null!;
    public SceneObject object_in_area = null!;
    public SceneObject currentsaveprojectbutton = null!;
    public UiText textMeshPro = null!;

    /// <summary>Tells the user of writes that failed and lists that had to be rebuilt.</summary>
    public StorageNotice? storageNotice;

    // State.
    public NameData loadedNameData = null!;
    public int linenumber;

    /// <summary>While true, the per-frame step leaves the current-project save button alone.</summary>
    public static bool offcuurentSavebutton;

    private int _listGeneration;

    private IPreferences Store => Engine.Services.Preferences;

    private NamesIndex Index => new(Engine.Services.Folders.PersistentDataPath, Engine.Services.Json, Engine.Log, Engine.Services.FileWriter);

    private ProjectListing Listing => new(Store, Index, Engine.Log, storageNotice, Engine.Services.Folders.PersistentDataWritable);

    private bool ProjectLoaded => textMeshPro.Text != NewFileName;

    /// <summary>The project the editor holds (loaded or saved as), or null for a new plan.</summary>
    public string? ProjectName => ProjectLoaded ? textMeshPro.Text : null;

    protected override void Awake() => loadedNameData = new NameData();

    protected override void Start()
    {
        currentsaveprojectbutton.SetActive(ProjectLoaded);
        Engine.Log.Info(Engine.Services.Folders.PersistentDataPath);
        saveButton.OnClick.Add(ShowSaveInputBar);
        LoadNameDataFromJSON();
    }

    protected override void Update()
    {
        if (!ProjectLoaded)
            currentsaveprojectbutton.SetActive(false);
        else if (!offcuurentSavebutton)
            currentsaveprojectbutton.SetActive(true);
    }

    public void ShowSaveInputBar() => saveInputBar.SetActive(true);

    /// <summary>Save as: writes the plan under the typed name and lists it.</summary>
    public void SaveData()
    {
        FollowReplacedFolder();
        string name = saveFileNameInput.Text;
        if (name == NewFileName)
        {
            Engine.Log.Info("Dont Save File With This name");
            Flash(filenamespecficwindow, DisableErrorMsgforfilespecficname);
            return;
        }
        if (loadedNameData.names.Contains(name))
        {
            Engine.Log.Info("File Already Exits");
            Flash(filealreadywindow, DisableErrorMsgforfilewiththisnamealreadyexits);
            return;
        }
        // A name of only spaces shows as an empty entry in the list, so it is refused as an empty one.
        if (string.IsNullOrWhiteSpace(name))
        {
            Flash(ErrorWindow, DisableErrorMsg);
            Engine.Log.Warning("Please enter a save file name.");
            return;
        }
        bool empty = PlanObjects().Count == 0;
        if (empty)
            ForgetEarlierSave(name);
        Listing.NoteListing(name, empty);
        // A save that does not reach the disk leaves the bar open with the name, to try again.
        if (!WriteProject(name))
            return;
        // The plan is now that project, as after loading it: its name shows and Save writes it
        // again. Its save button keeps out of the way while the load screen covers the editor.
        textMeshPro.Text = name;
        offcuurentSavebutton = true;
        currentsaveprojectbutton.SetActive(false);
        object_in_area.SetActive(false);
        Engine.Log.Info("Data saved with file name: " + name);
        EditJournal.instance?.End();
        CreateLoadButton(name);
        saveInputBar.SetActive(false);
        saveFileNameInput.SetTextAsTyped("");
        loadScreen.SetActive(true);
    }

    /// <summary>Writes the plan again under the name of the loaded project.</summary>
    public void SaveCurrentProject()
    {
        FollowReplacedFolder();
        string name = textMeshPro.Text;
        if (name.Length == 0)
        {
            Engine.Log.Warning("Please enter a save file name.");
            return;
        }
        if (!WriteProject(name))
            return;
        Engine.Log.Info("Data saved with file name: " + name);
        EditJournal.instance?.End();
    }

    /// <summary>Empties the plan and rebuilds the named project in it.</summary>
    public void LoadData(string saveName)
    {
        using IDisposable logged = Engine.Log.Batch();
        Engine.Log.Info(saveName);
        EmptyPlanForLoad(saveName);

        var keys = new ProjectKeys(saveName);
        bool counted = Store.HasKey(keys.Count);
        float count = counted ? Store.GetFloat(keys.Count, float.NaN) : 0f;
        Engine.Log.Info("saveFileName" + count.ToString(CultureInfo.InvariantCulture));
        ProjectBuilder builder = Builder();
        var reader = new ProjectKeysReader(Store, keys, builder.RoomCorners);
        if (counted && !reader.IsCount(count))
        {
            storageNotice?.Show(ProjectTexts.CountDamaged, saveName);
            count = 0f;
        }
        // Without its count nothing of the project is read: every object its keys name is lost.
        int saved = counted ? (int)count : reader.ObjectsNamedByKeys();
        int unreadable = counted ? 0 : saved;
        for (int i = 0; i < count; i++)
        {
            Engine.Log.Info("load");
            if (reader.Read(i, out bool damaged) is { } stored)
            {
                if (stored.Tag == ApplicationManager.PencilTag)
                    Engine.Log.Info("this is Pencile line" + i);
                damaged = builder.Build(stored, ProjectBuilder.LoadName(stored, i), ProjectBuilder.Describe(stored, i)) is null;
            }
            if (damaged)
                unreadable++;
            linenumber = i;
        }
        LoadBackground(saveName);
        ApplicationManager.objectnumber = linenumber + 1;
        ReportUnreadable(saveName, unreadable, saved);
        if (!counted && saved == 0 && loadedNameData.names.Contains(saveName) && !Listing.SavedEmpty(saveName))
            storageNotice?.Show(ProjectTexts.NothingKept, saveName);
    }

    /// <summary>
    /// What every load does before it rebuilds: the tools reset, the project name shown, the
    /// history and the selection emptied, the load screen closed and every plan object destroyed.
    /// </summary>
    public void EmptyPlanForLoad(string projectName)
    {
        ApplicationManager.drawbuttonpress = true;
        textMeshPro.Text = projectName;
        Undo.instance?.Clear();
        EditJournal.instance?.End();
        // The load screen closes, so the project's save button comes back as closing it brings it.
        offcuurentSavebutton = false;
        loadScreen.SetActive(false);
        object_in_area.SetActive(true);
        ApplicationManager.pickObject = null;
        ApplicationManager.objectnumber = 0;
        HideSlots(Engine.Scene.Find("LineOption"), 5);
        HideSlots(Engine.Scene.Find("DecorationObjectOption"), 1);
        mainButton.SetActive(true);
        foreach (SceneObject planObject in LineParent.Children.ToArray())
            Destroy(planObject);
        background?.Show(null);
    }

    /// <summary>One message after the load, when objects of the saved ones could not be read.</summary>
    public void ReportUnreadable(string project, int unreadable, int saved)
    {
        if (unreadable > 0)
            storageNotice?.Show(ProjectTexts.Unreadable, Number(unreadable), Number(saved), project);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rebuilds kept objects with the editor's palette and pictures.</summary>
    public ProjectBuilder Builder() => new(this, Styles);

    /// <summary>Takes plan objects' kept fields with the editor's palette and pictures.</summary>
    public PlanObjectCapture Capture() => new(Styles);

    private StoredStyles Styles => new(palette, fillPictures);

    public void CloseloadSceance()
    {
        if (ProjectLoaded)
        {
            offcuurentSavebutton = false;
            currentsaveprojectbutton.SetActive(true);
        }
        object_in_area.SetActive(true);
        loadScreen.SetActive(false);
    }

    public void DisableErrorMsg() => ErrorWindow.SetActive(false);

    public void DisableErrorMsgforfilewiththisnamealreadyexits() => filealreadywindow.SetActive(false);

    public void DisableErrorMsgforfilespecficname() => filenamespecficwindow.SetActive(false);

    public void LoadNameDataFromJSON()
    {
        _listGeneration = Engine.Services.Folders.Generation;
        loadedNameData = Listing.ReadAtStart();
        foreach (string name in loadedNameData.names)
        {
            Engine.Log.Info("Loaded Name: " + name);
            CreateLoadStartButton(name);
        }
    }

    /// <summary>A load entry for a name read from the names index.</summary>
    public SceneObject CreateLoadStartButton(string saveFileName)
    {
        SceneObject entry = Instantiate(loadButtonPrefab, loadButtonParent.Transform.Position, loadButtonParent.Transform.Rotation, loadButtonParent);
        entry.SetActive(true);
        entry.GetComponentInChildren<UiText>(includeInactive: true)!.Text = saveFileName;
        entry.GetChild(0).GetChild(0).GetChild(0).GetComponent<UiText>()!.Text = Store.GetString(new ProjectKeys(saveFileName).Time);
        entry.GetComponent<Button>()!.OnClick.Add(() => LoadData(saveFileName));
        Button delete = entry.GetChild(1).GetComponent<Button>()!;
        delete.OnClick.Add(() => AskDeleteName(saveFileName));
        delete.Tooltip = InterfaceTexts.Now(Engine, delete.Tooltip);
        return entry;
    }

    /// <summary>A load entry for a name just saved; the name joins the names index.</summary>
    public void CreateLoadButton(string saveFileName)
    {
        CreateLoadStartButton(saveFileName);
        SaveNameDataAsJSON(saveFileName);
    }

    public void SaveNameDataAsJSON(string name)
    {
        loadedNameData.names.Add(name);
        Listing.Write(loadedNameData);
    }

    /// <summary>The delete button of a load entry: opens the question whether to delete the project.</summary>
    public void AskDeleteName(string nameToDelete)
    {
        if (!loadedNameData.names.Contains(nameToDelete))
        {
            Engine.Log.Warning("Name not found in the data.");
            return;
        }
        askedDeleteName = nameToDelete;
        deleteQuestion.SetActive(true);
    }

    /// <summary>
    /// Deletes the project the question asked about. An open project of that name becomes a new
    /// file, so its save button cannot write back a project that is no longer listed.
    /// </summary>
    public void ConfirmDeleteName()
    {
        string name = askedDeleteName;
        CancelDeleteName();
        if (name.Length == 0)
            return;
        DeleteName(name);
        if (!loadedNameData.names.Contains(name) && textMeshPro.Text == name)
            textMeshPro.Text = NewFileName;
    }

    public void CancelDeleteName()
    {
        askedDeleteName = "";
        deleteQuestion.SetActive(false);
    }

    /// <summary>Drops the name from the list at once, and its load entry with it.</summary>
    public void DeleteName(string nameToDelete) => DeleteName(nameToDelete, LoadEntry(nameToDelete));

    private SceneObject? LoadEntry(string name) =>
        loadButtonParent.Children.FirstOrDefault(e => e != null && e.GetComponentInChildren<UiText>(includeInactive: true)?.Text == name);

    /// <summary>
    /// Takes the project's rows out of the store with a note of the delete in one transaction, then
    /// the name out of the index; should that write fail, the note takes it out at the next start.
    /// A store that cannot be written keeps the project, listed, as it was.
    /// </summary>
    public void DeleteName(string nameToDelete, SceneObject? loadbutton)
    {
        if (FollowReplacedFolder())
            loadbutton = LoadEntry(nameToDelete);
        if (!loadedNameData.names.Contains(nameToDelete))
        {
            Engine.Log.Warning("Name not found in the data.");
            return;
        }
        ProjectListing listing = Listing;
        listing.DeleteRows(nameToDelete);
        if (!Store.Flush())
        {
            Engine.Log.Error("The project " + nameToDelete + " could not be deleted.");
            return;
        }
        loadedNameData.names.Remove(nameToDelete);
        Engine.Log.Info(nameToDelete);
        if (loadbutton is not null)
            Destroy(loadbutton);
        listing.Write(loadedNameData);
        Engine.Log.Info("Deleted Name: " + nameToDelete);
    }

    /// <summary>Fits a label's box hit area to its text.</summary>
    public void ResizeCollider(WorldText? text, HitBox? box)
    {
        if (text is null || box is null)
        {
            Engine.Log.Error("ResizeCollider needs a text and a box hit area.");
            return;
        }
        var size = text.MeasuredSize;
        box.Size = size;
        box.Offset = size / 200f;
    }

    /// <summary>Writes the plan under the name with whatever else is pending, in one transaction; false when it did not reach the disk.</summary>
    private bool WriteProject(string name)
    {
        objectsToSave.Clear();
        List<SceneObject> planObjects = PlanObjects();
        Engine.Log.Info("totalObject" + planObjects.Count);
        objectsToSave.AddRange(planObjects);
        new ProjectWriter(Store, Capture()).Write(name, objectsToSave, DateTime.Now);
        WriteBackground(name);
        if (Store.Flush())
            return true;
        Engine.Log.Error("The project " + name + " could not be saved.");
        return false;
    }

    /// <summary>
    /// An empty plan writes no keys, so the count and time of an earlier project of this name
    /// (one deleted from the list) would bring that project back on loading; they are dropped.
    /// </summary>
    private void ForgetEarlierSave(string name)
    {
        var keys = new ProjectKeys(name);
        Store.DeleteKey(keys.Count);
        Store.DeleteKey(keys.Time);
    }

    /// <summary>
    /// Before a write: when another folder has taken the data folder's place, the list shown is
    /// that folder's, read as at a start. True when the list was read again.
    /// </summary>
    private bool FollowReplacedFolder()
    {
        Engine.Services.Folders.Check();
        if (Engine.Services.Folders.Generation == _listGeneration)
            return false;
        // The store opens the new folder's file first, so the list is checked against that one.
        Store.Flush();
        foreach (SceneObject entry in loadButtonParent.Children.ToArray())
        {
            entry.SetParent(null);
            Destroy(entry);
        }
        LoadNameDataFromJSON();
        return true;
    }

    private List<SceneObject> PlanObjects() => LineParent.Children.Where(c => c != null).ToList();

    private void Flash(SceneObject window, Action hide)
    {
        window.SetActive(true);
        Invoke(hide, MessageSeconds);
    }

    private static void HideSlots(SceneObject? panel, int count)
    {
        if (panel is null)
            return;
        for (int i = 0; i < count && i < panel.ChildCount; i++)
            panel.GetChild(i).SetActive(false);
    }
}
