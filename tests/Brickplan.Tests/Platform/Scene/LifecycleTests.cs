/*
 * Pins down when the engine calls a behaviour's hooks and when creating, switching or destroying
 * an object takes effect. Each test adds objects through the fixture, runs some frames and, in
 * most cases, compares what the probes wrote to the static Probe.Journal, where an entry reads
 * label.hook@frame and frame 0 means that none has run yet. The private behaviours at the end
 * serve the cases of creating an object inside Update, inheriting Update and having none.
 */
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Platform.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineFixture _fixture = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this runs before each one;
    /// entries an earlier test left in the static journal would otherwise break the exact list
    /// comparisons.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void An_object_created_during_a_frame_starts_in_the_next_frame()
    {
        _fixture.Add("Spawner", new Spawner());
        _fixture.Frames(3);

        Assert.Equal(
            ["spawned.Awake@1", "spawned.OnEnable@1", "spawned.Start@2", "spawned.Update@2", "spawned.Update@3"],
            Probe.Journal);
    }

    [Fact]
    public void Switching_an_object_off_and_on_calls_the_hooks_and_stops_its_updates()
    {
        SceneObject node = _fixture.Add("Node", new Probe { Label = "p" });
        _fixture.Frames(1);
        node.SetActive(false);
        _fixture.Frames(1);
        node.SetActive(true);
        _fixture.Frames(1);

        Assert.Equal(
            ["p.Awake@0", "p.OnEnable@0", "p.Start@1", "p.Update@1", "p.OnDisable@1", "p.OnEnable@2", "p.Update@3"],
            Probe.Journal);
    }

    [Fact]
    public void A_destroyed_object_stays_a_child_until_the_end_of_the_frame_and_then_compares_as_none()
    {
        SceneObject parent = _fixture.Add("Parent");
        var child = new SceneObject("Child");
        child.AddComponent(new Probe { Label = "c" });
        child.AttachTo(parent);
        SceneObject? kept = child;

        _fixture.Engine.Destroy(child);
        Assert.Equal(1, parent.ChildCount);
        Assert.True(kept != null);

        _fixture.Frames(1);
        Assert.Equal(0, parent.ChildCount);
        // The variable still refers to the object, so this holds only because SceneObject's own
        // comparison with null reports a destroyed object as none; Assert.Null would look at the
        // reference and fail.
        Assert.True(kept == null);
        Assert.Contains("c.OnDestroy@1", Probe.Journal);
    }

    [Fact]
    public void An_object_destroyed_twice_leaves_once_and_its_children_count_as_leaving_with_it_until_the_frame_ends()
    {
        SceneObject parent = _fixture.Add("Parent", new Probe { Label = "p" });
        var child = new SceneObject("Child");
        child.AttachTo(parent);
        SceneObject staying = _fixture.Add("Staying");

        _fixture.Engine.Destroy(parent);
        _fixture.Engine.Destroy(parent);

        Assert.True(_fixture.Engine.IsBeingDestroyed(parent));
        Assert.True(_fixture.Engine.IsBeingDestroyed(child));
        Assert.False(_fixture.Engine.IsBeingDestroyed(staying));
        _fixture.Frames(1);
        Assert.Single(Probe.Journal, e => e.StartsWith("p.OnDestroy"));

        _fixture.Engine.Destroy(staying);
        // The child left with its parent in the frame just run, so it no longer counts as leaving,
        // even though another destroy is now pending.
        Assert.False(_fixture.Engine.IsBeingDestroyed(child));
        Assert.True(_fixture.Engine.IsBeingDestroyed(staying));
        _fixture.Frames(1);
        Assert.True(staying == null);
    }

    [Fact]
    public void Behaviours_switched_on_later_start_in_the_next_frame_in_creation_order()
    {
        SceneObject older = _fixture.Add("Older", new Probe { Label = "older" });
        SceneObject newer = _fixture.Add("Newer", new Probe { Label = "newer" });
        older.SetActive(false);
        newer.SetActive(false);
        _fixture.Frames(2);
        // Switched on in reverse, so the expected order can come only from creation. Neither
        // started in frames 1 and 2 because both were off, hence Start@3.
        newer.SetActive(true);
        older.SetActive(true);
        _fixture.Frames(1);

        Assert.Equal(["older.Start@3", "newer.Start@3"], Probe.Journal.Where(e => e.Contains("Start")));
    }

    [Fact]
    public void The_one_component_of_a_type_is_found_until_destroyed_and_then_the_next()
    {
        SceneObject first = _fixture.Add("First", new Probe { Label = "a" });
        _fixture.Add("Second", new Probe { Label = "b" });
        Assert.Equal("a", _fixture.Engine.Scene.FindComponent<Probe>()!.Label);

        _fixture.Engine.Destroy(first);
        _fixture.Frames(1);

        Assert.Equal("b", _fixture.Engine.Scene.FindComponent<Probe>()!.Label);
        // Asking for the base type must find the Probe too; any other result turns into null and
        // fails the comparison.
        Assert.Equal("b", _fixture.Engine.Scene.FindComponent<Behaviour>() is Probe { Label: var label } ? label : null);
    }

    [Fact]
    public void Updates_run_in_creation_order()
    {
        _fixture.Add("B", new Probe { Label = "first" });
        _fixture.Add("A", new Probe { Label = "second" });
        _fixture.Frames(1);

        Assert.Equal(["first.Update@1", "second.Update@1"], Probe.Journal.Where(e => e.Contains("Update")));
    }

    [Fact]
    public void A_behaviour_whose_update_comes_from_a_base_type_is_updated_and_one_without_any_still_starts()
    {
        var inherited = new InheritedUpdate();
        var idle = new IdleBehaviour();
        _fixture.Add("inherited", inherited);
        _fixture.Add("idle", idle);
        _fixture.Frames(2);

        Assert.Equal(2, inherited.Updates);
        Assert.True(idle.HasStarted);
    }

    private abstract class CountingBehaviour : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    private sealed class InheritedUpdate : CountingBehaviour;

    private sealed class IdleBehaviour : Behaviour
    {
        public bool HasStarted { get; private set; }

        protected override void Start() => HasStarted = true;
    }

    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Limits the spawning to the first Update; without it frames 2 and 3 would each add
        /// another object and more journal entries.
        /// </summary>
        private bool _done;

        protected override void Update()
        {
            if (_done)
                return;
            _done = true;
            var spawned = new SceneObject("Spawned");
            spawned.AddComponent(new Probe { Label = "spawned" });
            Engine.Add(spawned);
        }
    }
}
