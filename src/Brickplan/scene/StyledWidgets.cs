using System.Numerics;
using Brickplan.Layout;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>The interface's building blocks in the app's one style: cards, tiles, tool buttons, texts.</summary>
public static class StyledWidgets
{
    public const string IconFolder = "icons/";

    /// <summary>Gives a panel the look of a raised white card.</summary>
    public static SceneObject Card(SceneObject panel, float radius = UiStyle.RadiusLarge)
    {
        Image image = panel.GetComponent<Image>() ?? panel.AddComponent<Image>();
        image.Color = UiStyle.Surface;
        image.CornerRadius = radius;
        image.Picture = null;
        return panel;
    }

    /// <summary>A panel that only holds others: nothing drawn, and the pointer passes through to the plan.</summary>
    public static SceneObject Clear(SceneObject panel)
    {
        if (panel.GetComponent<Image>() is { } image)
        {
            image.Color = Color.Clear;
            image.RaycastTarget = false;
        }
        return panel;
    }

    public static UiText Label(SceneObject parent, string name, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
    {
        UiText label = Widgets.Text(parent, name, text, size);
        label.Color = color;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    public static Image Icon(SceneObject parent, string name, string icon, Color tint)
    {
        Image image = Widgets.Picture(parent, name, IconFolder + icon);
        image.Color = tint;
        return image;
    }

    /// <summary>A home menu tile: an icon in a soft disc and a label beside it.</summary>
    public static Button Tile(SceneObject parent, string name, string icon, string label)
    {
        Button button = Widgets.Button(parent, name, "");
        Image face = button.Owner.GetComponent<Image>()!;
        face.Color = UiStyle.Surface;
        face.CornerRadius = UiStyle.Radius + 4f;
        SceneObject disc = Widgets.Object(button.Owner, "IconDisc");
        Image discImage = disc.AddComponent<Image>();
        discImage.Color = UiStyle.PrimarySoft;
        discImage.CornerRadius = 24f;
        discImage.RaycastTarget = false;
        // Icon above the label, so long words fit the tile at every window width.
        UiLayout.Centered(disc, new Vector2(0.5f, 0.66f), 48f, 48f);
        UiLayout.Fill(Icon(disc, "Icon", icon, UiStyle.Primary).Owner, 12f);
        UiText text = Label(button.Owner, "Label", label, UiStyle.TextBody, UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        UiLayout.Between(text.Owner, Vector2.Zero, new Vector2(1f, 0.42f), new Vector2(UiStyle.SpaceS, UiStyle.SpaceS), new Vector2(UiStyle.SpaceS, 0));
        return button;
    }

    /// <summary>A square tool button: an icon above a short caption.</summary>
    public static Button Tool(SceneObject parent, string name, string icon, string caption, Color? face = null, Color? ink = null)
    {
        Button button = Widgets.Button(parent, name, "");
        ToolFace(button.Owner, icon, caption, face ?? UiStyle.Surface, ink ?? UiStyle.Ink);
        return button;
    }

    /// <summary>Gives an existing button object the face of a tool button.</summary>
    public static void ToolFace(SceneObject node, string icon, string caption, Color face, Color ink)
    {
        Image image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = UiStyle.Radius;
        Image glyph = Icon(node, "Icon", icon, ink);
        // The icon sits high and the caption gets the rest: Devanagari, Arabic and CJK captions
        // reach well above a Latin x-height and must not run into the icon.
        UiLayout.Between(glyph.Owner, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-12f, -30f), new Vector2(-12f, 6f));
        UiText text = Label(node, "Caption", caption, UiStyle.TextCaption - 1f, ink, TextAnchor.MiddleCenter);
        text.Wrap = false;
        UiLayout.BottomRow(text.Owner, 2f, 20f, 2f);
    }

    /// <summary>How far a wide button's caption keeps from its sides.</summary>
    public const float CaptionInset = UiStyle.SpaceM;

    /// <summary>A wide button with a caption: filled in the primary colour, or quiet.</summary>
    public static Button Action(SceneObject parent, string name, string caption, bool primary)
    {
        Button button = Widgets.Button(parent, name, "");
        Image image = button.Owner.GetComponent<Image>()!;
        image.Color = primary ? UiStyle.Primary : UiStyle.SurfaceMuted;
        image.CornerRadius = UiStyle.Radius;
        UiText text = Label(button.Owner, "Text", caption, UiStyle.TextLabel, primary ? UiStyle.InkOnPrimary : UiStyle.Ink, TextAnchor.MiddleCenter, bold: true);
        // Clear of the button's rounded edges however long the caption is in a language.
        UiLayout.Between(text.Owner, Vector2.Zero, Vector2.One, new Vector2(CaptionInset, 2f), new Vector2(CaptionInset, 2f));
        return button;
    }

    /// <summary>A small round close button at the top-right corner of a window.</summary>
    public static Button CloseButton(SceneObject window, string name = "Close")
    {
        Button button = Widgets.Button(window, name, "");
        Image image = button.Owner.GetComponent<Image>()!;
        image.Color = UiStyle.SurfaceMuted;
        image.CornerRadius = 18f;
        UiLayout.Fill(Icon(button.Owner, "Icon", "close", UiStyle.InkMuted).Owner, 10f);
        UiLayout.TopRight(button.Owner, UiStyle.SpaceL, UiStyle.SpaceL, 36f, 36f);
        return button;
    }

    /// <summary>Makes a panel a centred dialog card with a title along its top, kept on the screen and off the top bar.</summary>
    public static SceneObject Dialog(SceneObject window, string title, float width, float height)
    {
        Card(window);
        UiLayout.Centered(window, new Vector2(0.5f, 0.5f), width, height);
        if (window.GetComponent<WindowFit>() is null)
            window.AddComponent<WindowFit>();
        // Right to left the close button, the answers and every other part change sides with the title.
        if (window.GetComponent<MirroredLayout>() is null)
            window.AddComponent<MirroredLayout>();
        if (title.Length > 0)
            DialogTitle(window, title);
        return window;
    }

    /// <summary>A dialog's title along its top, clear of the close button, where a right-to-left title ends up.</summary>
    public static UiText DialogTitle(SceneObject window, string title)
    {
        UiText label = Label(window, "Title", title, UiStyle.TextTitle, UiStyle.Ink, bold: true);
        UiLayout.Between(label.Owner, new Vector2(0, 1), Vector2.One, new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 32f), new Vector2(UiStyle.SpaceXl + 44f, UiStyle.SpaceXl));
        return label;
    }

    /// <summary>A dialog's two answers at its bottom-right corner: the second one, the primary, rightmost.</summary>
    public static (Button Other, Button Primary) Answers(SceneObject window, string otherName, string otherCaption, string primaryName, string primaryCaption)
    {
        Button other = Action(window, otherName, otherCaption, primary: false);
        UiLayout.Between(other.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 292f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + 152f, -UiStyle.SpaceXl - 44f));
        Button primary = Action(window, primaryName, primaryCaption, primary: true);
        UiLayout.Between(primary.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceXl - 140f, UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, -UiStyle.SpaceXl - 44f));
        return (other, primary);
    }

    /// <summary>The root of a list entry template: the quiet rounded face, held outside the scene as the plan object templates are.</summary>
    public static SceneObject EntryTemplate(string name)
    {
        SceneObject root = Widgets.Object(null, name);
        Image face = root.AddComponent<Image>();
        face.Color = UiStyle.SurfaceMuted;
        face.CornerRadius = UiStyle.Radius;
        return root;
    }
}
