/*
 * Checks when the engine resumes a coroutine after each kind of wait, and that destroying its
 * object ends it. Routine notes each step with the frame number in _steps, and the render callback
 * writes to the same list, so the order of the entries shows where in a frame each step ran.
 */
using System.Collections;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Frames;

public sealed class CoroutineTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly List<string> _steps = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Waits_resume_in_the_next_frame_after_seconds_and_at_the_end_of_the_frame()
    {
        var host = new Host();
        _fixture.Add("Host", host);
        _fixture.Engine.Render = () => _steps.Add($"render@{_fixture.Engine.FrameCount}");
        host.StartCoroutine(Routine());

        _fixture.Frames(64);

        // The routine runs to its first yield as soon as it is started, at frame 0. The
        // end-of-frame step must follow that frame's render. One second from frame 1 ends at frame
        // 61, so the fixture advances 60 frames a second. Other render entries are filtered out.
        Assert.Equal(
            ["begin@0", "next@1", "render@1", "end-of-frame@1", "one-second@61"],
            _steps.Where(s => !s.StartsWith("render") || s == "render@1"));
    }

    [Fact]
    public void A_coroutine_stops_when_its_object_is_destroyed()
    {
        var host = new Host();
        SceneObject node = _fixture.Add("Host", host);
        host.StartCoroutine(Routine());
        _fixture.Frames(1);
        _fixture.Engine.Destroy(node);
        // Without the destruction the wait would end at frame 61, so running to frame 71 would
        // show it.
        _fixture.Frames(70);

        Assert.DoesNotContain(_steps, s => s.StartsWith("one-second"));
        Assert.Equal(0, _fixture.Engine.Coroutines.Count);
    }

    private IEnumerator Routine()
    {
        _steps.Add($"begin@{_fixture.Engine.FrameCount}");
        yield return null;
        _steps.Add($"next@{_fixture.Engine.FrameCount}");
        yield return WaitForEndOfFrame.Instance;
        _steps.Add($"end-of-frame@{_fixture.Engine.FrameCount}");
        yield return new WaitForSeconds(1f);
        _steps.Add($"one-second@{_fixture.Engine.FrameCount}");
    }

    private sealed class Host : Behaviour;
}
