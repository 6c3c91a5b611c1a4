/*
 * Checks the order and timing of the lifecycle calls that behaviours receive. Probe attaches a
 * LifecycleProbe that writes entries such as a.Awake into the shared journal. The tests then
 * change the scene, advance it with Runtime.Current.Tick and compare the whole journal, so an
 * extra or misplaced call fails as well as a missing one. Where only later calls matter, the
 * journal is cleared after the setup.
 */
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

public class LifecycleTests
{
    private readonly List<string> _journal = new();

    public LifecycleTests() => Runtime.Reset();

    private LifecycleProbe Probe(SceneObject obj)
    {
        // The journal is set before the probe is attached, because Awake and OnEnable can run
        // inside AddComponent; set afterwards, those entries would land in the probe's own list.
        var probe = new LifecycleProbe { Journal = _journal };
        obj.AddComponent(probe);
        return probe;
    }

    [Fact]
    public void AddingToAnActiveObjectAwakesAndEnablesAtOnce_StartWaitsForTheFrame()
    {
        var obj = new SceneObject("a");
        Probe(obj);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _journal);

        Runtime.Current.Tick(0.1f);
        // The first tick brings Start and then Update in the same frame; the second adds only an
        // Update.
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, _journal);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        // Switched off before the probe is added, so the child is inactive only through its parent
        // while its own flag stays true.
        parent.SetActive(false);
        Probe(child);
        Runtime.Current.Tick(0.1f);
        Assert.Empty(_journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, _journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndStopsUpdates()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        Probe(child);
        Runtime.Current.Tick(0.1f);
        _journal.Clear();

        parent.SetActive(false);
        // This tick must leave no entry, since the child is inactive through its parent.
        Runtime.Current.Tick(0.1f);
        parent.SetActive(true);
        Runtime.Current.Tick(0.1f);
        // Start runs only once in a behaviour's life.
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.Update" }, _journal);
    }

    [Fact]
    public void DestroyDisablesThenDestroysChildrenFirst()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        Probe(parent);
        Probe(child);
        _journal.Clear();

        SceneObject.Destroy(parent);
        Runtime.Current.Tick(0.1f);
        // The child is disabled and destroyed completely before its parent's OnDisable, so a
        // parent can still count on itself being enabled while its children go.
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, _journal);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(parent, Runtime.Current.Scene.Roots);
    }

    [Fact]
    public void DestroyingOneComponentEndsItForGood_ItsObjectLivesOn()
    {
        var obj = new SceneObject("a");
        var probe = Probe(obj);
        Runtime.Current.Tick(0.1f);
        _journal.Clear();

        SceneObject.DestroyComponent(probe);
        // Toggling Enabled would bring OnDisable and OnEnable on a live behaviour; a destroyed one
        // must stay silent.
        probe.Enabled = false;
        probe.Enabled = true;
        Runtime.Current.Tick(0.1f);

        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, _journal);
        Assert.True(probe.IsDestroyed);
        Assert.Null(obj.GetComponent<LifecycleProbe>());
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void DisabledBehaviourIsAwakeButNotUpdated()
    {
        var obj = new SceneObject("a");
        // Disabled before it is added: Awake still runs with the active object, while OnEnable,
        // Start and Update wait until it is enabled.
        var probe = new LifecycleProbe { Journal = _journal, Enabled = false };
        obj.AddComponent(probe);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "a.Awake" }, _journal);

        probe.Enabled = true;
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update" }, _journal);
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsNextFrame()
    {
        var spawner = new SceneObject("spawner");
        // The probe is created in the middle of a frame's updates. It wakes at once, but must not
        // be started or updated before the next tick.
        spawner.AddComponent(new Spawner(() => Probe(new SceneObject("late"))));
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal);
        Runtime.Current.Tick(0.1f);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable", "late.Start", "late.Update" }, _journal);
    }

    [Fact]
    public void FocusAndQuitReachLiveBehavioursOnly()
    {
        Probe(new SceneObject("on"));
        var off = new SceneObject("off");
        Probe(off);
        off.SetActive(false);
        _journal.Clear();

        // The object named off was awake before it was deactivated, so having been awake once is
        // not enough to receive these calls.
        Runtime.Current.SendFocus(false);
        Runtime.Current.SendFocus(true);
        Runtime.Current.SendQuit();
        Assert.Equal(new[] { "on.Blur", "on.Focus", "on.Quit" }, _journal);
    }

    [Fact]
    public void TemplatesRunNoLifecycleUntilInstantiated()
    {
        var template = SceneObject.CreateTemplate("T");
        // The child starts as an ordinary object; it is moved below the template before it gets
        // its probe, so its Awake must already be held back.
        var child = new SceneObject("kid");
        child.Transform.SetParent(template.Transform);
        Probe(template);
        Probe(child);
        Runtime.Current.Tick(0.1f);
        Assert.Empty(_journal);
        Assert.DoesNotContain(template, Runtime.Current.Scene.Roots);

        var copy = SceneObject.Instantiate(template);
        Assert.Equal("T(Clone)", copy.Name);
        // Waking goes from parent to child, each object finishing Awake and OnEnable before the
        // next. The probe records the object's name at the time of the call, so the suffix of the
        // copied root is stripped before comparing.
        Assert.Equal(new[] { "T.Awake", "T.OnEnable", "kid.Awake", "kid.OnEnable" },
            _journal.Select(j => j.Replace("(Clone)", "")));
    }

    /// <summary>
    /// Only whole steps run: 0.11 seconds hold five, 0.01 is shorter than one, and an hour is cut
    /// off at 16 so that a stall does not set off a flood of steps.
    /// </summary>
    [Theory]
    [InlineData(0.11f, 5)]
    [InlineData(0.01f, 0)]
    [InlineData(3600f, 16)]
    public void FixedUpdatesCatchUpTheFrameTime_ButNotALongStall(float frameTime, int expected)
    {
        var counter = new SceneObject("physics").AddComponent<FixedCounter>();
        // A tick of zero length gets the first frame out of the way without adding time, so the
        // next tick alone decides the count.
        Runtime.Current.Tick(0f);

        Runtime.Current.Tick(frameTime);

        Assert.Equal(expected, counter.Steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }

    private sealed class Spawner : Behaviour
    {
        private readonly Action _spawn;
        private bool _done;

        public Spawner(Action spawn) => _spawn = spawn;

        protected internal override void Update()
        {
            if (_done)
                return;
            // Set before spawning so that later updates, or one after a failed spawn, do not
            // create another object.
            _done = true;
            _spawn();
        }
    }
}
