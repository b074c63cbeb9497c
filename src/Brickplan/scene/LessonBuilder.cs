using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the drawing lesson: its hint cards in a layer over the editor, in the bottom-right corner
/// where they keep clear of the drawing, and the pointing hand that stands on the plan.
/// </summary>
public static class LessonBuilder
{
    private const float CardWidth = 352f;
    private const float HandSize = 96f;
    private const float PlanHandSize = 1.4f;
    /// <summary>
    /// The body text ends 80 + 44 = 124 below the card's top. A height of 188 leaves 64 under it
    /// for the 40 high button and its margins, and 140 leaves just 16. Longer hints need these
    /// heights and the row in Body changed together.
    /// </summary>
    private const float WithButton = 188f;
    private const float TextOnly = 140f;

    /// <summary>Builds the lesson's panels into the editor and returns the lesson's own object, a root of the scene.</summary>
    public static SceneObject Build(ApplicationManager hub)
    {
        var lessonObject = new SceneObject("RuntimeLesson");
        RuntimeLesson lesson = lessonObject.AddComponent<RuntimeLesson>();
        SceneObject layer = StyledWidgets.Clear(Widgets.Panel(hub.mainButton.Parent!, "Lesson", Color.Clear));
        UiLayout.Fill(layer);
        // Over the editor's bars, under the panels and windows that open over them.
        layer.SetSiblingIndex(hub.ColorSlider.SiblingIndex);
        lesson.lessonLayer = layer;
        lesson.am = hub;

        lesson.firstScreen = Screen(layer, "FirstScreen", active: false);
        SceneObject first = Card(lesson, lesson.firstScreen, "", "Press Draw, then press on the plan, drag and let go.", WithButton);
        // The same card asks for the second wall, so its title follows the lesson's step.
        LiveWording.On(first.FindDescendant("Title")!.GetComponent<UiText>()!, () => lesson.FirstScreenTitle, InterfaceTexts.InLanguage);
        lesson.firstScreenButton = Next(first, "FirstScreenButton", "Next", lesson.SecondScreenFuncation);
        lesson.ThirdButton = Next(first, "ThirdButton", "Next", lesson.ThirdScreenFuncation);
        lesson.firstScreenHand = PointingHand(lesson.firstScreen);

        lesson.SecondScreen = Screen(layer, "SecondScreen", active: false);
        SceneObject second = Card(lesson, lesson.SecondScreen, "That's a wall", "Its length shows on it as you draw. Now draw one more wall.", WithButton);
        lesson.SecondScreenDrawButton = Next(second, "SecondScreenDrawButton", "Draw another", lesson.SecondScreenPressButtonFuncation, width: 168f);
        lesson.SecondScreenDrawButton.SetActive(true);

        lesson.ThirdSecondScreen = Screen(layer, "ThirdSecondScreen", active: false);
        SceneObject third = Card(lesson, lesson.ThirdSecondScreen, "Two walls drawn", "Next, select a wall to move, colour, clone or delete it.", WithButton);
        lesson.ThirdScreenButton = Next(third, "ThirdScreenButton", "Show me", lesson.ThirdScreenPressButtonFuncation);
        lesson.ThirdScreenButton.SetActive(true);

        lesson.FourScreen = Screen(layer, "FourScreen", active: false);
        Card(lesson, lesson.FourScreen, "Select a wall", "Press Select, then press on the wall the hand points at.", TextOnly);

        lesson.propertyBuutons = PropertyHint(layer);
        lesson.FiveScreen = Screen(layer, "FiveScreen", active: false);
        SceneObject five = Card(lesson, lesson.FiveScreen, "Change what you select", "", WithButton);
        lesson.FiveScreenMessage = Widgets.Object(five, "FiveScreenMessage");
        UiLayout.Fill(lesson.FiveScreenMessage);
        Body(lesson.FiveScreenMessage, "The buttons below change the selected wall. Press Done to put it down.");
        Button done = Next(lesson.FiveScreenMessage, "DoneButton", "Done", lesson.FiveScreenPressButtonFuncationUnselect).GetComponent<Button>()!;
        done.Owner.SetActive(true);
        done.OnClick.Add(hub.Unselect);
        lesson.LetBeginButton = Widgets.Object(five, "LetBeginButton", active: false);
        UiLayout.Fill(lesson.LetBeginButton);
        Body(lesson.LetBeginButton, "That's the lesson. Now draw your own plan.");
        Next(lesson.LetBeginButton, "BeginButton", "Let's begin", lesson.LetsBeginPressButtonFuncation, width: 148f).SetActive(true);

        lesson.hand = new SceneObject("LessonHand");
        Sprite sprite = lesson.hand.AddComponent<Sprite>();
        sprite.Picture = IntroPictures.Hand;
        sprite.Size = new Vector2(PlanHandSize);
        lesson.hand.SetActive(false);
        lesson.planHands = new SceneObject("PlanHands");
        lesson.planHands.AttachTo(lessonObject);
        lesson.hand.AttachTo(lesson.planHands);
        return lessonObject;
    }

    private static SceneObject Screen(SceneObject layer, string name, bool active)
    {
        SceneObject screen = Widgets.Object(layer, name, active);
        UiLayout.Fill(screen);
        return screen;
    }

