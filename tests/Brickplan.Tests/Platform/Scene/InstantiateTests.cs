/*
 * Checks what Engine.Instantiate carries over from a template tree to its copy: references, lists,
 * flags and placement. Each test builds a small tree by hand, copies it through the fixture's
 * engine and then inspects the copy next to the template. The templates are never added to the
 * scene themselves; only the copies and the objects added through the fixture are.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Scene;

public sealed class InstantiateTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copy_and_outside_ones_are_kept()
    {
        SceneObject outside = _fixture.Add("Hub");
        var template = new SceneObject("Room");
        var corners = new SceneObject("Corners");
        corners.AttachTo(template);
        var cornerA = new SceneObject("A");
        cornerA.AttachTo(corners);
        var cornerB = new SceneObject("B");
        cornerB.AttachTo(corners);
        var probe = new Probe { Other = outside, Items = [cornerA, cornerB] };
        template.AddComponent(probe);
        // Set after construction because the probe refers to itself; the copy must then refer to
        // itself and not back to the template.
        probe.OtherProbe = probe;

        SceneObject copy = _fixture.Engine.Instantiate(template, new Vector3(3, 4, 0), Quaternion.Identity);
        Probe copied = copy.GetComponent<Probe>()!;

        Assert.NotSame(probe, copied);
        Assert.Same(copied, copied.OtherProbe);
        Assert.Same(outside, copied.Other);
        // Corners is the copy's only child, with A and B below it in the order they were attached,
        // so both the mapping and the order of the items are checked.
        Assert.Equal([copy.GetChild(0).GetChild(0), copy.GetChild(0).GetChild(1)], copied.Items);
        // The list must be a new one as well; otherwise a change to the copy's items would alter
        // the template.
        Assert.NotSame(probe.Items, copied.Items);
        Assert.Equal(new Vector3(3, 4, 0), copy.Transform.Position);
    }

    [Fact]
    public void Copied_lists_of_values_are_independent_and_disabled_parts_stay_disabled()
    {
        var template = new SceneObject("Wall");
        Stroke stroke = template.AddComponent<Stroke>();
        stroke.Positions = [new Vector3(1, 2, -1)];
        stroke.StartWidth = 0.3f;
        stroke.Loop = true;
        stroke.Material = Material.Flat(Color.White);
        stroke.Enabled = false;
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        hidden.AttachTo(template);

        SceneObject copy = _fixture.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Stroke copiedStroke = copy.GetComponent<Stroke>()!;
        // The tuples are compared member by member with Equals, so materials from two separate
        // Flat calls have to be equal for this to pass.
        Assert.Equal((0.3f, true, Material.Flat(Color.White)), (copiedStroke.StartWidth, copiedStroke.Loop, copiedStroke.Material));
        (long original, long copied) = (stroke.Version, copiedStroke.Version);
        // Writes through the copy's list after both versions were read: only the copy's version
        // may change, which shows that the list reports to its own stroke.
        copiedStroke.Positions[0] = Vector3.Zero;

        Assert.Equal(new Vector3(1, 2, -1), stroke.Positions[0]);
        Assert.Equal(original, stroke.Version);
        Assert.NotEqual(copied, copiedStroke.Version);
        Assert.False(copiedStroke.Enabled);
        Assert.False(copy.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void A_copy_under_a_parent_is_its_last_child_at_the_given_world_placement()
    {
        SceneObject parent = _fixture.Add("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // Gives the parent an earlier child, so that being the last child differs from being the
        // only one.
        _fixture.Engine.Instantiate(new SceneObject("First"), Vector3.Zero, Quaternion.Identity, parent);

        SceneObject copy = _fixture.Engine.Instantiate(new SceneObject("Second"), new Vector3(1, 1, 0), Angles.AboutZ(90), parent);

        Assert.Same(copy, parent.Children[^1]);
        Assert.Equal(1f, copy.Transform.Position.X, 5);
        // The given position is in world space: under a parent at x = 10, world x = 1 means local
        // x = 1 - 10 = -9.
        Assert.Equal(-9f, copy.Transform.LocalPosition.X, 5);
        Assert.Equal(90f, copy.Transform.EulerZ, 3);
    }
}
