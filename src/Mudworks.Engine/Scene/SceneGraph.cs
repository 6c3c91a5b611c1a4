/*
 * Keeps the root objects and drives the callbacks of the behaviours below them. Changes in active
 * or enabled state reach Apply, which wakes a behaviour, appends it to the live list and queues
 * its Start, or hands it to Retire. RunStarts has to run before a new behaviour gets any update,
 * because the update loops skip those not yet started. Retiring only empties a slot in the live
 * list, so callbacks may disable or destroy behaviours during a loop; Compact closes the gaps
 * after the late updates.
 */
namespace Mudworks.Engine;

/// <summary>
/// The live scene: its root objects, and the lifecycle of every behaviour in it
/// (Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy).
/// </summary>
public sealed class SceneGraph
{
    /// <summary>
    /// Seconds of frame time. With a step of 0.02, a ten-second stall adds only 0.333 and runs
    /// about 16 steps instead of 500.
    /// </summary>
    private const float MaxFixedCatchUp = 1f / 3f;

    private readonly List<SceneObject> _roots = new();
    /// <summary>
    /// A live behaviour sits at its LiveIndex; a retired one leaves null there until Compact, so
    /// positions hold steady while a loop runs.
    /// </summary>
    private readonly List<Behaviour?> _live = new();
    /// <summary>
    /// May hold a behaviour twice if it was disabled and enabled again before starting; RunStarts
    /// checks Started, so Start still runs once.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    private bool _liveHasGaps;
    private float _fixedAccumulator;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Behaviours currently enabled on active objects, in the order they went live.</summary>
    public int LiveCount => _live.Count;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    /// <summary>
    /// The index counts positions after the object was taken out: in A, B, C, moving A to 2 gives
    /// B, C, A. Larger values clamp to the end, and an object that is no root is ignored.
    /// </summary>
    internal void SetRootIndex(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>The first live component of a type among the scene's active objects.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            if (root.ActiveInHierarchy && root.GetComponentInChildren<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>An active root object by name, or a descendant by a path that starts at a root ("UIRoot/Canvas").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || !root.ActiveInHierarchy)
                continue;
            if (slash < 0)
                return root;
            // If this root lacks the path or its match is inactive, the search goes on to other
            // roots of the same name.
            if (root.Transform.Find(path[(slash + 1)..]) is { } found && found.SceneObject.ActiveInHierarchy)
                return found.SceneObject;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            if (FindTag(root.Transform, tag) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Depth first, parent before children; an inactive object hides its whole subtree from the
    /// search.
    /// </summary>
    private static SceneObject? FindTag(Transform t, string tag)
    {
        if (!t.SceneObject.ActiveInHierarchy)
            return null;
        if (t.SceneObject.Tag == tag)
            return t.SceneObject;
        foreach (var child in t.Children)
        {
            if (FindTag(child, tag) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Brings every behaviour under an object in line with its active state.</summary>
    internal void RefreshSubtree(SceneObject obj)
    {
        var active = obj.ActiveInHierarchy;
        RefreshObject(obj, active);
    }

    /// <summary>
    /// The active state is handed down instead of being looked up again per object. An object's own
    /// behaviours are handled before its children's.
    /// </summary>
    private void RefreshObject(SceneObject obj, bool active)
    {
        // Index loops: callbacks may add components or children while we walk.
        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Behaviour b)
                Apply(b, active);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            RefreshObject(child, active && child.ActiveSelf);
        }
    }

    internal void RefreshBehaviour(Behaviour b) => Apply(b, b.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Safe to call repeatedly, as it acts only on a difference between wanted and current state.
    /// Flags are set before each callback, so a nested call, such as OnEnable setting Enabled to
    /// false, sees the new state.
    /// </summary>
    private void Apply(Behaviour b, bool objectActive)
    {
        if (b.IsDestroyed)
            return;
        if (objectActive && !b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
            // Awake may have destroyed or deactivated its own object, which makes objectActive out
            // of date.
            if (b.IsDestroyed || !b.SceneObject.ActiveInHierarchy)
                return;
        }
        // Enabled is read after Awake, so a behaviour that switches itself off there never gets
        // OnEnable from this call.
        var shouldLive = objectActive && b.Enabled;
        if (shouldLive && !b.Live)
        {
            b.Live = true;
            b.LiveIndex = _live.Count;
            _live.Add(b);
            if (!b.Started)
                _pendingStart.Add(b);
            b.OnEnable();
        }
        else if (!shouldLive && b.Live)
        {
            Retire(b, destroyed: false);
            // Disabling only the behaviour leaves its coroutines running; they stop when the
            // object goes inactive.
            if (!objectActive)
                Runtime.Current.Coroutines.StopAll(b);
        }
    }

    /// <summary>Takes a behaviour out of the frame loop, with OnDisable and, when destroyed, OnDestroy.</summary>
    internal void Retire(Behaviour b, bool destroyed)
    {
        if (b.Live)
        {
            b.Live = false;
            _live[b.LiveIndex] = null;
            b.LiveIndex = -1;
            _liveHasGaps = true;
            b.OnDisable();
        }
        if (destroyed)
        {
            Runtime.Current.Coroutines.StopAll(b);
            // A behaviour that never woke gets no OnDestroy.
            if (b.Awoken)
                b.OnDestroy();
        }
    }

    internal void Destroy(SceneObject obj)
    {
        DestroyTree(obj);
        // Parent has to be read before the detach below. Only the top object is unlinked; its
        // descendants stay linked to each other.
        if (obj.Transform.Parent == null)
            _roots.Remove(obj);
        obj.Transform.DetachForDestroy();
    }

    /// <summary>
    /// Children go before their parent, and last to first, so removing the current child in a
    /// callback doesn't shift those still to visit.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            DestroyTree(children[i].SceneObject);
        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Behaviour b)
                Retire(b, destroyed: true);
        }
        // Set after the callbacks, so OnDisable and OnDestroy still see their object as not
        // destroyed.
        obj.IsDestroyed = true;
        Runtime.Current.Tweens.KillTarget(obj);
    }

    internal void RunStarts()
    {
        // Starts may enable more behaviours; those start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // One disabled while waiting is dropped here and queued again when it next goes live,
            // as Started is still false.
            if (b.Live && !b.Started)
            {
                b.Started = true;
                b.Start();
            }
        }
        _pendingStart.Clear();
    }

