using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// Keeps the unsaved plan in a journal in the data folder, so that a crash or a kill loses at
/// most the edit in progress. Every edit hands an undo record in; the journal notices the records
/// that came or went, follows the objects they name until they settle, and appends each object as
/// it now is; the picture traced under the plan is followed as its records come and go, as an
/// object is. It keeps no operations, only states, so undo, redo and a replayed record can never
/// count twice. A save, a load or a clear ends the journal; a journal found at the start is offered
/// back, and nothing new is journaled until the offer is answered.
/// </summary>
public sealed class EditJournal : Behaviour
{
    /// <summary>Frames an object stays unchanged, with no button held, before it counts as settled.</summary>
    public const int SettledFrames = 3;

    /// <summary>The one journal of the running editor scene.</summary>
    public static EditJournal? instance;

    /// <summary>True while a journal from an earlier run waits for RestoreJournal or DiscardJournal.</summary>
    public static bool journalOffered;

    public SaveAndLoadData data = null!;

    /// <summary>The window offering the unsaved plan back.</summary>
    public SceneObject offerWindow = null!;
    public Platform.Ui.UiText offerText = null!;

    /// <summary>The project the offer names, which its text is worded from in the interface language; empty while nothing is offered.</summary>
    public string offeredProject = "";

    private readonly Dictionary<string, Followed> _followed = new(StringComparer.Ordinal);

    /// <summary>The picture traced under the plan while a record of it came or went and it has not yet settled; null otherwise.</summary>
    private Followed? _picture;
    private List<UndoObject> _seen = new();
    private List<string> _order = new();
    private PlanNames? _names;
    private int _counter;
    private JournalFile? _journalFile;
    private bool _open;
    private bool _suspended;
    private int _generation;
    private bool _failureTold;

    private bool Writable => Engine.Services.Folders.PersistentDataWritable;

