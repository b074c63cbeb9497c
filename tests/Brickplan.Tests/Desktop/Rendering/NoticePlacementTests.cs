/*
 * Checks notice placement at two levels: on real screens reached by script steps, and directly on
 * NoticePlacement.Place with made-up rectangles. For a screen, a frame is built with a posted
 * notice, the notice's rectangle is found among the fills, and the controls the pointer can reach
 * are tested against it. Frame rectangles count y from the top and interface rectangles from the
 * bottom, so EngineRect must turn the first kind before Overlap compares them.
 */
using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop.Rendering;

/// <summary>A notice stands where it covers none of the controls the screen shows.</summary>
public sealed class NoticePlacementTests : IDisposable
{
    private const string Notice = "Copied to the clipboard: https://example.org/brickplan";

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The first value only names the screen in the failure message; the steps lead there from a
    /// fresh app.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "home", ["call IntroScreen.FinshiedScreen"] },
        { "language", ["call IntroScreen.FinshiedScreen", "call OpenlanguageWindow"] },
        { "saved projects", ["call IntroScreen.FinshiedScreen", "call LetsOpenSaveFiles"] },
        { "editor", ["call IntroScreen.FinshiedScreen", "call LetsDrawMap", "call RuntimeLesson.LetsBeginPressButtonFuncation"] },
        { "construction calculators", ["call IntroScreen.FinshiedScreen", "call OpenCalculator"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_notice_covers_no_control_in_sight(string screen, string[] steps)
    {
        _app.Play([.. steps, "frames 2"]);
        var notices = new Notices();
        notices.Post(Notice);
        var builder = new FrameBuilder(_app.Engine, new TextLayoutCache(new TextShaper(new FontSet())), new PictureLibrary(AssetPictures.Default()), notices);

        Frame frame = builder.Build();

        // The notice is recognised by its fill colour alone, taking the last such fill in the
        // frame. Last throws when there is none, so a frame without the notice fails instead of
        // passing unseen.
        ScreenRect notice = EngineRect(frame.Screen.OfType<ScreenFill>().Last(f => f.Color == Theme.TooltipBackground).Rect);
        string[] covered = ControlsInSight()
            .Where(c => Overlap(c.Rect, notice))
            .Select(c => c.Name).ToArray();
        Assert.True(covered.Length == 0, $"On the {screen} screen the notice covers: " + string.Join(", ", covered));
    }

    [Fact]
    public void A_free_bottom_centre_is_taken_first_then_a_side_then_higher_up()
    {
        // The notice is 200 by 40 on a 1000 by 600 screen with a margin of 20, so the centre gives
        // x = (1000 - 200) / 2 = 400. A control from x = 300 to 700 blocks that and sends it to
        // the left margin; one across the full width leaves only the space from its top edge, y =
        // 100.
        ScreenRect free = NoticePlacement.Place(200f, 40f, 1000f, 600f, 20f, [], []);
        ScreenRect beside = NoticePlacement.Place(200f, 40f, 1000f, 600f, 20f, [new ScreenRect(300f, 0f, 400f, 100f)], []);
        ScreenRect higher = NoticePlacement.Place(200f, 40f, 1000f, 600f, 20f, [new ScreenRect(0f, 0f, 1000f, 100f)], []);

        Assert.Equal(new ScreenRect(400f, 20f, 200f, 40f), free);
        Assert.Equal(new ScreenRect(20f, 20f, 200f, 40f), beside);
        Assert.Equal(new ScreenRect(400f, 100f, 200f, 40f), higher);
    }

    [Fact]
    public void Texts_are_kept_clear_while_there_is_room_and_given_up_before_controls()
    {
        // The control takes y from 0 to 560 and the text the last 40, so a notice 40 high can
        // avoid the control only by lying wholly on the text.
        ScreenRect control = new(0f, 0f, 1000f, 560f);
        ScreenRect text = new(0f, 560f, 1000f, 40f);

        ScreenRect placed = NoticePlacement.Place(200f, 40f, 1000f, 600f, 0f, [control], [text]);

        Assert.False(Overlap(control, placed));
        Assert.True(Overlap(text, placed));
    }

    /// <summary>Every shown control the pointer reaches at its centre: what the user sees and can press.</summary>
    private IEnumerable<(string Name, ScreenRect Rect)> ControlsInSight()
    {
        foreach (SceneObject node in _app.Engine.Ui.InterfaceObjects())
        {
            if (node.GetComponent<Selectable>() is null || node.GetComponent<UiRect>() is not { } placement)
                continue;
            // A label or icon inside a control may be what the pointer hits, so a descendant
            // counts as the control itself. A control whose centre lies under something else is
            // left out.
            SceneObject? top = _app.Engine.Ui.WidgetAt(placement.ScreenRect.Center);
            if (top is not null && (top == node || top.IsDescendantOf(node)))
                yield return (node.Name, placement.ScreenRect);
        }
    }

    /// <summary>
    /// With a screen height of 720, a rectangle at y = 10 and 30 high gets y = 720 - 10 - 30 = 680.
    /// </summary>
    private ScreenRect EngineRect(PixelRect rect) =>
        new(rect.X, _app.Engine.View.ScreenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    private static bool Overlap(ScreenRect a, ScreenRect b)
    {
        ScreenRect both = a.Intersect(b);
        // Rectangles that only share an edge do not overlap, so a notice may stand directly on top
        // of a control.
        return both.Width > 0f && both.Height > 0f;
    }
}