    /// <summary>A hint card in the bottom-right corner: a small lesson mark and the button that skips the lesson, a title and a line of help.</summary>
    private static SceneObject Card(RuntimeLesson lesson, SceneObject screen, string title, string body, float height)
    {
        SceneObject card = StyledWidgets.Card(Widgets.Object(screen, "Card"));
        UiLayout.Between(card, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceL - CardWidth, UiStyle.SpaceL), new Vector2(UiStyle.SpaceL, -UiStyle.SpaceL - height));
        SceneObject badge = Widgets.Panel(card, "Badge", UiStyle.PrimarySoft);
        badge.GetComponent<Image>()!.CornerRadius = 11f;
        badge.GetComponent<Image>()!.RaycastTarget = false;
        UiLayout.TopLeft(badge, UiStyle.SpaceL, UiStyle.SpaceL, 72f, 22f);
        UiLayout.Fill(StyledWidgets.Label(badge, "Text", "Lesson", UiStyle.TextCaption - 1f, UiStyle.PrimaryDark, TextAnchor.MiddleCenter, bold: true).Owner);
        SkipButton(card, lesson);
        UiLayout.TopRow(StyledWidgets.Label(card, "Title", title, UiStyle.TextLabel + 2f, UiStyle.Ink, bold: true).Owner, 46f, 28f, UiStyle.SpaceL);
        if (body.Length > 0)
            Body(card, body);
        return card;
    }

    /// <summary>A quiet button across from the lesson mark that closes the card and ends the lesson.</summary>
    private static void SkipButton(SceneObject card, RuntimeLesson lesson)
    {
        Button skip = StyledWidgets.Action(card, "SkipLesson", "Skip lesson", primary: false);
        skip.OnClick.Add(lesson.SkipLesson);
        UiText caption = skip.Owner.GetComponentInChildren<UiText>(includeInactive: true)!;
        caption.FontSize = UiStyle.TextCaption;
        caption.Wrap = false;
        UiLayout.TopRight(skip.Owner, UiStyle.SpaceM, UiStyle.SpaceM, 132f, 30f);
    }

    private static void Body(SceneObject parent, string text)
    {
        // The offset of 80 clears the title, which ends at 46 + 28 = 74. It also holds for the two
        // groups of the fifth card, because they fill the card and so share its top edge.
        UiText body = StyledWidgets.Label(parent, "Body", text, UiStyle.TextBody, UiStyle.InkMuted, TextAnchor.TopLeft);
        body.LineSpacing = 1.2f;
        UiLayout.TopRow(body.Owner, 80f, 44f, UiStyle.SpaceL);
    }

    /// <summary>A primary button at the card's bottom-right, hidden until the lesson offers it.</summary>
    private static SceneObject Next(SceneObject card, string name, string caption, Action onClick, float width = 120f)
    {
        Button button = StyledWidgets.Action(card, name, caption, primary: true);
        button.OnClick.Add(onClick);
        // Uses the same corner arithmetic as Card, here with the given width and a height of 40.
        // Callers pass a larger width for longer captions, such as 168 for "Draw another".
        UiLayout.Between(button.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-UiStyle.SpaceL - width, UiStyle.SpaceL), new Vector2(UiStyle.SpaceL, -UiStyle.SpaceL - 40f));
        button.Owner.SetActive(false);
        return button.Owner;
    }

    /// <summary>The hand that points at the Draw tool, beside the top of the tool column.</summary>
    private static SceneObject PointingHand(SceneObject screen)
    {
        Image hand = Widgets.Picture(screen, "FirstScreenHand", IntroPictures.Hand);
        // Half the size is taken off each offset so that the hand's centre, not its corner, lands
        // 98 from the left and 42 below the top bar. With a size of 96 the left edge is at 98 - 48
        // = 50. The numbers follow the place of the Draw tool and have to move with it.
        UiLayout.TopLeft(hand.Owner, 98f - HandSize / 2f, EditorPanelsBuilder.TopBarHeight + 42f - HandSize / 2f, HandSize, HandSize);
        return hand.Owner;
    }

    /// <summary>A label over the option bar of a selection, pointing down at its buttons.</summary>
    private static SceneObject PropertyHint(SceneObject layer)
    {
        SceneObject hint = Widgets.Panel(layer, "PropertyButtons", UiStyle.Secondary, active: false);
        Image face = hint.GetComponent<Image>()!;
        face.CornerRadius = 18f;
        face.RaycastTarget = false;
        UiLayout.Centered(hint, new Vector2(0.5f, 0f), 392f, 36f, new Vector2(0, 116f));
        Image arrow = Widgets.Picture(hint, "Arrow", IntroPictures.PointDown);
        arrow.Color = UiStyle.InkOnPrimary;
        UiLayout.TopLeft(arrow.Owner, 14f, 8f, 20f, 20f);
        UiText text = StyledWidgets.Label(hint, "Text", "These buttons change the selected wall", UiStyle.TextBody, UiStyle.InkOnPrimary, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        // The left inset of 36 keeps the text clear of the arrow, which ends at 14 + 20 = 34.
        UiLayout.Between(text.Owner, Vector2.Zero, Vector2.One, new Vector2(36f, 0), new Vector2(12f, 0));
        return hint;
    }
}
