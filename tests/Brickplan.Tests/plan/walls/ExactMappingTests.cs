using System.Numerics;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Walls;

// 32 pixels per plan unit: the pointer sits on exact plan points, so grid midpoints must round
// to the even neighbour rather than wherever a blurred mapping leaves them.
public sealed class ExactMappingTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(2.5f, -1.5f, 2f, -2f)]
    [InlineData(-0.5f, 1.5f, 0f, 2f)]
    [InlineData(3.5f, 0.5f, 4f, 0f)]
    public void A_wall_started_on_a_grid_midpoint_in_mode_4_starts_on_the_even_point(float x, float y, float ex, float ey)
    {
        _app.Play("view 0 0 11.25", "call DrawMode 4", "frames 1");
        _app.DrawWall(new Vector2(x, y), new Vector2(x, y));

        Assert.Equal(new Vector3(ex, ey, -1f), _app.Wall(0).StartHandle.Transform.Position);
    }

    [Fact]
    public void An_end_handle_dragged_to_a_grid_midpoint_in_mode_4_lands_on_the_even_point()
    {
        _app.Play("view 0 0 11.25", "call DrawMode 4", "frames 1");
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(1f, 1f));

        _app.Play("down 1 1", "move 2.5 3.5", "up 2.5 3.5");

        Assert.Equal(new Vector3(2f, 4f, -1f), _app.Wall(0).EndHandle.Transform.Position);
    }
}
