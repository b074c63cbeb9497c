/*
 * Creates the scene objects that the interface builders lay out and restyle. Each widget method
 * starts with Object, which gives the node its UiRect and parent, then adds its own components and
 * returns the part a caller goes on to configure. At and Stretch then set the position through
 * that same UiRect, and return what they were given so that calls can be nested.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>Builds interface objects: a scene object with a rectangle and its widget parts.</summary>
public static class Widgets
{
    public static SceneObject Object(SceneObject? parent, string name, bool active = true)
    {
        var node = new SceneObject(name);
        node.AddComponent<UiRect>();
        // Deactivated before it is attached, so an object asked for as inactive is never active
        // under its parent.
        if (!active)
            node.SetActive(false);
        node.AttachTo(parent);
        return node;
    }

    public static SceneObject Panel(SceneObject? parent, string name, Color color, bool active = true)
    {
        SceneObject node = Object(parent, name, active);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    public static UiText Text(SceneObject parent, string name, string text, float fontSize = 18f)
    {
        SceneObject node = Object(parent, name);
        UiText label = node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    public static Button Button(SceneObject parent, string name, string caption, Action? onClick = null)
    {
        SceneObject node = Object(parent, name);
        node.AddComponent<Image>();
        Button button = node.AddComponent<Button>();
        // Without a handler the button is still complete; callers such as the style panel bind a
        // command to it afterwards.
        if (onClick is not null)
            button.OnClick.Add(onClick);
        // An empty caption makes no Text child, which leaves colour swatches and menu tiles free
        // to supply their own content.
        if (caption.Length > 0)
            Stretch(Text(node, "Text", caption));
        return button;
    }

    public static Slider Slider(SceneObject parent, string name, float min, float max, float value)
    {
        SceneObject node = Object(parent, name);
        Slider slider = node.AddComponent<Slider>();
        // The limits go in before the value, so the value is never set against a range other than
        // the caller's.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        return slider;
    }

    public static Dropdown Dropdown(SceneObject parent, string name, IEnumerable<string> options)
    {
        SceneObject node = Object(parent, name);
        node.AddComponent<Image>();
        Dropdown dropdown = node.AddComponent<Dropdown>();
        dropdown.Options.AddRange(options);
        return dropdown;
    }

    public static InputField Input(SceneObject parent, string name, string placeholder = "")
    {
        SceneObject node = Object(parent, name);
        node.AddComponent<Image>();
        InputField field = node.AddComponent<InputField>();
        field.Placeholder = placeholder;
        return field;
    }

    public static Image Picture(SceneObject parent, string name, string picture)
    {
        SceneObject node = Object(parent, name);
        Image image = node.AddComponent<Image>();
        image.Picture = picture;
        // The picture takes no pointer hits, so a click on a tile's picture goes to the button
        // that holds it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Places a widget by its anchor point, a pixel offset from it and a pixel size.</summary>
    public static T At<T>(T part, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        // The owner must already have a UiRect, as objects made by Object do; without one this
        // throws.
        part.Owner.GetComponent<UiRect>()!.Place(anchor, offset, size);
        return part;
    }

    public static SceneObject At(SceneObject node, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        node.GetComponent<UiRect>()!.Place(anchor, offset, size);
        return node;
    }

    /// <summary>Fills the parent's rectangle, less an inset on every side.</summary>
    public static T Stretch<T>(T part, float inset = 0f) where T : Component
    {
        // The inset is added at the lower corner and negated at the upper one: 8 in a 100 by 50
        // parent leaves 84 by 34.
        part.Owner.GetComponent<UiRect>()!.Stretch(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));
        return part;
    }

    public static SceneObject Stretch(SceneObject node, float inset = 0f)
    {
        node.GetComponent<UiRect>()!.Stretch(Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(-inset));
        return node;
    }
}
