/*
 * Checks the scrolling panel through a running engine: where the page's children land on the
 * screen, how far the page can scroll and which clicks reach a child. The constructor builds one
 * canvas, panel and button. The tests then feed pointer frames through the fixture, or call the
 * page directly, and read back rectangles, offsets and the click count.
 */
using System.Numerics;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly ScrollView _page;
    private readonly Button _low;
    /// <summary>
    /// xUnit makes a new instance for each test, so the count starts at zero every time.
    /// </summary>
    private int _clicks;

    /// <summary>A panel 200 high, 300 up the screen, on a page 500 high, with a button near the page's foot.</summary>
    public ScrollViewTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("Panel");
        panel.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.Zero, new Vector2(0, 300), new Vector2(300, 500));
        panel.AddComponent<Image>();
        _page = panel.AddComponent<ScrollView>();
        _page.ContentHeight = 500f;
        panel.AttachTo(canvas);
        var low = new SceneObject("Low");
        low.AddComponent<UiRect>().Stretch(new Vector2(0, 0), new Vector2(0, 0), new Vector2(10, 10), new Vector2(110, 50));
        low.AddComponent<Image>();
        _low = low.AddComponent<Button>();
        _low.OnClick.Add(() => _clicks++);
        low.AttachTo(panel);
        _fixture.Engine.Add(canvas);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Press and release go in separate frames at one point, since a click is counted on release.
    /// </summary>
    private void Click(Vector2 at)
    {
        _fixture.Frames(1, new InputFrame { PointerPosition = at, ButtonDown = true });
        _fixture.Frames(1, new InputFrame { PointerPosition = at, ButtonDown = false });
    }

    [Fact]
    public void Children_lie_on_the_page_hung_from_the_panels_top_and_only_what_is_in_view_takes_the_pointer()
    {
        // 500 of page less 200 of panel leaves 300 to scroll. The page's top hangs at y 500, so
        // its foot is at 0 and the button's offset of 10 is also its screen y.
        Assert.Equal(300f, _page.Overflow);
        // Below the panel, on the screen but out of view.
        Assert.Equal(new ScreenRect(10, 10, 100, 40), _low.Owner.GetComponent<UiRect>()!.ScreenRect);
        Click(new Vector2(60, 30));
        Assert.Equal(0, _clicks);

        // The pointer is inside the panel, and a negative wheel moves down the page. At offset 300
        // the button rises from y 10 to 310, into the panel's 300 to 500.
        _fixture.Frames(1, new InputFrame { PointerPosition = new Vector2(150, 400), Wheel = -10f });
        Assert.Equal(300f, _page.ScrollOffset);
        Assert.Equal(new ScreenRect(10, 310, 100, 40), _low.Owner.GetComponent<UiRect>()!.ScreenRect);
        Click(new Vector2(60, 330));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_page_no_taller_than_its_panel_does_not_scroll()
    {
        // The 150 of content is shorter than the 200 of panel, so the content rectangle is
        // expected to fill the panel and the scroll to have no effect.
        _page.ContentHeight = 150f;
        _page.ScrollBy(100f);

        Assert.Equal(0f, _page.Overflow);
        Assert.Equal(new ScreenRect(0, 300, 300, 200), _page.ContentRect);
    }
}
