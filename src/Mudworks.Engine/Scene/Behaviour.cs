namespace Mudworks.Engine;

/// <summary>
/// A component with a lifecycle: Awake when its object first becomes active in the scene, OnEnable/OnDisable as it
/// goes live and dormant, Start before its first Update, OnDestroy when destroyed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal int LiveIndex = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!IsDestroyed)
                Runtime.Current.Scene.RefreshBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the scene.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs the routine's first step now, the rest once a frame while this object stays active.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine, string? name = null) =>
        Runtime.Current.Coroutines.Start(this, routine, name);

    /// <summary>
    /// Calls the action after this many seconds of game time, like a routine of this behaviour that waits and then
    /// calls. Its handle is a small value that can only stop this call, so the scheduler reuses the call's parts and a
    /// steady stream of calls allocates nothing.
    /// </summary>
    public DelayedCallHandle CallAfter(float seconds, Action? action) => Runtime.Current.Coroutines.Delay(this, seconds, action);

    public void StopCoroutine(Coroutine? coroutine) => Runtime.Current.Coroutines.Stop(coroutine);

    public void StopCoroutine(System.Collections.IEnumerator routine) => Runtime.Current.Coroutines.Stop(this, routine);

    public void StopCoroutine(string name) => Runtime.Current.Coroutines.Stop(this, name);

    public void StopAllCoroutines() => Runtime.Current.Coroutines.StopAll(this);

    protected internal override void OnCloned()
    {
        Awoken = false;
        Started = false;
        Live = false;
        LiveIndex = -1;
    }
}
