using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// The frame every calculator screen shares, in the look of the home menu: a hidden full-screen
/// panel on the backdrop with a back button and the title along its top, and a body below them.
/// </summary>
public static class CalculatorScreen
{
    public const float HeaderHeight = 80f;

    /// <summary>The hidden panel with its header; returns the body area below the header.</summary>
    public static SceneObject Create(SceneObject parent, string name, string title, string backCaption, Action back, out SceneObject panel)
    {
        panel = Widgets.Panel(parent, name, UiStyle.Backdrop, active: false);

        Button backButton = StyledWidgets.Action(panel, "Back", backCaption, primary: false);
        backButton.Owner.GetComponent<Image>()!.Color = UiStyle.Surface;
        backButton.OnClick.Add(back);
        UiLayout.TopLeft(backButton.Owner, UiStyle.SpaceXl, UiStyle.SpaceXl, 120f, UiStyle.ControlHeight);

        UiText heading = StyledWidgets.Label(panel, "Title", title, UiStyle.TextTitle + 4f, UiStyle.Ink, bold: true);
        heading.Wrap = false;
        UiLayout.Between(heading.Owner, new Vector2(0f, 1f), Vector2.One,
            new Vector2(UiStyle.SpaceXl * 2f + 120f, -UiStyle.SpaceXl - UiStyle.ControlHeight), new Vector2(UiStyle.SpaceXl, UiStyle.SpaceXl));

        SceneObject body = Widgets.Object(panel, "Body");
        UiLayout.Between(body, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl, HeaderHeight));
        // Right to left, as the home menu: the way back and the first tile or card at the right.
        panel.AddComponent<MirroredLayout>();
        body.AddComponent<MirroredLayout>();
        return body;
    }

    /// <summary>A raised white card between two anchor points of the parent.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 insetMin, Vector2 insetMax)
    {
        SceneObject card = StyledWidgets.Card(Widgets.Panel(parent, name, UiStyle.Surface));
        UiLayout.Between(card, anchorMin, anchorMax, insetMin, insetMax);
        return card;
    }
}
