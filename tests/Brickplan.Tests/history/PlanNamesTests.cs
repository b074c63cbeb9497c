/*
 * Checks when PlanNames.Now builds a new list of the plan's child names and when it hands back the
 * one it already has. One plan is changed step by step, so each call is judged against what the
 * call before it read.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class PlanNamesTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_names_are_read_again_when_a_plan_object_is_renamed_joins_or_leaves_and_not_when_one_only_moves()
    {
        SceneObject plan = _fixture.Add("plan");
        SceneObject first = new SceneObject("line1");
        first.AttachTo(plan);
        new SceneObject("door2").AttachTo(plan);
        var names = new PlanNames(plan);
        List<string> read = names.Now();
        Assert.Equal(["line1", "door2"], read);

        first.Transform.Position = new Vector3(1f, 2f, 0f);
        // Same compares references, so after a mere move the very list read before must come back,
        // not an equal copy.
        Assert.Same(read, names.Now());

        first.Name = "line7";
        Assert.Equal(["line7", "door2"], names.Now());

        new SceneObject("window3").AttachTo(plan);
        _fixture.Engine.Destroy(first);
        _fixture.Frames(1);
        Assert.Equal(["door2", "window3"], names.Now());
    }
}
