/*
 * Builds a hidden tag, a rounded panel with bold centred text on one line, inside a layer object
 * next to the main button. The layer carries the MeasureTag behaviour, which fills, places and
 * shows the tag while a length is being dragged.
 */
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>The live measurement tag, over every other editor panel; it never takes the pointer.</summary>
public static class MeasureTagBuilder
{
    public const string TagName = "measure";

    public static void Build(ApplicationManager hub)
    {
        SceneObject layer = Widgets.Object(hub.mainButton.Parent!, "MeasureLayer");
        SceneObject tag = Widgets.Object(layer, TagName, active: false);
        Image face = tag.AddComponent<Image>();
        face.Color = UiStyle.Ink.WithAlpha(0.9f);
        face.CornerRadius = UiStyle.Radius;
        face.RaycastTarget = false;
        UiText text = tag.AddComponent<UiText>();
        text.FontSize = UiStyle.TextBody;
        text.Color = UiStyle.InkOnPrimary;
        text.Bold = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        // The behaviour sits on the layer and not on the tag, because it switches the tag off and
        // on and its own object has to stay out of that.
        layer.AddComponent<MeasureTag>().tag = tag;
    }
}
