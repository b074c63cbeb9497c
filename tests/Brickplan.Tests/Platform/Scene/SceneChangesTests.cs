/*
 * Checks how a ChildChanges watch reports changes in a scene tree by naming the watched object's
 * direct children, however deep the change lies. The constructor builds Scene > Plan > (Wall >
 * Handle, Room) and watches Plan; the tests then clear the watch, make a change and read All, Any
 * or Children. Clearing first matters, since a new watch starts with All set, which would hide
 * what the change itself adds.
 */
using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Scene;

public sealed class SceneChangesTests : IDisposable
{
    private readonly EngineFixture _fixture = new();
    private readonly SceneObject _plan;
    private readonly SceneObject _wall;
    private readonly SceneObject _handle;
    private readonly SceneObject _room;
    private readonly ChildChanges _changes;

    public SceneChangesTests()
    {
        SceneObject scene = _fixture.Engine.Add(new SceneObject("Scene"));
        _plan = Child("Plan", scene);
        _wall = Child("Wall", _plan);
        _handle = Child("Handle", _wall);
        _handle.AddComponent(new Sprite { Picture = "dot" });
        _room = Child("Room", _plan);
        _changes = _fixture.Engine.Changes.Watch(_plan);
    }

    public void Dispose() => _fixture.Dispose();

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.AttachTo(parent);
        return child;
    }

    /// <summary>
    /// Sorted by name so that the comparisons do not depend on the order in which the watch holds
    /// the children.
    /// </summary>
    private SceneObject[] Changed() => _changes.Children.OrderBy(c => c.Name).ToArray();

    public static TheoryData<string> ChangesUnderAChild =>
    [
        "placement", "drawable", "switch", "component switch", "component added", "destroy", "name", "touch", "child added",
    ];

    [Theory]
    [MemberData(nameof(ChangesUnderAChild))]
    public void A_change_anywhere_under_a_child_names_that_child_once(string change)
    {
        _changes.Clear();
        Sprite sprite = _handle.GetComponent<Sprite>()!;
        switch (change)
        {
            case "placement": _handle.Transform.LocalPosition = new Vector3(1, 2, 0); break;
            case "drawable": sprite.Picture = "other"; break;
            case "switch": _handle.SetActive(false); break;
            case "component switch": sprite.Enabled = false; break;
            case "component added": _handle.AddComponent(new Sprite()); break;
            case "destroy": _fixture.Engine.Destroy(_handle); break;
            case "name": _handle.Name = "Renamed"; break;
            case "touch": _fixture.Engine.Changes.Touch(_handle); break;
            case "child added": Child("Label", _handle); break;
        }
        // A second change under the same wall: Changed() must still give one entry, not two, since
        // Assert.Equal compares the lengths as well.
        sprite.Size = new Vector2(2, 2);

        Assert.False(_changes.All);
        Assert.Equal([_wall], Changed());
    }

    [Fact]
    public void A_child_joining_or_leaving_is_named_and_the_first_answer_is_every_child()
    {
        Assert.True(_changes.All);
        _changes.Clear();
        Assert.False(_changes.Any);

        SceneObject door = Child("Door", _plan);
        _room.AttachTo(_wall);

        // The room left the plan, and the wall now holds it.
        Assert.Equal([door, _room, _wall], Changed());
    }

    [Fact]
    public void Moving_or_switching_the_watched_object_or_one_above_it_counts_every_child()
    {
        _changes.Clear();
        _plan.Transform.LocalPosition = Vector3.One;
        Assert.True(_changes.All);

        _changes.Clear();
        // Plan's parent is Scene, so this switches an object above the watched one without a call
        // on Plan itself.
        _plan.Parent!.SetActive(false);
        Assert.True(_changes.All);

        _changes.Clear();
        // Renaming the watched object counts for none of its children, while renaming Handle in
        // the theory above names Wall.
        _plan.Name = "Renamed";
        Assert.False(_changes.Any);
    }

    [Fact]
    public void Changes_outside_the_watched_object_and_after_unwatching_are_not_told()
    {
        SceneObject other = _fixture.Engine.Add(new SceneObject("Other"));
        _changes.Clear();
        other.Transform.LocalPosition = Vector3.One;
        Assert.False(_changes.Any);

        _fixture.Engine.Changes.Unwatch(_changes);
        // Moving Wall would have been reported while the watch was on; after Unwatch the same
        // ChildChanges stays as Clear left it.
        _wall.Transform.LocalPosition = Vector3.One;
        Assert.False(_changes.Any);
    }
}
