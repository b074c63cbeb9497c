/*
 * Builds the pages that introduce the app, from one table of names, pictures and texts. Build
 * moves the hub's intro container under the home menu, adds an IntroScreen to it and makes one
 * page per table entry, passing along the component's navigation methods for the buttons to call.
 * The first page alone starts active; after that the component's methods are what the buttons use
 * to move on. Buttons find their target by index, so the table, the list of methods and the four
 * screen fields must keep the same order.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Layout;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>
/// Builds the four intro pages of a first run in the hub's intro container: each a card with an
/// illustration, a title, a few lines, page dots and the way back, on or out.
/// </summary>
public static class IntroScreensBuilder
{
    private const float CardWidth = 880f;
    private const float CardHeight = 460f;
    private const float PictureWidth = 360f;
    private const float TextLeft = UiStyle.SpaceXl * 2f + PictureWidth;
    private const float TextRightInset = UiStyle.SpaceXl + 8f;
    /// <summary>
    /// What the card leaves for the words: 880 less the 360 of the picture, three SpaceXl margins
    /// and 8 more at the right.
    /// </summary>
    private const float TextWidth = CardWidth - TextLeft - TextRightInset;

    /// <summary>
    /// The number of entries is tied to Build, which lists four methods and reads screens[0] to
    /// screens[3]. With a fifth entry the fourth page would no longer be the last and would read
    /// goTo[4], past the end; with three, screens[3] would fail.
    /// </summary>
    private static readonly (string Name, string Picture, string Title, string Body)[] Pages =
    [
        ("FirstScreen", IntroPictures.Walls, "Draw your walls",
            "Press Draw, then drag across the plan. Every wall shows its length as you draw, in metres, feet or inches, and snaps to the step you choose."),
        ("SecondScreen", IntroPictures.Rooms, "Add rooms, doors and more",
            "Place room shapes that show their sides and area, fill them with a colour or a picture, and add doors, windows, furniture and labels from the catalogue."),
        ("ThirdScreen", IntroPictures.Estimate, "See what it takes to build",
            "Every wall and room gets its bricks, cement and sand. Share them as a materials table, or as a PDF report with costs and working time."),
        ("FourthScreen", IntroPictures.Projects, "Keep your work",
            "Save a plan under a name and open it again later, undo any step, and work out areas, paint, solar panels and more with the calculators."),
    ];

    public static void Build(ApplicationManager hub)
    {
        SceneObject demos = hub.demos;
        // The intro belongs to the home screen: entering the editor leaves it behind with the menu.
        demos.SetParent(hub.gameMenu);
        demos.SetActive(true);
        StyledWidgets.Clear(demos);
        UiLayout.Fill(demos);
        IntroScreen intro = demos.AddComponent<IntroScreen>();
        // These are bound to the component before its screen fields are filled. That works because
        // the buttons call them on a click, when Build has long set the fields.
        Action[] goTo = [intro.FirstScreen, intro.SecondScreen, intro.ThirdScreen, intro.FourthScreen];
        var screens = new SceneObject[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
            screens[i] = Page(demos, i, goTo, intro.FinshiedScreen);
        intro.firstScreen = screens[0];
        intro.secondScreen = screens[1];
        intro.thirdScreen = screens[2];
        intro.fourthScreen = screens[3];
    }

    private static SceneObject Page(SceneObject demos, int index, Action[] goTo, Action finish)
    {
        (string name, string picture, string title, string body) = Pages[index];
        bool last = index == Pages.Length - 1;
        SceneObject page = Widgets.Panel(demos, name, UiStyle.Backdrop, active: index == 0);
        UiLayout.Fill(page);
        SceneObject card = StyledWidgets.Card(Widgets.Object(page, "Card"));
        UiLayout.Centered(card, new Vector2(0.5f, 0.5f), CardWidth, CardHeight);
        // Narrowed to a window smaller than the card, the picture gives up the width: the words keep theirs.
        card.AddComponent<WindowFit>();

        SceneObject art = Widgets.Panel(card, "Art", UiStyle.PrimarySoft);
        art.GetComponent<Image>()!.CornerRadius = UiStyle.RadiusLarge;
        art.GetComponent<Image>()!.RaycastTarget = false;
        // Anchored to both sides of the card, so its width follows the card's. The right inset
        // reserves the text column, which leaves 880 - 2 * SpaceXl - TextWidth - TextRightInset =
        // 360 at full size.
        UiLayout.Between(art, Vector2.Zero, Vector2.One, new Vector2(UiStyle.SpaceXl), new Vector2(UiStyle.SpaceXl + TextWidth + TextRightInset, UiStyle.SpaceXl));
        UiLayout.Fill(Widgets.Picture(art, "Picture", picture).Owner, UiStyle.SpaceXl);

        SceneObject text = Widgets.Object(card, "Text");
        // Anchored to the right edge alone, so the column stays TextWidth wide whatever the card's
        // width.
        UiLayout.Between(text, new Vector2(1f, 0f), Vector2.One, new Vector2(-TextRightInset - TextWidth, UiStyle.SpaceXl), new Vector2(TextRightInset, UiStyle.SpaceXl));
        UiText step = StyledWidgets.Label(text, "Step", $"{index + 1} of {Pages.Length}", UiStyle.TextCaption, UiStyle.Primary, bold: true);
        UiLayout.TopRow(step.Owner, 24f, 20f);
        UiLayout.TopRow(StyledWidgets.Label(text, "Title", title, UiStyle.TextTitle + 4f, UiStyle.Ink, TextAnchor.TopLeft, bold: true).Owner, 52f, 40f);
        UiText lines = StyledWidgets.Label(text, "Body", body, UiStyle.TextLabel, UiStyle.InkMuted, TextAnchor.TopLeft);
        lines.LineSpacing = 1.25f;
        UiLayout.TopRow(lines.Owner, 108f, 150f);

        Dots(text, index);
        Button next = StyledWidgets.Action(text, last ? "Finish" : "Next", last ? "Get started" : "Next", primary: true);
        // The last page has no successor, so it finishes the intro; goTo[index + 1] is read only
        // on the pages before it.
        next.OnClick.Add(last ? finish : goTo[index + 1]);
        // The last vector is an inset from the upper anchor, so a negative value reaches outwards:
        // the button is 148 wide and ControlHeight high, in the column's bottom-right corner.
        UiLayout.Between(next.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-148f, 0), new Vector2(0, -UiStyle.ControlHeight));
        // The first page has nothing before it, and goTo[-1] would fail.
        if (index > 0)
        {
            Button back = StyledWidgets.Action(text, "Back", "Back", primary: false);
            back.OnClick.Add(goTo[index - 1]);
            // Ends SpaceM to the left of the 148 wide next button and is itself 112 wide.
            UiLayout.Between(back.Owner, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-148f - UiStyle.SpaceM - 112f, 0), new Vector2(148f + UiStyle.SpaceM, -UiStyle.ControlHeight));
        }
        // On the last page the main button already finishes, so a skip button would only repeat
        // it.
        if (!last)
        {
            Button skip = StyledWidgets.Action(card, "Skip", "Skip", primary: false);
            skip.Owner.GetComponent<Image>()!.Color = Color.Clear;
            skip.Owner.GetComponentInChildren<UiText>(includeInactive: true)!.Color = UiStyle.InkMuted;
            skip.OnClick.Add(finish);
            UiLayout.TopRight(skip.Owner, UiStyle.SpaceL, UiStyle.SpaceL, 128f, 36f);
        }
        return page;
    }

    private static void Dots(SceneObject parent, int current)
    {
        for (int i = 0; i < Pages.Length; i++)
        {
            SceneObject dot = Widgets.Panel(parent, "Dot" + i, i == current ? UiStyle.Primary : UiStyle.Border);
            Image image = dot.GetComponent<Image>()!;
            image.CornerRadius = 5f;
            image.RaycastTarget = false;
            float width = i == current ? 28f : 10f;
            // Small dots are 10 wide with 8 between them, a step of 18. The current one is 28
            // wide, so those after it move on by the extra 18: with current = 1 the dots start at
            // 0, 18, 54 and 72, and the wide one ends at 46, again 8 before the next.
            float x = i * 18f + (i > current ? 18f : 0f);
            // Runs from 17 to 27 above the column's bottom, so the dots are 10 high and the corner
            // radius of 5 rounds their ends fully.
            UiLayout.Between(dot, Vector2.Zero, Vector2.Zero, new Vector2(x, 17f), new Vector2(-x - width, -27f));
        }
    }
}
