using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Walls;

public sealed class WallDrawingTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Probe()
    {
        _app.Play("down 1.04 2.06", "move 3.17 2.06", "up 3.17 2.06", "frames 1");
        var wall = new WallParts(_app.PlanObjects[0]);
        Assert.Equal(new Vector3(1.0f, 2.1f, -1f), wall.StartHandle.Transform.Position);
    }
}
