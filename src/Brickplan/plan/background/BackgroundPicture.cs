using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Background;

/// <summary>
/// The picture traced under the plan: it lies below everything drawn, apart from the plan
/// objects (so reports and drawings leave it out), and every change to it is one undo record.
/// </summary>
public sealed class BackgroundPicture : Behaviour
{
    /// <summary>Beyond the room fills, which lie at depth 11, so every drawing stays on top of it.</summary>
    public const float Depth = 12f;

    /// <summary>The object drawing the picture, centred on it.</summary>
    public Sprite sprite = null!;

    /// <summary>Tells why a picture was refused or that it was made smaller.</summary>
    public StorageNotice? notice;

    private UndoObject? _opacityRecord;

    /// <summary>The picture as it lies now; null with none.</summary>
    public BackgroundState? State { get; private set; }

    /// <summary>Reads a picture to trace: centred on the view, at one pixel a centimetre and half strength, unlocked. False, and the reason told, for a file that is none.</summary>
    public bool Import(string path)
    {
        ImportedPicture read = BackgroundImport.From(Engine, Path.GetFullPath(path));
        if (read.File is not { } file)
        {
            Engine.Log.Warning("No background picture: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, read.Problem, read.Arguments));
            notice?.ShowTitled(BackgroundTexts.Title, read.Problem, read.Arguments);
            return false;
        }
        if (read.WasReduced)
        {
            string[] sizes = [read.OriginalWidth.ToString(), read.OriginalHeight.ToString(), read.Width.ToString(), read.Height.ToString()];
            notice?.ShowTitled(BackgroundTexts.Title, BackgroundImport.Reduced, sizes);
        }
        var size = new Vector2(read.Width, read.Height) * BackgroundState.ImportScale;
        Change(new BackgroundState(file, read.Width, read.Height, Engine.View.Center - size / 2f,
            BackgroundState.ImportScale, BackgroundState.ImportOpacity, Visible: true, Locked: false));
        Engine.Log.Info($"Background picture {file}, {read.Width} x {read.Height} pixels");
        return true;
    }

    /// <summary>
    /// Scales the picture about the first of two plan points on it so that they lie the length
    /// apart (in the unit of the moment), and locks it. False for points on one spot or a length of none.
    /// </summary>
    public bool Calibrate(Vector2 first, Vector2 second, float length)
    {
        float apart = Vector2.Distance(first, second);
        int unit = ApplicationManager.unitMeasurement;
        float metres = length / (UnitText.ShowsLengths(unit) ? UnitText.Factor(unit) : 1f);
        if (State is not { } state || apart <= 0f || !float.IsFinite(metres) || metres <= 0f)
            return false;
        float factor = metres / apart;
        Change(state with { Scale = state.Scale * factor, Position = first + (state.Position - first) * factor, Locked = true });
        return true;
    }

    /// <summary>How strongly the picture shows; one drag of the slider makes one record.</summary>
    public void SetOpacity(float opacity)
    {
        if (State is not { } state || !float.IsFinite(opacity))
            return;
        List<UndoObject> history = Undo.instance!.objects;
        bool running = Engine.Input.ButtonHeld && _opacityRecord is not null && history.Count > 0 && history[^1] == _opacityRecord;
        if (!running)
        {
            _opacityRecord = Record();
            Undo.instance.Append(_opacityRecord);
        }
        Show(state with { Opacity = Math.Clamp(opacity, 0f, 1f) });
    }

    public void ToggleVisible()
    {
        if (State is { } state)
            Change(state with { Visible = !state.Visible });
    }

    public void ToggleLock()
    {
        if (State is { } state)
            Change(state with { Locked = !state.Locked });
    }

    public void Remove()
    {
        if (State is not null)
            Change(null);
    }

    /// <summary>Moves an unlocked picture by a plan offset; the record of where it was is the caller's, made once for the whole drag.</summary>
    public void MoveBy(Vector2 offset)
    {
        if (State is { Locked: false } state)
            Show(state with { Position = state.Position + offset });
    }

    /// <summary>The record of the picture as it lies now, for an edit about to change it.</summary>
    public UndoObject Record() => new() { isbackground = true, background = State };

    /// <summary>Lays the picture as the state says, or takes it away for none, with no record: a load, an undo, a clear.</summary>
    public void Show(BackgroundState? state)
    {
        State = state;
        sprite.Owner.SetActive(state is { Visible: true });
        if (state is null)
        {
            sprite.Picture = null;
            return;
        }
        sprite.Picture = state.Path;
        sprite.Size = state.Size;
        sprite.Tint = Color.White.WithAlpha(state.Opacity);
        sprite.Owner.Transform.Position = new Vector3(state.Position + state.Size / 2f, Depth);
    }

    private void Change(BackgroundState? state)
    {
        Undo.instance!.Append(Record());
        Show(state);
    }
}
