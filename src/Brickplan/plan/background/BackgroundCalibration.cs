using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Plan.Background;

/// <summary>
/// The Calibrate tool: two presses on the plan mark two points of the picture, each shown, and
/// then the card asks how far apart they truly are; Apply scales the picture to that. Escape,
/// Cancel or another tool ends it with the picture as it was.
/// </summary>
public sealed class BackgroundCalibration : Behaviour
{
    public ApplicationManager hub = null!;
    public BackgroundPicture picture = null!;

    /// <summary>The card under the top bar that says what to do and, with two points marked, takes the length.</summary>
    public SceneObject card = null!;

    public UiText prompt = null!;

    /// <summary>The length field with its caption and its Apply, shown in the prompt's place once both points are marked.</summary>
    public SceneObject lengthRow = null!;

    /// <summary>Where the length between the two points is typed, in the unit of the moment.</summary>
    public InputField lengthInput = null!;

    private NumberField Length => lengthInput.Owner.GetComponent<NumberField>()!;

    /// <summary>The marks of the two points and the line between them.</summary>
    public SceneObject[] marks = [];

    public Stroke between = null!;

    private readonly List<Vector2> _points = new();

    /// <summary>What the card says, in English; the prompt shows it in the interface language.</summary>
    public string Said { get; private set; } = "";

    public bool Active => card.ActiveSelf;

    /// <summary>Starts the tool: no other tool takes the presses until it ends.</summary>
    public void Begin()
    {
        if (picture.State is null)
            return;
        hub.EndSelection();
        hub.EnterNoTool();
        _points.Clear();
        card.SetActive(true);
        prompt.Owner.SetActive(true);
        lengthRow.SetActive(false);
        Say(BackgroundTexts.NotCalibrated);
        ShowMarks();
    }

    /// <summary>Scales the picture to the typed length between the two points and ends the tool; a text that is no length is told under the field.</summary>
    public void Apply()
    {
        if (_points.Count < 2 || Length.WorkOut() is not { } typed)
            return;
        if (!picture.Calibrate(_points[0], _points[1], typed))
        {
            Length.Say(WallLengthEntry.NotPositive);
            return;
        }
        End();
    }

    public void Cancel() => End();

    protected override void Update()
    {
        if (!Active)
            return;
        if (Engine.Input.KeyPressed("Escape") && !Engine.Ui.TakesKeys)
        {
            End();
            return;
        }
        if (_points.Count >= 2 || !Engine.Input.ButtonPressed || InterfacePointer.IsOver(Engine))
            return;
        _points.Add(Engine.View.ScreenToPlan(Engine.Input.PointerPosition));
        ShowMarks();
        if (_points.Count == 1)
        {
            Say(BackgroundTexts.PickSecond);
            return;
        }
        prompt.Owner.SetActive(false);
        lengthRow.SetActive(true);
        Engine.Ui.Focus(lengthInput);
    }

    private void End()
    {
        _points.Clear();
        ShowMarks();
        card.SetActive(false);
        Engine.Ui.EndFocus();
        hub.EnterSelectMode();
    }

    private void ShowMarks()
    {
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(i < _points.Count);
            if (i < _points.Count)
                marks[i].Transform.Position = new Vector3(_points[i], MarkDepth);
        }
        between.Owner.SetActive(_points.Count == 2);
        if (_points.Count == 2)
            between.Positions = [new Vector3(_points[0], MarkDepth), new Vector3(_points[1], MarkDepth)];
    }

    /// <summary>Over every plan object, so the marks show where they are pressed.</summary>
    private const float MarkDepth = -3f;

    private void Say(string english) => Said = english;
}
