using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;

namespace Brickplan.History;

/// <summary>
/// The window that tells what went wrong with the data folder: a save or preference that could
/// not be written, a damaged store set aside, a read-only folder, a list of projects rebuilt, parts
/// of a project that could not be read. Everything the store reports is shown, whoever wrote.
/// </summary>
public sealed class StorageNotice : Behaviour
{
    public SceneObject window = null!;
    public UiText message = null!;

    private readonly List<string> _shown = new();

    /// <summary>What the title says, in English: that of the first message shown since the window opened.</summary>
    public string Title { get; private set; } = StorageTexts.Title;

    /// <summary>Adds a message (English; shown in the chosen language) to the window and shows it.</summary>
    public void Show(string english, params string[] arguments) => ShowTitled(StorageTexts.Title, english, arguments);

    /// <summary>Adds a message as <see cref="Show"/> does; a window that was closed opens under the given title.</summary>
    public void ShowTitled(string title, string english, params string[] arguments)
    {
        Engine.Log.Warning(Shell.TextMatch.Fill(english, arguments));
        if (!window.ActiveSelf)
        {
            _shown.Clear();
            Title = title;
        }
        // A failure that comes again while the window tells of it (each write on a full disk) is said once.
        string text = Shell.InterfaceTexts.Now(Engine, english, arguments);
        if (!_shown.Contains(text))
            _shown.Add(text);
        message.Text = string.Join("\n\n", _shown);
        window.SetActive(true);
    }

    /// <summary>Tells that a file could not be written in a folder, and why.</summary>
    public void ShowFailure(WriteFailure failure) =>
        Show(StorageTexts.CouldNotSave, failure.Folder, StorageTexts.Reason(Engine, failure));

    public void Close() => window.SetActive(false);

    protected override void Update()
    {
        foreach (StoreNotice notice in Engine.Services.Preferences.TakeNotices())
            Tell(notice);
    }

    private void Tell(StoreNotice notice)
    {
        switch (notice.Kind)
        {
            case StoreNoticeKind.WriteFailed when notice.Failure is { } failure:
                ShowFailure(failure);
                break;
            case StoreNoticeKind.OpenedReadOnly when Engine.Services.Folders.ReadOnlyReason is null or WriteProblem.ReadOnly:
                Show(StorageTexts.ReadOnlyFolder, Path.GetDirectoryName(notice.File) ?? notice.File);
                break;
            case StoreNoticeKind.Reopened:
                Show(StorageTexts.Reopened, Path.GetDirectoryName(notice.File) ?? notice.File);
                break;
            case StoreNoticeKind.DamagedSetAside:
                Show(notice.Count == 0 ? StorageTexts.DamagedStarted : StorageTexts.DamagedSalvaged, notice.File, Count(notice));
                break;
            case StoreNoticeKind.DamagedLeft:
                Show(StorageTexts.DamagedLeft, notice.File);
                break;
            case StoreNoticeKind.RowsSkipped:
                Show(StorageTexts.RowsSkipped, Count(notice));
                break;
        }
    }

    private static string Count(StoreNotice notice) => notice.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
