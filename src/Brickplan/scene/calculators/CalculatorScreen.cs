using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Look = Brickplan.SceneSetup.Calculators.CalculatorLook;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>The frame every calculator screen shares: a full-screen panel with a header holding a back button and the title.</summary>
public static class CalculatorScreen
{
    /// <summary>A hidden full-screen panel with its header; returns the body area below the header.</summary>
    public static SceneObject Create(SceneObject parent, string name, string title, string backCaption, Action back, out SceneObject panel)
    {
        panel = Widgets.Panel(parent, name, Look.SurfaceMuted, active: false);
        SceneObject header = Widgets.Panel(panel, "Header", Look.Surface);
        Pin(header, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -Look.HeaderHeight), Vector2.Zero);

        Button backButton = Widgets.Button(header, "Back", backCaption, back);
        Image backLook = backButton.Owner.GetComponent<Image>()!;
        backLook.Color = Look.PrimarySoft;
        backLook.CornerRadius = Look.Radius;
        UiText backText = backButton.Owner.GetChild(0).GetComponent<UiText>()!;
        backText.Color = Look.PrimaryDark;
        backText.FontSize = Look.TextBody;
        backText.Bold = true;
        Widgets.At(backButton, new Vector2(0f, 0.5f), new Vector2(Look.Margin + 64f, 0f), new Vector2(128f, Look.ControlHeight));

        UiText heading = Widgets.Text(header, "Title", title, Look.TextTitle);
        heading.Bold = true;
        heading.Color = Look.Ink;
        Pin(heading, Vector2.Zero, Vector2.One, new Vector2(180f, 0f), new Vector2(-180f, 0f));

        SceneObject body = Widgets.Object(panel, "Body");
        Pin(body, Vector2.Zero, Vector2.One, new Vector2(Look.Margin), new Vector2(-Look.Margin, -Look.HeaderHeight - Look.Margin));
        return body;
    }

    /// <summary>A white card with rounded corners.</summary>
    public static SceneObject Card(SceneObject parent, string name)
    {
        SceneObject card = Widgets.Panel(parent, name, Look.Surface);
        card.GetComponent<Image>()!.CornerRadius = Look.RadiusLarge;
        return card;
    }

    public static T Pin<T>(T part, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax) where T : Component
    {
        Pin(part.Owner, anchorMin, anchorMax, offsetMin, offsetMax);
        return part;
    }

    public static SceneObject Pin(SceneObject node, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        node.GetComponent<UiRect>()!.Stretch(anchorMin, anchorMax, offsetMin, offsetMax);
        return node;
    }

    public static UiText Label(SceneObject parent, string name, string text, float size, Color color, TextAnchor alignment)
    {
        UiText label = Widgets.Text(parent, name, text, size);
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }
}
