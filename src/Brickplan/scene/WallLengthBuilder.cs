using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// The wall length field in the top bar, left of its buttons, so it never covers the plan where
/// the next wall is drawn: a caption, the field, its unit and Apply, with the message about a
/// length it cannot take just under the bar.
/// </summary>
public static class WallLengthBuilder
{
    public const float Width = 392f;
    public const float Height = 48f;

    /// <summary>From the right of the screen to the card: clear of the top bar's buttons.</summary>
    public static float Right => UiStyle.SpaceS + EditorPanelsBuilder.TopButtonCount * EditorPanelsBuilder.TopButtonStep + UiStyle.SpaceM;

    public static void Build(ApplicationManager hub)
    {
        SceneObject layer = Widgets.Object(hub.mainButton.Parent!, "WallLengthLayer");
        // Over the editor's bars, under the panels and windows that open over them, as the card may stand under the top bar.
        layer.SetSiblingIndex(hub.ColorSlider.SiblingIndex);
        SceneObject card = StyledWidgets.Card(Widgets.Panel(layer, "WallLength", UiStyle.Surface, active: false), UiStyle.Radius);
        UiLayout.TopRight(card, Right, (EditorPanelsBuilder.TopBarHeight - Height) / 2f, Width, Height);

        WallLengthEntry entry = layer.AddComponent<WallLengthEntry>();
        entry.card = card;
        entry.planRoot = hub.lineParent;
        // Centred, so that in a right-to-left language neither text runs into the field.
        UiLayout.TopLeft(StyledWidgets.Label(card, "LengthCaption", "Length", UiStyle.TextBody, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true).Owner, UiStyle.SpaceXs, 0f, 92f, Height);

        InputField input = Widgets.Input(card, "InputField");
        // Plain text, so a length typed with a decimal comma reads as meant and a slip gets its message.
        input.CharacterLimit = 12;
        Image inputFace = input.Owner.GetComponent<Image>()!;
        inputFace.Color = UiStyle.SurfaceMuted;
        inputFace.CornerRadius = UiStyle.Radius;
        UiLayout.TopLeft(input.Owner, 100f, 4f, 112f, 40f);
        entry.InputField = input;

        UiText unit = StyledWidgets.Label(card, "LengthUnit", "", UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.MiddleCenter);
        unit.Wrap = false;
        UiLayout.TopLeft(unit.Owner, 214f, 0f, 36f, Height);
        LiveWording.On(unit, () => WallLengthEntry.UnitShown, InterfaceTexts.InLanguage);

        Button apply = StyledWidgets.Action(card, "Apply", "Apply", primary: true);
        UiLayout.TopLeft(apply.Owner, 252f, 4f, Width - 252f - UiStyle.SpaceXs, 40f);
        CommandBinding.Bind(apply, entry, nameof(WallLengthEntry.Apply));

        SceneObject note = Widgets.Object(card, "LengthMessage", active: false);
        Image noteFace = note.AddComponent<Image>();
        noteFace.Color = UiStyle.PrimarySoft;
        noteFace.CornerRadius = UiStyle.Radius;
        UiLayout.Between(note, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, -40f), new Vector2(0f, 12f));
        UiText message = note.AddComponent<UiText>();
        message.FontSize = UiStyle.TextCaption + 1f;
        message.Color = UiStyle.Danger;
        message.Bold = true;
        message.Alignment = TextAnchor.MiddleCenter;
        entry.message = message;
        LiveWording.On(message, () => entry.Said, InterfaceTexts.InLanguage);
    }
}
