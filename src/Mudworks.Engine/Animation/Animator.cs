namespace Mudworks.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: parameters pick the state (see the controller for the
/// rules), the state's clip poses child transforms each frame after the behaviours' updates, and clip events reach
/// the object's <see cref="IAnimationEventReceiver"/>s. Parameters and play state are per animator; the controller
/// is shared. A disabled animator freezes in its pose.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private Dictionary<string, bool> _bools = new();
    private Dictionary<string, float> _floats = new();
    private Dictionary<string, int> _ints = new();
    private HashSet<string> _triggers = new();
    private List<Transform?> _bones = new();
    private List<IAnimationEventReceiver> _receivers = new();
    private AnimatorState? _state;
    private int _entries;
    private bool _freshState;
    private bool _bonesResolved;

    /// <summary>Setting a controller (or a new one) starts it from its default state with cleared parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Playback rate; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _state?.Name;

    /// <summary>Progress through the current state's clip; for a looping state the whole part counts finished loops.</summary>
    public float NormalizedTime { get; private set; }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var value) ? value : 0;

    public void SetInteger(string name, int value) => _ints[name] = value;

    /// <summary>Stays set until a state it enters consumes it, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Clears every parameter and rewinds to the default state, posing its first frame at once.</summary>
    public void Rebind()
    {
        _bools.Clear();
        _floats.Clear();
        _ints.Clear();
        _triggers.Clear();
        _state = null;
        if (_controller == null)
            return;
        Enter(_controller.DefaultState);
        if (!IsDestroyed)
            Pose(0f);
    }

    /// <summary>Jumps to a state by name and plays it from the start.</summary>
    public void Play(string stateName)
    {
        var state = _controller?.Find(stateName);
        if (state == null)
        {
            Log.Warning($"Animator '{(IsDestroyed ? "?" : Name)}' has no state '{stateName}'.");
            return;
        }
        Enter(state);
    }

    protected internal override void LateUpdate()
    {
        if (_controller == null || _state == null)
            return;
        ChooseState(_controller);
        Advance(Time.DeltaTime * Speed);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _bools = new Dictionary<string, bool>(_bools);
        _floats = new Dictionary<string, float>(_floats);
        _ints = new Dictionary<string, int>(_ints);
        _triggers = new HashSet<string>(_triggers);
        _bones = new List<Transform?>();
        _receivers = new List<IAnimationEventReceiver>();
        _bonesResolved = false;
    }

    private void ChooseState(AnimatorController controller)
    {
        // Index loops: foreach over an IReadOnlyList would allocate an enumerator every frame.
        var states = controller.States;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Condition is { IsTrigger: true } trigger && _triggers.Remove(trigger.Parameter))
            {
                Enter(state);
                return;
            }
        }
        var current = _state!;
        if (!current.Loop && NormalizedTime < 1f)
            return;
        var ownHolds = current.Condition is { IsTrigger: false } own && Holds(own);
        if (ownHolds)
            return;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state != current && state.Condition is { IsTrigger: false } condition && Holds(condition))
            {
                Enter(state);
                return;
            }
        }
        if (current.Condition is { IsTrigger: false } && current != controller.DefaultState)
            Enter(controller.DefaultState);
    }

    private bool Holds(AnimatorCondition condition) => condition.Mode switch
    {
        AnimatorConditionMode.If => GetBool(condition.Parameter),
        AnimatorConditionMode.IfNot => !GetBool(condition.Parameter),
        AnimatorConditionMode.Greater => Number(condition.Parameter) > condition.Threshold,
        AnimatorConditionMode.Less => Number(condition.Parameter) < condition.Threshold,
        AnimatorConditionMode.Equal => GetInteger(condition.Parameter) == (int)condition.Threshold,
        _ => _triggers.Contains(condition.Parameter),
    };

    private float Number(string name) => _floats.TryGetValue(name, out var value) ? value : GetInteger(name);

    private void Enter(AnimatorState state)
    {
        _state = state;
        _entries++;
        NormalizedTime = 0f;
        _freshState = true;
        _bonesResolved = false;
    }

    private void Advance(float deltaTime)
    {
        var state = _state!;
        var clip = state.Clip;
        var previous = NormalizedTime;
        var next = clip.Duration > 0f ? previous + deltaTime / clip.Duration : state.Loop ? 0f : 1f;
        // A one-shot ends on the frame its time is due, despite drift in summed frame times.
        if (!state.Loop && next > 1f - 1e-5f)
            next = 1f;
        NormalizedTime = next;
        Pose(state.Loop ? next - MathF.Floor(next) : next);

        var entry = _entries;
        FireEvents(clip, previous, next, _freshState);
        _freshState = false;
        if (entry != _entries || state.Loop || next < 1f || previous >= 1f || state.Next == null)
            return;
        if (_controller!.Find(state.Next) is { } following)
            Enter(following);
        else
            Log.Warning($"Animator '{Name}' has no state '{state.Next}' to follow '{state.Name}'.");
    }

    private void Pose(float normalizedTime)
    {
        var curves = _state!.Clip.Curves;
        if (!_bonesResolved)
            ResolveBones(curves);
        for (var i = 0; i < curves.Count; i++)
        {
            if (_bones[i] is { } bone)
                curves[i].Pose(bone, normalizedTime);
        }
    }

    // Missing paths are skipped: a clip may pose children that only some models have.
    private void ResolveBones(IReadOnlyList<ClipCurve> curves)
    {
        _bones.Clear();
        for (var i = 0; i < curves.Count; i++)
            _bones.Add(curves[i].Path.Length == 0 ? Transform : Transform.Find(curves[i].Path));
        _bonesResolved = true;
    }

    private void FireEvents(AnimationClip clip, float previous, float next, bool includeStart)
    {
        if (clip.Events.Count == 0)
            return;
        var events = clip.Events;
        var firstCycle = (int)MathF.Floor(previous);
        var lastCycle = (int)MathF.Floor(next);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = cycle + e.NormalizedTime;
                if ((at > previous || (includeStart && at >= previous)) && at <= next)
                    Deliver(e.Name);
            }
        }
    }

    private void Deliver(string eventName)
    {
        _receivers.Clear();
        SceneObject.GetComponents(_receivers);
        foreach (var receiver in _receivers)
            receiver.OnAnimationEvent(eventName);
    }
}
