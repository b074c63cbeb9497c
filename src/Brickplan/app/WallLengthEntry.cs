using System.Numerics;
using Brickplan.History;
using Brickplan.Plan;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.App;

/// <summary>
/// The length field of the selected or just drawn wall: it holds the wall's length in the current
/// unit, and a typed length, on Enter or Apply, moves the end handle along the wall to it.
/// </summary>
public sealed class WallLengthEntry : Behaviour
{
    public const string NotPositive = "Type a length above zero, like 3.5.";
    public const string TooLong = "That length does not fit on a plan.";

    public InputField InputField = null!;
    public UiText message = null!;

    /// <summary>The card holding the field, shown while there is a wall to measure.</summary>
    public SceneObject card = null!;

    /// <summary>The plan root: a wall drawn before a reload of the editor belongs to no plan of this one.</summary>
    public SceneObject planRoot = null!;

    /// <summary>What the message under the field says, in English; the message shows it in the interface language.</summary>
    public string Said { get; private set; } = "";

    /// <summary>The unit the field's length is in, in English: lengths hidden still type in metres.</summary>
    public static string UnitShown => EstimateForm.LengthUnit(ApplicationManager.unitMeasurement);

    private SceneObject? _shownFor;

    /// <summary>The length last written into the field; typed text stays until the wall's length changes.</summary>
    private string _shownLength = "";

    /// <summary>The wall the field is for: the selected wall, else the one just drawn while drawing goes on.</summary>
    public SceneObject? Target()
    {
        // A group's walls are measured one at a time, when one of them is selected alone.
        if (Selection.PlanSelection.IsGroup)
            return null;
        if (ApplicationManager.pickObject is { Tag: ApplicationManager.WallTag } picked)
            return picked;
        if (ApplicationManager.pickObject is null && ApplicationManager.activeTool == EditorTool.Draw
            && line.lastDrawn is { } drawn && drawn.Parent == planRoot && !Engine.IsBeingDestroyed(drawn) && !new WallParts(drawn).Line.move
            && LastPutDown() == drawn)
            return drawn;
        return null;
    }

    /// <summary>The newest object on the plan but a wall still waiting to be drawn: a room, door or label placed after a wall is put down after it.</summary>
    private SceneObject? LastPutDown() =>
        planRoot.Children.LastOrDefault(o => !Engine.IsBeingDestroyed(o) && !(o.Tag == ApplicationManager.WallTag && new WallParts(o).Line.move));

    protected override void Start() => InputField.OnEndEdit.Add(_ =>
    {
        if (Engine.Input.KeyPressed("Enter"))
            Apply();
    });

    protected override void Update()
    {
        SceneObject? wall = Target();
        if (card.ActiveSelf != (wall is not null))
            card.SetActive(wall is not null);
        Follow(wall, shownLength: "");
        if (wall is not null && !InputField.IsFocused)
            ShowLength(new WallParts(wall));
    }

    public void Apply()
    {
        if (Target() is not { } root)
            return;
        var wall = new WallParts(root);
        // Whatever the field holds now was typed for this wall.
        Follow(root, LengthText(wall));
        NumberReading reading = Read(InputField.Text);
        if (reading.Value is not { } typed)
        {
            Say(reading.Problem);
            return;
        }
        if (typed <= 0f)
        {
            Say(NotPositive);
            return;
        }
        Vector3 start = wall.StartHandle.Transform.Position;
        Vector3 end = wall.EndHandle.Transform.Position;
        Vector3 along = end - start;
        // A wall drawn with no drag has no direction yet; it grows to the right.
        Vector3 direction = along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.UnitX;
        Vector3 placed = start + direction * (typed / UnitText.Factor(ApplicationManager.unitMeasurement));
        if (!PlanLimits.IsCoordinate(placed))
        {
            Say(TooLong);
            return;
        }
        JoinedEnds joined = JoinedEnds.Of(planRoot, [wall.EndHandle], [root]);
        Undo.instance!.Gather(() =>
        {
            Undo.instance.Append(ApplicationManager.WallRecord(wall));
            joined.Record();
        });
        wall.EndHandle.Transform.Position = placed;
        if (wall.Stroke.Positions.Count >= 2)
            wall.Stroke.Positions[1] = placed;
        moveobject.Refresh(wall);
        HitLineRelay.Relay(wall.StrokeObject.GetComponent<LineDeteter>());
        joined.Follow();
        Say("");
        ShowLength(wall);
    }

    /// <summary>A message and the shown length belong to one wall; another wall starts afresh.</summary>
    private void Follow(SceneObject? wall, string shownLength)
    {
        if (wall == _shownFor)
            return;
        _shownFor = wall;
        _shownLength = shownLength;
        Say("");
    }

    /// <summary>A length in the unit of the moment, worked out where it is a sum, with "." or "," before its decimals, in feet and inches too.</summary>
    private static NumberReading Read(string text)
    {
        string number = text.Trim();
        if (!number.Contains('.'))
            number = number.Replace(',', '.');
        return NumberExpression.Read(number, NumberExpression.UnitsPerFoot(ApplicationManager.unitMeasurement));
    }

    private void ShowLength(WallParts wall)
    {
        string length = LengthText(wall);
        if (length != _shownLength)
            InputField.Text = _shownLength = length;
    }

    private static string LengthText(WallParts wall) =>
        NumberText.F2(moveobject.HandleDistance(wall) * UnitText.Factor(ApplicationManager.unitMeasurement));

    private void Say(string english)
    {
        Said = english;
        message.Owner.SetActive(english.Length > 0);
    }
}
