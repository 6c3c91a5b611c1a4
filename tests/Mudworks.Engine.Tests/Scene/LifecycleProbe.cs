using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Scene;

/// <summary>Records every lifecycle call into a shared journal, tagged with its object's name.</summary>
internal sealed class LifecycleProbe : Behaviour
{
    public List<string> Journal = new();

    private void Note(string call) => Journal.Add($"{Name}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note(hasFocus ? "Focus" : "Blur");
    protected internal override void OnApplicationQuit() => Note("Quit");

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // The copy keeps writing to the same journal so tests see both.
    }
}
