using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// The app's own file chooser, drawn with the widget kit: the folder shown, its sub-folders and
/// the files of the asked extension in a list, a name field and the answer buttons. Picking a
/// folder opens it, picking a file puts its name in the field; the answer goes to the caller
/// once, as a full path or as null for a cancel. While either chooser is open a waiting layer
/// covers the app and takes its clicks, so nothing else (a second chooser) opens meanwhile.
/// </summary>
public sealed class FileChooser : Behaviour
{
    public SceneObject window = null!;
    public UiText title = null!;
    public UiText folderText = null!;
    public UiText problem = null!;
    public InputField nameInput = null!;
    public UiText chooseCaption = null!;
    public SceneObject list = null!;
    public SceneObject entryTemplate = null!;

    /// <summary>Over the whole app, under the chooser's window, while a chooser is open.</summary>
    public SceneObject waitingLayer = null!;

    /// <summary>On the waiting layer while the desktop's dialog is open, which stands apart from the app's window.</summary>
    public SceneObject waitingCard = null!;

    /// <summary>The desktop's own dialog, asked first; the chooser shows itself where there is none.</summary>
    public IFileDialog? desktopDialog;

    private FileChoice? _choice;
    private Task<string?>? _asked;

    /// <summary>The file that Choose asked about replacing: a second Choose on it replaces it.</summary>
    private string? _replaceAsked;

    /// <summary>Makes itself the picker of the run when the run picks files with the app's chooser.</summary>
    protected override void Awake()
    {
        if (Engine.Services.FilePicker is ChooserFilePicker picker)
            picker.Chooser = this;
        desktopDialog = Engine.Services.FileDialog;
    }

    /// <summary>The desktop dialog's answer, taken in a frame: a dialog that failed gives way to the chooser.</summary>
    protected override void Update()
    {
        if (waitingLayer.ActiveSelf != Busy)
            waitingLayer.SetActive(Busy);
        if (waitingCard.ActiveSelf != (_asked is not null))
            waitingCard.SetActive(_asked is not null);
        if (_asked is not { IsCompleted: true } asked || _choice is not { } choice)
            return;
        _asked = null;
        if (!asked.IsCompletedSuccessfully)
        {
            ShowWindow(choice);
            return;
        }
        if (asked.Result is { } path && Path.GetDirectoryName(path) is { } folder)
        {
            Folder = folder;
            Answer(WithExtension(choice, path));
        }
        else
        {
            Answer(null);
        }
    }

    private Action<string?>? _answer;

    public string Folder { get; private set; } = "";

    public bool Showing => window.ActiveSelf;

    /// <summary>A chooser is open: the app's window or the desktop's dialog, whose answer is still to come.</summary>
    public bool Busy => _answer is not null;

    /// <summary>Whether the scene's chooser is open, so key commands leave the keys alone meanwhile.</summary>
    public static bool IsBusy(Platform.Engine engine) => engine.Scene.FindComponent<FileChooser>() is { Busy: true };

    /// <summary>
    /// Shows the chooser in the folder it showed last (at first the documents folder); the answer
    /// reaches the callback. While one is open another is not opened, and its callback never runs.
    /// </summary>
    public void Open(FileChoice choice, Action<string?> answer)
    {
        if (Busy)
        {
            Engine.Log.Info($"a file chooser is open already, so \"{choice.Title}\" is not opened");
            return;
        }
        _choice = choice;
        _answer = answer;
        _asked = desktopDialog?.Ask(InterfaceTexts.Now(Engine, choice.Title), choice.Extensions, choice.Saving, FirstFolder, choice.SuggestedName);
        if (_asked is null)
            ShowWindow(choice);
        waitingLayer.SetActive(true);
        waitingCard.SetActive(_asked is not null);
    }

    /// <summary>Gives up on the desktop's dialog: it closes, and the answer is none.</summary>
    public void CancelWaiting() => desktopDialog?.CloseOpen();

    /// <summary>The scene goes (a reload, the app's end), and with it whoever waits for the dialog's answer.</summary>
    protected override void OnDestroy()
    {
        if (_asked is not null)
            desktopDialog?.CloseOpen();
    }

    private void ShowWindow(FileChoice choice)
    {
        title.Text = InterfaceTexts.Now(Engine, choice.Title);
        nameInput.SetTextAsTyped(choice.SuggestedName);
        NameChanged();
        window.SetActive(true);
        EnterFolder(FirstFolder);
    }