    private JournalFile Journal => _journalFile ??= new JournalFile(Path.Combine(Engine.Services.Folders.PersistentDataPath, JournalFile.FileName), Engine.Services.FileWriter);

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        // A copy that keeps off the data folder leaves the journal to the one that writes it.
        if (Engine.Services.Folders.ReadOnlyReason is WriteProblem.AlreadyOpen or WriteProblem.OpenedReadOnly || !Journal.Exists)
            return;
        JournalContents contents = Journal.Read();
        if (!contents.WorthOffering)
        {
            TryDelete();
            return;
        }
        journalOffered = true;
        offeredProject = contents.Project;
        offerWindow.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // The editor being rebuilt is a user leaving it: the plan was let go on purpose.
        if (instance == this)
        {
            End();
            instance = null;
        }
        _names?.Stop();
    }

    protected override void Update()
    {
        List<string> changed = ChangedRecords(out bool pictureChanged);
        if (journalOffered || !Writable)
            return;
        foreach (string name in changed)
        {
            if (_followed.TryGetValue(name, out Followed? followed))
                followed.Unchanged = 0;
            else
                _followed[name] = new Followed();
        }
        if (pictureChanged)
        {
            _picture ??= new Followed();
            _picture.Unchanged = 0;
        }
        if (_followed.Count == 0 && _picture is null)
            return;
        // A suspended journal tries again at the next edit, from the whole plan as it now is.
        if (_suspended && changed.Count == 0 && !pictureChanged)
            return;
        try
        {
            if (_suspended && WritableNow())
                Resume();
            if (!_suspended)
                Write();
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            Suspend(WriteFailure.From(failure, Engine.Services.Folders.PersistentDataPath));
        }
    }

    /// <summary>Ends the journal: the plan is saved, replaced or let go.</summary>
    public void End()
    {
        _followed.Clear();
        _picture = null;
        _open = false;
        // A run that does not write the data folder leaves any journal there to the run that does.
        if (!journalOffered && Writable)
            TryDelete();
        _seen = CurrentRecords().ToList();
    }

    /// <summary>Gives back the plan of the offered journal as it was at its last edit, and journals on from there.</summary>
    public void Restore()
    {
        if (!journalOffered)
            return;
        JournalContents contents = Journal.Read();
        journalOffered = false;
        offerWindow.SetActive(false);
        // The builder logs a line per wall; held, they reach the file in one write, as a load's do.
        using IDisposable logged = Engine.Log.Batch();
        data.EmptyPlanForLoad(contents.Project);
        ProjectBuilder builder = data.Builder();
        List<StoredObject> plan = contents.Plan().ToList();
        int unreadable = plan.Count(stored => builder.Build(stored, stored.Name, ProjectBuilder.Describe(stored, 0)) is null);
        ApplicationManager.objectnumber = contents.Counter;
        data.ReportUnreadable(contents.Project, unreadable, plan.Count);
        RestorePicture(contents);
        Engine.Log.Info("Restored the unsaved plan: " + plan.Count + " objects");
        _seen = CurrentRecords().ToList();
        _followed.Clear();
        _picture = null;
        try
        {
            BeginWith(contents.Project, plan, plan.Select(p => p.Name).ToList(), contents.Counter, data.background?.State);
        }
        catch (Exception failure) when (WriteFailure.IsWriteError(failure))
        {
            Suspend(WriteFailure.From(failure, Engine.Services.Folders.PersistentDataPath));
        }
    }

    /// <summary>Lays the picture the journal kept under the restored plan; one whose copy is gone is told, and the plan comes back without it.</summary>
    private void RestorePicture(JournalContents contents)
    {
        data.background?.Show(contents.Background);
        if (contents.MissingBackground is not { } missing)
            return;
        Engine.Log.Warning($"The background picture {missing} of the unsaved plan is missing.");
        data.storageNotice?.Show(SaveAndLoadData.BackgroundMissing, missing, contents.Project);
    }

    /// <summary>Lets the offered plan go.</summary>
    public void Discard()
    {
        if (!journalOffered)
            return;
        journalOffered = false;
        offerWindow.SetActive(false);
        End();
        Engine.Log.Info("Discarded the unsaved plan");
    }

    /// <summary>
    /// A write failed (a full disk): the plan stays in memory and the journal waits for the next
    /// edit to begin again. The user is told once until a journal write works again.
    /// </summary>
    private void Suspend(WriteFailure failure)
    {
        _suspended = true;
        _open = false;
        Journal.Close();
        Engine.Log.Error("The edit journal could not be written: " + failure.Detail);
        if (_failureTold)
            return;
        _failureTold = true;
        data.storageNotice?.ShowFailure(failure);
    }

    private void Resume()
    {
        BeginWithPlan(data.Capture());
        Engine.Log.Info("The edit journal is written again");
        _suspended = false;
        _failureTold = false;
    }

    /// <summary>
    /// Whether the journal can be written now: a data folder gone or held by another copy of the
    /// app suspends it. In a folder that took the data folder's place the journal begins afresh,
    /// as the file it had open went with the old one.
    /// </summary>
    private bool WritableNow()
    {
        if (Engine.Services.Folders.Unwritable() is { } refusal)
        {
            Suspend(refusal);
            return false;
        }
        if (_generation != Engine.Services.Folders.Generation)
        {
            _generation = Engine.Services.Folders.Generation;
            _open = false;
        }
        return true;
    }

    /// <summary>
    /// The names of the records that came or went since the last frame, found by comparing the
    /// list with the one seen then, and whether a record of the traced picture was among them.
    /// </summary>
    private List<string> ChangedRecords(out bool picture)
    {
        picture = false;
        IReadOnlyList<UndoObject> records = CurrentRecords();
        if (records.Count == _seen.Count && (records.Count == 0 || ReferenceEquals(records[^1], _seen[^1])))
            return [];
        int same = 0;
        while (same < records.Count && same < _seen.Count && ReferenceEquals(records[same], _seen[same]))
            same++;
        var names = new List<string>();
        foreach (UndoObject record in _seen.Skip(same).Concat(records.Skip(same)))
        {
            picture |= record.isbackground;
            foreach (string? named in record.Names())
            {
                if (named is { Length: > 0 } name && !names.Contains(name))
                    names.Add(name);
            }
        }
        _seen = records.ToList();
        return names;
    }

    private static IReadOnlyList<UndoObject> CurrentRecords() => Undo.instance?.objects ?? [];

    private void Write()
    {
        PlanObjectCapture capture = data.Capture();
        var lines = new System.Text.StringBuilder();
        bool gone = false;
        bool drawn = false;
        foreach ((string name, Followed followed) in _followed.ToList())
        {
            SceneObject? planObject = Find(name, followed);
            StoredObject? stored = planObject is not null ? capture.Capture(planObject) : null;
            string? now = stored is not null ? JournalFile.ObjectLine(stored) : null;
            if (now != followed.Last)
            {
                if (stored is not null)
                    lines.Append(now);
                gone |= stored is null && followed.Drawing;
                drawn |= stored is not null && JournalContents.IsDrawing(stored);
                followed.Drawing = stored is not null && JournalContents.IsDrawing(stored);
                followed.Last = now;
                followed.Unchanged = 0;
            }
            else if (++followed.Unchanged >= SettledFrames && !Engine.Input.ButtonHeld)
            {
                _followed.Remove(name);
            }
        }
        drawn |= PictureLine(lines);
        // A new pending wall is no edit: the journal begins with the first thing drawn or taken away.
        if ((!_open && !(drawn || gone)) || !WritableNow())
            return;
        if (!_open)
        {
            // Begun afresh (also in a folder put in the data folder's place): the whole plan holds this frame's changes.
            BeginWithPlan(capture);
            return;
        }
        AppendOrder(lines);
        if (lines.Length > 0)
            Journal.Append(lines.ToString());
    }

    /// <summary>Appends the picture's line where it lies otherwise than last written; true when it did, which is an edit.</summary>
    private bool PictureLine(System.Text.StringBuilder lines)
    {
        if (_picture is not { } followed)
            return false;
        string now = JournalFile.BackgroundLine(data.background?.State);
        if (now == followed.Last)
        {
            if (++followed.Unchanged >= SettledFrames && !Engine.Input.ButtonHeld)
                _picture = null;
            return false;
        }
        lines.Append(now);
        followed.Last = now;
        followed.Unchanged = 0;
        return true;
    }

    private void BeginWithPlan(PlanObjectCapture capture)
    {
        List<StoredObject> plan = data.LineParent.Children.Where(c => c != null).Select(capture.Capture).OfType<StoredObject>().ToList();
        BeginWith(data.textMeshPro.Text, plan, plan.Select(p => p.Name).ToList(), ApplicationManager.objectnumber, data.background?.State);
    }

    private void BeginWith(string project, List<StoredObject> plan, List<string> order, int counter, Plan.Background.BackgroundState? picture)
    {
        Journal.Begin(project, plan, order, counter, picture);
        _order = order;
        _counter = counter;
        _open = true;
        if (_picture is not null)
            _picture.Last = JournalFile.BackgroundLine(picture);
        foreach (StoredObject stored in plan)
        {
            if (_followed.TryGetValue(stored.Name, out Followed? followed))
            {
                followed.Last = JournalFile.ObjectLine(stored);
                followed.Drawing = JournalContents.IsDrawing(stored);
            }
        }
    }

    private void AppendOrder(System.Text.StringBuilder lines)
    {
        if (_names?.PlanRoot != data.LineParent)
        {
            _names?.Stop();
            _names = new PlanNames(data.LineParent);
        }
        List<string> order = _names.Now();
        bool same = ReferenceEquals(order, _order) || order.SequenceEqual(_order);
        _order = order;
        if (same && _counter == ApplicationManager.objectnumber)
            return;
        _counter = ApplicationManager.objectnumber;
        lines.Append(JournalFile.OrderLine(order, _counter));
    }

    /// <summary>The plan object of the name: the one followed if it is still on the plan, else the first child carrying it.</summary>
    private SceneObject? Find(string name, Followed followed)
    {
        if (followed.Object is { } known && known != null && known.Parent == data.LineParent && known.Name == name)
            return known;
        followed.Object = data.LineParent.Children.FirstOrDefault(c => c != null && c.Name == name);
        return followed.Object;
    }

    private void TryDelete()
    {
        try
        {
            Journal.Delete();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning("The edit journal could not be removed: " + failure.Message);
        }
    }

    /// <summary>An object the journal follows: the last line written for it and how long it has stayed so.</summary>
    private sealed class Followed
    {
        public SceneObject? Object;
        public string? Last;
        public bool Drawing;
        public int Unchanged;
    }
}
