/*
 * Creates the object that carries the traced picture and connects it to the hub, the save data and
 * the select tool, which all get the same BackgroundPicture component. Build makes the picture
 * first, because the Calibrate card and the window are wired to that component. Calibration puts
 * its tool and point marks on the same root, while Window only adds controls under the canvas. The
 * status line, button marks and slider handler read the picture's state when they run, and that
 * state can be null. The caller has to put the returned root into the scene.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Background;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Sets up the picture traced under the plan: the picture itself, outside the plan root so that
/// reports and drawings leave it out; its window (choose, calibrate, show, lock, strength,
/// remove), opened from the Modes window; and the Calibrate tool's card and marks.
/// </summary>
public static class BackgroundBuilder
{
    public const string WindowName = "BackgroundWindow";
    public const string CardName = "CalibrateCard";
    public const float WindowWidth = 520f;
    public const float WindowHeight = 300f;

    private const float CardWidth = 560f;
    private const float CardHeight = 56f;
    private const float MarkSize = 0.3f;

    /// <summary>The picture's object, to be added to the scene beside the plan root.</summary>
    public static SceneObject Build(ApplicationManager hub, SceneObject canvas, SaveAndLoadData data)
    {
        var root = new SceneObject("Background");
        var pictureObject = new SceneObject("Picture");
        Sprite sprite = pictureObject.AddComponent<Sprite>();
        // Only the child is switched off; the root stays active, since it also carries the
        // picture's and the calibration's components.
        pictureObject.SetActive(false);
        pictureObject.AttachTo(root);
        BackgroundPicture picture = root.AddComponent<BackgroundPicture>();
        picture.sprite = sprite;
        // Read once here, so the save data must already hold its notice when Build is called.
        picture.notice = data.storageNotice;
        data.background = picture;
        hub.backgroundPicture = picture;
        hub.selectTool.background = picture;

        SceneObject editor = hub.mainButton.Parent!;
        hub.backgroundCalibration = Calibration(hub, editor, root, picture);
        Window(hub, canvas, picture);
        return root;
    }

    private static BackgroundCalibration Calibration(ApplicationManager hub, SceneObject editor, SceneObject root, BackgroundPicture picture)
    {
        BackgroundCalibration tool = root.AddComponent<BackgroundCalibration>();
        tool.hub = hub;
        tool.picture = picture;

        SceneObject card = StyledWidgets.Card(Widgets.Panel(editor, CardName, UiStyle.Surface, active: false), UiStyle.Radius);
        UiLayout.Centered(card, new Vector2(0.5f, 1f), CardWidth, CardHeight, new Vector2(0f, -EditorPanelsBuilder.TopBarHeight - UiStyle.SpaceM - CardHeight / 2f));
        card.AddComponent<MirroredLayout>();
        tool.card = card;
        tool.prompt = StyledWidgets.Label(card, "Prompt", "", UiStyle.TextBody, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        // Clear of Cancel at the end, so a long prompt wraps rather than running under it.
        UiLayout.Between(tool.prompt.Owner, Vector2.Zero, new Vector2(1f, 1f), new Vector2(UiStyle.SpaceL, 0f), new Vector2(UiStyle.SpaceL + 100f, 0f));
        LiveWording.On(tool.prompt, () => tool.Said, InterfaceTexts.InLanguage);
        Button cancel = StyledWidgets.Action(card, "Cancel", "Cancel", primary: false);
        UiLayout.TopRight(cancel.Owner, UiStyle.SpaceS, 6f, 92f, 44f);
        cancel.OnClick.Add(tool.Cancel);

        // In the prompt's place once both points are marked: its caption, the field, the unit and Apply.
        SceneObject row = Widgets.Object(card, "LengthRow", active: false);
        UiLayout.Between(row, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(UiStyle.SpaceL, 0f), new Vector2(UiStyle.SpaceL + 100f, 0f));
        UiText caption = StyledWidgets.Label(row, "LengthCaption", "Length", UiStyle.TextBody, UiStyle.Ink, TextAnchor.MiddleLeft, bold: true);
        UiLayout.TopLeft(caption.Owner, 0f, 0f, 96f, CardHeight);
        InputField input = Widgets.Input(row, "LengthInput");
        Image face = input.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        UiLayout.TopLeft(input.Owner, 100f, 6f, 140f, 44f);
        // Passed as a function so that the unit setting is read at the time of use, not fixed when
        // the card is built.
        NumberFieldBuilder.Attach(input, () => NumberExpression.UnitsPerFoot(ApplicationManager.unitMeasurement));
        tool.lengthInput = input;
        // An edit can end without Enter, for instance by a click on Cancel, and must not then
        // apply a half-typed length.
        input.OnEndEdit.Add(_ =>
        {
            if (input.Engine.Input.KeyPressed("Enter"))
                tool.Apply();
        });
        UiText unit = StyledWidgets.Label(row, "LengthUnit", "", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        UiLayout.TopLeft(unit.Owner, 244f, 0f, 40f, CardHeight);
        LiveWording.On(unit, () => WallLengthEntry.UnitShown, InterfaceTexts.InLanguage);
        Button apply = StyledWidgets.Action(row, "Apply", "Apply", primary: true);
        UiLayout.TopLeft(apply.Owner, 290f, 6f, 120f, 44f);
        apply.OnClick.Add(tool.Apply);
        tool.lengthRow = row;

        var marks = new SceneObject("CalibrationMarks");
        marks.AttachTo(root);
        // The marks hang under the root and not under the picture object, so hiding the picture
        // does not hide them; the tool holds them in the order First, Second.
        tool.marks = [Mark(marks, "First"), Mark(marks, "Second")];
        var line = new SceneObject("Between");
        Stroke between = line.AddComponent<Stroke>();
        between.StartWidth = between.EndWidth = 0.04f;
        between.Material = Material.Flat(Palette.Highlight);
        line.SetActive(false);
        line.AttachTo(marks);
        tool.between = between;
        return tool;
    }

    private static SceneObject Mark(SceneObject parent, string name)
    {
        var mark = new SceneObject(name);
        Sprite sprite = mark.AddComponent<Sprite>();
        sprite.Picture = WallTemplate.HandleUnselected;
        sprite.Tint = Palette.Highlight;
        sprite.Size = new Vector2(MarkSize);
        mark.SetActive(false);
        mark.AttachTo(parent);
        return mark;
    }

    /// <summary>The window of the picture: what it is, and the buttons that change it, each change undoable.</summary>
    private static void Window(ApplicationManager hub, SceneObject canvas, BackgroundPicture picture)
    {
        // The panel is the outer object that opens and closes, so the hub gets it and the buttons
        // below hide it; the dialog inside holds the controls.
        SceneObject panel = Widgets.Panel(canvas, WindowName, UiStyle.Surface, active: false);
        SceneObject window = StyledWidgets.Dialog(panel, BackgroundTexts.Title, WindowWidth, WindowHeight);
        CommandBinding.Bind(StyledWidgets.CloseButton(window), hub, "CloseBackgroundWindow");
        hub.backgroundWindow = panel;
        // Right to left, the columns of buttons run from the right.
        window.AddComponent<MirroredLayout>();

        UiText status = StyledWidgets.Label(window, "Status", "", UiStyle.TextBody, UiStyle.InkMuted);
        UiLayout.TopRow(status.Owner, 64f, 28f, UiStyle.SpaceXl);
        // The second function ignores the text it is given and builds the line anew from the
        // state, so the status comes out whole in the asked language.
        LiveWording.On(status, () => BackgroundTexts.Status(picture.State), (_, language) => BackgroundTexts.StatusIn(picture.State, language));

        // Three columns with two gaps of 8 share the width inside the margins. Were SpaceXl 24,
        // that gives (520 - 48 - 16) / 3 = 152, and Choose, over two columns, gets 312. Action
        // repeats this sum for its step, so both must change together.
        float width = (WindowWidth - 2f * UiStyle.SpaceXl - 2f * 8f) / 3f;
        Button choose = Action(window, "ChoosePicture", BackgroundTexts.Choose, 0, 104f, width * 2f + 8f);
        // The component is looked up at the click, so the line parent need not have it while the
        // window is built, but must by then.
        choose.OnClick.Add(() => { panel.SetActive(false); hub.lineParent.GetComponent<SaveAndLoadData>()!.ImportBackgroundFile(); });
        Button calibrate = Action(window, "Calibrate", "Calibrate", 2, 104f, width);
        calibrate.OnClick.Add(() => { panel.SetActive(false); hub.CalibrateBackgroundTool(); });

        ChoiceMarks marks = window.AddComponent<ChoiceMarks>();
        // The property pattern is false for a null state too, so without a picture neither button
        // is marked.
        marks.Add(Bound(hub, Action(window, "ShowBackground", "Shown", 0, 156f, width), nameof(ApplicationManager.ToggleBackground)), () => picture.State is { Visible: true });
        marks.Add(Bound(hub, Action(window, "LockBackground", "Locked", 1, 156f, width), nameof(ApplicationManager.ToggleBackgroundLock)), () => picture.State is { Locked: true });
        // Found again by name because the calls above passed the buttons straight to the marks; a
        // name changed there must change here, or the lookup fails.
        Button shown = window.FindDescendant("ShowBackground")!.GetComponent<Button>()!;
        Button locked = window.FindDescendant("LockBackground")!.GetComponent<Button>()!;
        Button remove = Bound(hub, Action(window, "RemoveBackground", "Remove", 2, 156f, width), nameof(ApplicationManager.RemoveBackground));

        UiText caption = StyledWidgets.Label(window, "OpacityCaption", "Strength", UiStyle.TextBody, UiStyle.Ink);
        UiLayout.TopLeft(caption.Owner, UiStyle.SpaceXl, 216f, 120f, 40f);
        Slider opacity = Widgets.Slider(window, "OpacitySlider", 0f, 1f, BackgroundState.ImportOpacity);
        UiLayout.TopLeft(opacity.Owner, UiStyle.SpaceXl + 128f, 216f, WindowWidth - 2f * UiStyle.SpaceXl - 128f, 40f);
        // Does nothing without a picture. With a stored strength of 0.5, a slider set to 0.5
        // differs by 0 and is ignored, while a drag to 0.6 reaches the hub; the small tolerance
        // absorbs float rounding.
        opacity.OnValueChanged.Add(value =>
        {
            // Set from the picture as the window opens: only a drag of the slider changes it.
            if (picture.State is { } state && MathF.Abs(state.Opacity - value) > 1e-4f)
                hub.SetBackgroundOpacity(value);
        });
        // These four act on a picture that is already there; Choose is left out because it is the
        // one that brings a picture in.
        window.AddComponent<BackgroundWindowFollow>().Follow(picture, opacity, [calibrate, shown, locked, remove]);
    }

    private static Button Action(SceneObject window, string name, string caption, int column, float y, float width)
    {
        // One column and its gap, so columns start at SpaceXl, SpaceXl + step and SpaceXl + 2 *
        // step.
        float step = (WindowWidth - 2f * UiStyle.SpaceXl - 2f * 8f) / 3f + 8f;
        Button button = StyledWidgets.Action(window, name, caption, primary: false);
        UiLayout.TopLeft(button.Owner, UiStyle.SpaceXl + column * step, y, width, 44f);
        return button;
    }

    private static Button Bound(ApplicationManager hub, Button button, string command) => CommandBinding.Bind(button, hub, command);
}