    /// <summary>Shows the folder's content; a folder that cannot be read says why and leaves the list empty.</summary>
    public void EnterFolder(string folder)
    {
        Folder = Path.GetFullPath(folder);
        folderText.Text = Folder;
        NameChanged();
        foreach (SceneObject entry in list.Children.ToArray())
            Destroy(entry);
        list.GetComponent<ScrollList>()!.ScrollOffset = 0f;
        try
        {
            foreach (string sub in Directory.GetDirectories(Folder).Where(d => !Path.GetFileName(d).StartsWith('.')).Order(StringComparer.OrdinalIgnoreCase))
                AddEntry(Path.GetFileName(sub) + "/", () => EnterFolder(sub));
            foreach (string file in Directory.GetFiles(Folder).Where(Matches).Order(StringComparer.OrdinalIgnoreCase))
                AddEntry(Path.GetFileName(file), () => nameInput.SetTextAsTyped(Path.GetFileName(file)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            problem.Text = InterfaceTexts.Now(Engine, FileChooserTexts.Unreadable, failure.Message);
        }
    }

    /// <summary>The folder above the one shown.</summary>
    public void Up()
    {
        if (Directory.GetParent(Folder) is { } parent)
            EnterFolder(parent.FullName);
    }

    /// <summary>Answers with the file named in the field: one to save under gets the extension, one to open must be there.</summary>
    public void Choose()
    {
        if (_choice is not { } choice)
            return;
        string name = nameInput.Text.Trim();
        if (name.Length == 0)
        {
            problem.Text = InterfaceTexts.Now(Engine, FileChooserTexts.NoName);
            return;
        }
        string path = WithExtension(choice, Path.GetFullPath(Path.Combine(Folder, name)));
        if (!choice.Saving && !File.Exists(path))
        {
            problem.Text = InterfaceTexts.Now(Engine, FileChooserTexts.NoSuchFile, name);
            return;
        }
        if (choice.Saving && File.Exists(path) && path != _replaceAsked)
        {
            AskToReplace(path);
            return;
        }
        Answer(path);
    }

    /// <summary>A typed name, a folder entered or a fresh start: any question about replacing a file is off.</summary>
    public void NameChanged()
    {
        _replaceAsked = null;
        problem.Text = "";
        if (_choice is { } choice)
            chooseCaption.Text = InterfaceTexts.Now(Engine, choice.Saving ? FileChooserTexts.Save : FileChooserTexts.Open);
    }

    private void AskToReplace(string path)
    {
        _replaceAsked = path;
        problem.Text = InterfaceTexts.Now(Engine, FileChooserTexts.Replace, Path.GetFileName(path));
        chooseCaption.Text = InterfaceTexts.Now(Engine, FileChooserTexts.ReplaceCaption);
    }

    public void Cancel() => Answer(null);

    private void Answer(string? path)
    {
        Action<string?>? answer = _answer;
        _answer = null;
        _choice = null;
        window.SetActive(false);
        waitingLayer.SetActive(false);
        answer?.Invoke(path);
    }

    /// <summary>A name to save under gets the first extension when it has none of them.</summary>
    private static string WithExtension(FileChoice choice, string path) =>
        choice.Saving && !choice.Extensions.Any(e => path.EndsWith(e, StringComparison.OrdinalIgnoreCase)) ? path + choice.Extensions[0] : path;

    /// <summary>The folder shown last, at first the documents folder.</summary>
    private string FirstFolder => Folder.Length > 0 && Directory.Exists(Folder) ? Folder : StartFolder();

    private static string StartFolder()
    {
        string documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return Directory.Exists(documents) ? documents : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    private bool Matches(string file) =>
        _choice is { } choice && choice.Extensions.Any(e => file.EndsWith(e, StringComparison.OrdinalIgnoreCase));

    private void AddEntry(string caption, Action pick)
    {
        SceneObject entry = Instantiate(entryTemplate, list.Transform.Position, list.Transform.Rotation, list);
        entry.SetActive(true);
        entry.GetComponentInChildren<UiText>(includeInactive: true)!.Text = caption;
        entry.GetComponent<Button>()!.OnClick.Add(pick);
    }
}
