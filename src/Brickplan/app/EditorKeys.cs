using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Decorations;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Selection;

namespace Brickplan.App;

/// <summary>
/// The editor's keys: Delete and Backspace remove the selection, Escape ends it or closes the
/// topmost window, Ctrl+S saves, Ctrl+O opens the saved projects, the arrows nudge the selection,
/// Ctrl+C and Ctrl+V copy and paste it, Ctrl+D duplicates it, Ctrl+A selects everything, R turns
/// the selection a quarter anticlockwise, F frames the plan. It sits on the editor's top bar, so
/// it is off outside the editor, and it leaves the keys alone while a text input takes them; while
/// a file chooser is open only Escape works, closing it.
/// </summary>
public sealed class EditorKeys : Behaviour
{
    /// <summary>The nudge where the draw mode has no grid.</summary>
    public const float NudgeStep = 0.1f;

    /// <summary>Steps a Shift+arrow nudges at once.</summary>
    public const int BigNudge = 10;

    /// <summary>The turn of R, in degrees.</summary>
    public const float QuarterTurn = 90f;

    /// <summary>The buttons that close a window, the way Escape looks for them.</summary>
    public static readonly string[] CloseButtonNames = ["Close", "Cancel"];

    private static readonly Dictionary<string, Vector2> Arrows = new()
    {
        ["Left"] = -Vector2.UnitX,
        ["Right"] = Vector2.UnitX,
        ["Up"] = Vector2.UnitY,
        ["Down"] = -Vector2.UnitY,
    };

    public ApplicationManager hub = null!;

    // One run of arrow presses makes one move record: it lasts while that record tops the history.
    private UndoObject? _nudgeRecord;
    private SceneObject? _nudged;
    private JoinedEnds _nudgeJoined = JoinedEnds.None;

    protected override void Update()
    {
        if (Engine.Input.ButtonPressed)
            _nudgeRecord = null;
        if (Engine.Ui.TakesKeys)
            return;
        if (Shell.FileChooser.IsBusy(Engine))
        {
            if (Engine.Input.KeyPressed("Escape"))
                TopmostCloseButton()?.Click();
            return;
        }
        foreach (string key in Engine.Input.KeysPressed)
            Press(key);
    }

    private void Press(string key)
    {
        switch (key)
        {
            case "Delete":
            case "Backspace":
                DeleteSelection();
                break;
            case "Escape":
                Escape();
                break;
            case "Ctrl+S":
                Save();
                break;
            case "Ctrl+O":
                hub.LetsOpenSaveFiles();
                break;
            case "Ctrl+C":
                hub.CopySelection();
                break;
            case "Ctrl+V":
                hub.PasteCopy();
                break;
            case "Ctrl+D":
                hub.DuplicateSelection();
                break;
            case "Ctrl+A":
                hub.SelectAll();
                break;
            case "R":
                hub.RotateSelection(QuarterTurn);
                break;
            case "F":
                hub.ZoomToFit();
                break;
            default:
                bool big = key.StartsWith("Shift+", StringComparison.Ordinal);
                if (Arrows.TryGetValue(big ? key["Shift+".Length..] : key, out Vector2 direction))
                    Nudge(direction * (big ? BigNudge : 1));
                break;
        }
    }

    private void DeleteSelection()
    {
        if (PlanSelection.IsGroup)
        {
            hub.Removeline();
            return;
        }
        if (ApplicationManager.pickObject is not { } picked)
            return;
        if (ApplicationManager.IsAreaLike(picked))
            picked.GetComponentInChildren<DecorationDelete>(includeInactive: true)?.DeleteTarget();
        else
            hub.Removeline();
    }

    private void Escape()
    {
        if (PlanSelection.Members.Count > 0)
            hub.EndSelection();
        else
            TopmostCloseButton()?.Click();
    }

    /// <summary>The close (or cancel) button of the last shown window in the interface's drawing order.</summary>
    private Button? TopmostCloseButton() =>
        Engine.Ui.InterfaceObjects()
            .Select(window => window.Children.FirstOrDefault(c => CloseButtonNames.Contains(c.Name) && c.ActiveSelf)?.GetComponent<Button>())
            .LastOrDefault(button => button is { Interactable: true });

    private void Save()
    {
        if (hub.lineParent.GetComponent<SaveAndLoadData>() is not { } data)
            return;
        if (data.textMeshPro.Text != SaveAndLoadData.NewFileName)
            data.SaveCurrentProject();
        else
            data.ShowSaveInputBar();
    }

    private void Nudge(Vector2 steps)
    {
        if (PlanSelection.IsGroup)
        {
            hub.groupSelection.Nudge(steps * (Snapping.GridStep(ApplicationManager.drawMode) ?? NudgeStep), ref _nudgeRecord);
            return;
        }
        if (ApplicationManager.pickObject is not { } picked || Undo.instance is not { } history)
            return;
        bool running = _nudgeRecord is not null && _nudged == picked
                       && history.objects.Count > 0 && history.objects[^1] == _nudgeRecord;
        if (!running)
        {
            if (MoveRecords.Before(picked) is not { } record)
                return;
            _nudgeJoined = JoinedEnds.Of(hub.lineParent, JoinedEnds.EndsOf([picked]), [picked]);
            history.Gather(() =>
            {
                history.Append(record);
                _nudgeJoined.Record();
            });
            _nudgeRecord = history.objects[^1];
            _nudged = picked;
        }
        PlanShift.Move(picked, steps * (Snapping.GridStep(ApplicationManager.drawMode) ?? NudgeStep));
        _nudgeJoined.Follow();
    }
}