    internal void RunUpdates()
    {
        // The count is fixed up front, so behaviours that go live during the loop aren't visited
        // in it. The list can't shrink meanwhile, and emptied slots fail the pattern below.
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _live[i];
            if (b is { Live: true, Started: true })
                b.Update();
        }
    }

    internal void RunFixedUpdates(float deltaTime, float fixedStep)
    {
        // At most this much frame time is caught up per frame, so a long stall (a suspended laptop) cannot stall
        // the frame after it in thousands of fixed steps.
        _fixedAccumulator += Math.Min(deltaTime, MaxFixedCatchUp);
        // Needs a fixedStep above zero, or the loop never ends. Time short of a full step stays in
        // the accumulator for the next frame.
        while (_fixedAccumulator >= fixedStep)
        {
            _fixedAccumulator -= fixedStep;
            var count = _live.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _live[i];
                if (b is { Live: true, Started: true })
                    b.FixedUpdate();
            }
        }
    }

    internal void RunLateUpdates()
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _live[i];
            if (b is { Live: true, Started: true })
                b.LateUpdate();
        }
        // Runs after the loop because it moves entries and would upset an index in use.
        Compact();
    }

    /// <summary>
    /// Started isn't checked, so a behaviour can hear of focus before its Start.
    /// </summary>
    internal void BroadcastFocus(bool hasFocus)
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
            _live[i]?.OnApplicationFocus(hasFocus);
    }

    internal void BroadcastQuit()
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
            _live[i]?.OnApplicationQuit();
    }

    /// <summary>
    /// Slides entries down in order and updates their LiveIndex, which Retire relies on. From A,
    /// null, B it gives A, B, with B's index going from 2 to 1.
    /// </summary>
    private void Compact()
    {
        if (!_liveHasGaps)
            return;
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var b = _live[read];
            if (b == null)
                continue;
            b.LiveIndex = write;
            _live[write++] = b;
        }
        _live.RemoveRange(write, _live.Count - write);
        _liveHasGaps = false;
    }
}
