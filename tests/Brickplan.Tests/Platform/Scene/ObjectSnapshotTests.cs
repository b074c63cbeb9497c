/*
 * Checks that ObjectSnapshot.Take records a tree and that RestoreOnto writes the record back onto
 * the very same objects, or refuses if the tree has changed shape. Both tests start from Tree,
 * which adds a probe on a root and a stroke on its child, then change the objects and restore.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Scene;

public sealed class ObjectSnapshotTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    public ObjectSnapshotTests() => Probe.Journal.Clear();

    public void Dispose() => _fixture.Dispose();

    private (SceneObject Root, Probe Probe, SceneObject Child, Stroke Stroke) Tree()
    {
        var probe = new Probe { Label = "p", Count = 3 };
        SceneObject root = _fixture.Add("Wall", probe);
        var child = new SceneObject("Handle");
        Stroke stroke = child.AddComponent<Stroke>();
        stroke.Positions = [new Vector3(1, 2, 0)];
        child.AttachTo(root);
        // A reference into the tree, which must still lead to the same child after restoring and
        // not to a copy.
        probe.Other = child;
        child.Transform.LocalPosition = new Vector3(5, 0, 0);
        return (root, probe, child, stroke);
    }

    [Fact]
    public void Restoring_puts_fields_placements_and_flags_back_on_the_same_objects_without_starting_them_again()
    {
        (SceneObject root, Probe probe, SceneObject child, Stroke stroke) = Tree();
        // Lets the probe start before the snapshot, so a second Start caused by restoring would
        // show in the journal.
        _fixture.Frames(1);
        ObjectSnapshot snapshot = ObjectSnapshot.Take(root);

        probe.Count = 9;
        stroke.Positions.Add(Vector3.One);
        child.Transform.LocalPosition = Vector3.Zero;
        child.SetActive(false);
        probe.Enabled = false;
        // Cleared after the probe was disabled, so the journal holds only what the restore itself
        // causes.
        Probe.Journal.Clear();

        Assert.True(snapshot.RestoreOnto(root));

        Assert.Equal(3, probe.Count);
        Assert.Same(child, probe.Other);
        Assert.Equal([new Vector3(1, 2, 0)], stroke.Positions);
        Assert.Equal(new Vector3(5, 0, 0), child.Transform.LocalPosition);
        Assert.True(child.ActiveSelf);
        Assert.True(probe.Enabled);
        // Re-enabling calls OnEnable, with neither Awake nor Start; the frame is 1 because just
        // one has run.
        Assert.Equal(["p.OnEnable@1"], Probe.Journal);
    }

    [Fact]
    public void A_tree_that_changed_shape_is_left_as_it_is()
    {
        (SceneObject root, Probe probe, _, _) = Tree();
        ObjectSnapshot snapshot = ObjectSnapshot.Take(root);
        probe.Count = 9;
        new SceneObject("Extra").AttachTo(root);

        Assert.False(snapshot.RestoreOnto(root));
        // The refusal leaves the later value 9 in place instead of putting back the recorded 3.
        Assert.Equal(9, probe.Count);
    }
}
