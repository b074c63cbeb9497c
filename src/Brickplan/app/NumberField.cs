using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>
/// What every number input shares: Enter (or the Apply that reads it) works the typed text out,
/// sums and feet and inches too, and shows the value in its place; a text that is no number keeps
/// the value it had and is told why in a note just under the field, until the text changes.
/// </summary>
public sealed class NumberField : Behaviour
{
    public const string NoteName = "NumberNote";
    public const float NoteHeight = 26f;
    public const float NoteWidth = 300f;

    public InputField input = null!;

    /// <summary>How many of the field's unit make a foot; null for a field that holds no length.</summary>
    public Func<double?> unitsPerFoot = () => null;

    private SceneObject? _note;

    /// <summary>What the note under the field says, in English; empty while it is hidden.</summary>
    public string Said { get; private set; } = "";

    /// <summary>The note under the field, made the first time there is something to say.</summary>
    public SceneObject? Note => _note;

    protected override void Start()
    {
        input.OnEndEdit.Add(_ =>
        {
            if (Engine.Input.KeyPressed("Enter"))
                WorkOut();
        });
        input.OnValueChanged.Add(_ => Say(""));
    }

    // The note lives on the canvas, so it goes and comes back with the field.
    protected override void OnEnable() => Say(Said);

    protected override void OnDisable() => _note?.SetActive(false);

    protected override void Update()
    {
        if (_note is null || Said.Length == 0)
            return;
        // A window opened over the field covers its note too.
        bool seen = Engine.Ui.WidgetAt(input.Owner.GetComponent<UiRect>()!.ScreenRect.Center) == input.Owner;
        if (_note.ActiveSelf != seen)
            _note.SetActive(seen);
        if (seen)
            PlaceNote(_note);
    }

    /// <summary>The field's value worked out and written back in the general number form; null, and the reason told under the field, for a text that is no number.</summary>
    public float? WorkOut()
    {
        NumberReading reading = NumberExpression.Read(input.Text, unitsPerFoot());
        if (reading.Value is not { } value)
        {
            Say(reading.Problem);
            return null;
        }
        string worked = NumberText.General(value);
        if (worked != input.Text)
            input.SetTextAsTyped(worked);
        Say("");
        return value;
    }

    /// <summary>Shows an English text under the field in the interface language; an empty one hides the note.</summary>
    public void Say(string english)
    {
        Said = english;
        if (english.Length > 0)
            _note ??= MakeNote();
        if (_note is null)
            return;
        _note.SetActive(english.Length > 0 && input.Owner.ActiveInHierarchy);
        if (_note.ActiveSelf)
            PlaceNote(_note);
    }

    /// <summary>The note lies over whatever is under the field, so it is the last thing its canvas draws.</summary>
    private SceneObject MakeNote()
    {
        SceneObject canvas = input.Owner.GetComponentInParents<Canvas>()!.Owner;
        SceneObject note = Widgets.Object(canvas, NoteName, active: false);
        Image face = note.AddComponent<Image>();
        face.Color = UiStyle.Danger;
        face.CornerRadius = UiStyle.Radius;
        face.RaycastTarget = false;
        UiText text = StyledWidgets.Label(note, "Text", "", UiStyle.TextCaption + 1f, UiStyle.InkOnPrimary, TextAnchor.MiddleCenter, bold: true);
        UiLayout.Fill(text.Owner);
        LiveWording.On(text, () => Said, (english, language) => Sentence(InterfaceTexts.InLanguage(english, language)));
        return note;
    }

    /// <summary>A rule worded to follow a caption ("type a number ...") starts its own line here.</summary>
    private static string Sentence(string text) =>
        text.Length == 0 ? text : char.ToUpper(text[0], System.Globalization.CultureInfo.InvariantCulture) + text[1..];

    /// <summary>Just under the field, as wide as it or wider, flush with its end where a line of text starts.</summary>
    private void PlaceNote(SceneObject note)
    {
        UiRect fieldRect = input.Owner.GetComponent<UiRect>()!;
        ScreenRect field = fieldRect.ScreenRect;
        float scale = fieldRect.Scale;
        float width = MathF.Max(field.Width, NoteWidth * scale);
        bool rightToLeft = InterfaceLanguages.All[InterfaceTexts.Current(Engine)].RightToLeft;
        float left = rightToLeft ? field.X : field.X + field.Width - width;
        ScreenRect canvas = input.Owner.GetComponentInParents<Canvas>()!.ScreenRect;
        var min = new Vector2(left, field.Y - NoteHeight * scale - UiStyle.SpaceXs * scale) - canvas.Min;
        note.GetComponent<UiRect>()!.Stretch(Vector2.Zero, Vector2.Zero, min / scale, min / scale + new Vector2(width / scale, NoteHeight));
    }
}
