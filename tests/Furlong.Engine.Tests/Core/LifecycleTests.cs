/*
 * Pins down when behaviours get their lifecycle notices and in what order. The tests build objects
 * in a TestRuntime, step it with Frames and compare the shared journal that Recorder components
 * write. Waking and enabling happen inside the call that causes them, while Start, the updates and
 * teardown wait for a frame. The journal is therefore checked both before and after stepping, and
 * cleared between phases.
 */
namespace Furlong.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_behaviour_goes_through_its_lifecycle_in_frame_order()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var obj = t.Runtime.CreateObject("horse");
        obj.AddComponent(new Recorder { Journal = journal });
        // No frame has run yet: adding a component to an active object wakes and enables it within
        // AddComponent.
        Assert.Equal(["r.Awake", "r.OnEnable"], journal);

        t.Frames(1);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);

        journal.Clear();
        obj.Destroy();
        // Liveness changes at once although the notices come later, so other code can tell that
        // the object is going away during the same frame.
        Assert.False(obj.IsAlive());
        Assert.Empty(journal); // teardown waits for the end of the frame
        t.Frames(1);
        Assert.Equal(["r.OnDisable", "r.OnDestroy"], journal);
    }

    [Fact]
    public void Inactive_objects_get_no_notices_until_activated()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var parent = t.Runtime.CreateObject("panel");
        // The child is never deactivated itself. Its inactive parent alone holds back Awake, even
        // though the component is already attached.
        parent.SetActive(false);
        var child = parent.CreateChild("button");
        var r = child.AddComponent(new Recorder { Journal = journal });
        t.Frames(3);
        Assert.Empty(journal);
        Assert.False(r.IsActiveAndEnabled);

        parent.SetActive(true);
        t.Frames(1);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);

        journal.Clear();
        parent.SetActive(false);
        t.Frames(2);
        // Two frames pass, yet only the single disable notice is written, because updates stop
        // with the parent.
        Assert.Equal(["r.OnDisable"], journal);

        journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["r.OnEnable"], journal); // wakes and starts only once
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_does_not_start_or_update()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var obj = t.Runtime.CreateObject("o");
        // The object must be inactive first. On an active one AddComponent would wake and enable
        // the behaviour before Enabled could be set to false.
        obj.SetActive(false);
        var r = obj.AddComponent(new Recorder { Journal = journal });
        r.Enabled = false;
        obj.SetActive(true);
        t.Frames(2);
        Assert.Equal(["r.Awake"], journal);
        r.Enabled = true;
        t.Frames(1);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate"], journal);
    }

    [Fact]
    public void Objects_created_during_an_update_start_on_the_next_frame()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var spawner = t.Runtime.CreateObject("spawner").AddComponent(new Spawner { Journal = journal });
        t.Frames(1);
        // The spawner creates the child in its own Update, so the child wakes at once but gets
        // neither Start nor LateUpdate in frame 1. Both come in frame 2.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);
        t.Frames(1);
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.FixedUpdate", "child.Update", "child.LateUpdate"], journal);
        Assert.Equal(1, spawner.Owner.ChildCount);
    }

    private sealed class Spawner : Behaviour
    {
        public List<string> Journal { get; set; } = new();
        public int Spawned;

        protected override void Update()
        {
            // The post-increment yields 0 on the first update and lets it through. Later updates
            // see 1 or more and return, which keeps the child count at 1.
            if (Spawned++ > 0) return;
            Owner.CreateChild("child").AddComponent(new Recorder { Journal = Journal, Label = "child" });
        }
    }

    [Fact]
    public void Destroying_a_parent_tears_down_children_first_and_detaches_the_subtree()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        var root = t.Runtime.CreateObject("root");
        root.AddComponent(new Recorder { Journal = journal, Label = "root" });
        var child = root.CreateChild("child");
        child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        t.Frames(1);
        journal.Clear();

        root.Destroy();
        Assert.False(child.IsAlive());
        t.Frames(1);
        // The child finishes both of its notices before the root gets its first, so a child can
        // still rely on its parent during teardown.
        Assert.Equal(["child.OnDisable", "child.OnDestroy", "root.OnDisable", "root.OnDestroy"], journal);
        Assert.DoesNotContain(root, t.Runtime.Roots);
    }

    [Fact]
    public void A_later_duplicate_of_a_first_instance_singleton_destroys_itself_when_it_wakes()
    {
        using var t = new TestRuntime();
        var first = t.Runtime.CreateObject("tasks").AddComponent<Singleton>();
        var second = t.Runtime.CreateObject("tasks").AddComponent<Singleton>();
        t.Frames(1);
        Assert.Same(first, first.Registry.Instance);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    /// <summary>The first-instance-wins pattern, with the instance kept per runtime for the test.</summary>
    private sealed class Singleton : Behaviour
    {
        public SingletonRegistry Registry = null!;

        protected override void Awake()
        {
            // Relies on Roots listing the first-created object first. The first instance finds no
            // registry there and makes one; the second finds the first's registry and shares it.
            Registry = Runtime.Roots[0].GetComponent<Singleton>()?.Registry ?? new SingletonRegistry();
            // Instance is still null when the first one wakes, so IsAlive has to answer false for
            // null. The return keeps a duplicate from overwriting the registered instance.
            if (Registry.Instance.IsAlive() && Registry.Instance != this) { Owner.Destroy(); return; }
            Registry.Instance = this;
            Owner.KeepAcrossScenes();
        }
    }

    private sealed class SingletonRegistry
    {
        public Singleton? Instance;
    }

    [Fact]
    public void App_pause_reaches_active_behaviours_only()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        t.Runtime.CreateObject("a").AddComponent(new Recorder { Journal = journal, Label = "a" });
        var b = t.Runtime.CreateObject("b");
        b.AddComponent(new Recorder { Journal = journal, Label = "b" });
        b.SetActive(false);
        // Drops the wake and enable notices of both objects and the disable notice of b, leaving
        // only what the pause call writes.
        journal.Clear();
        t.Runtime.NotifyApplicationPause(true);
        Assert.Equal(["a.Pause(True)"], journal);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_frame_goes_on()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        // Created before the good object, so that the recorder's update shows the frame carried on
        // after the throw.
        t.Runtime.CreateObject("bad").AddComponent<Thrower>();
        t.Runtime.CreateObject("good").AddComponent(new Recorder { Journal = journal });
        t.Frames(1);
        Assert.Contains("r.Update", journal);
        Assert.Equal(1, t.Runtime.Log.ErrorCount);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
