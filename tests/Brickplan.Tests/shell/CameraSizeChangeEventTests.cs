/*
 * Checks when the static event for a changed view size fires: once per listener in a frame that
 * finds a new half-height, and not for a pan or an unchanged size. A listener collects the values
 * while scripts zoom, pan or set the view. Since the event outlives each test, whatever subscribes
 * must also unsubscribe.
 */
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

public sealed class CameraSizeChangeEventTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();
    private readonly List<float> _heard = new();

    /// <summary>
    /// Field initializers run before this body, so the app has already started. Starting an app
    /// drops existing listeners, so subscribing earlier would lose this one.
    /// </summary>
    public CameraSizeChangeEventTests() => CameraSizeChangeEvent.OnCameraSizeChange += Listen;

    public void Dispose()
    {
        CameraSizeChangeEvent.OnCameraSizeChange -= Listen;
        _app.Dispose();
    }

    private void Listen(float newSize) => _heard.Add(newSize);

    [Fact]
    public void A_zoom_calls_every_listener_once_with_the_new_half_height()
    {
        var second = new List<float>();
        void Other(float size) => second.Add(size);
        CameraSizeChangeEvent.OnCameraSizeChange += Other;
        try
        {
            _app.Play("call PanandZoom", "wheel -2", "frames 3");
        }
        finally
        {
            CameraSizeChangeEvent.OnCameraSizeChange -= Other;
        }

        Assert.Equal([7f], _heard);
        Assert.Equal([7f], second);
    }

    [Fact]
    public void A_pan_and_a_zoom_step_that_changes_nothing_call_no_listener()
    {
        // The change to 10 is reported in this frame and then cleared. At 10 the wheel can zoom
        // out no further, so the wheel step below changes nothing.
        _app.Play("call PanandZoom", "view 0 0 10", "frames 1");
        _heard.Clear();

        _app.Play("down 0 0", "move 2 1", "up 2 1", "wheel -1", "frames 1");

        Assert.Empty(_heard);
        Assert.Equal(10f, _app.Engine.View.HalfHeight);
    }

    [Fact]
    public void A_half_height_set_by_another_part_is_told_in_the_next_frame()
    {
        _app.Play("view 0 -1.35 13");
        Assert.Empty(_heard);

        _app.Play("frames 2");

        Assert.Equal([13f], _heard);
    }

    [Fact]
    public void Starting_the_app_afresh_drops_the_listeners_of_the_run_before()
    {
        using var fresh = new AppFixture();
        fresh.Play("view 0 0 8", "frames 1");

        Assert.Empty(_heard);
    }
}
