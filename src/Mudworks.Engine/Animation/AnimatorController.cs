namespace Mudworks.Engine;

/// <summary>
/// A shared state table (loaded as "Animator/&lt;name&gt;"). How an animator moves through it, checked every frame:
/// a set trigger enters its state at once (from any state, restarting it) and is consumed; a one-shot that is still
/// playing is not interrupted otherwise; a state whose own bool/number condition still holds is kept; else the first
/// other state, in table order, whose non-trigger condition holds is entered; a state whose condition has stopped
/// holding with nothing else to go to falls back to the default state.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorState[] _states;

    /// <summary>The first state is the default one.</summary>
    public AnimatorController(string name, params AnimatorState[] states)
    {
        if (states.Length == 0)
            throw new ArgumentException("A controller needs at least one state.", nameof(states));
        Name = name;
        _states = (AnimatorState[])states.Clone();
    }

    /// <summary>Settable, as pooled shared resources are renamed when taken from the pool.</summary>
    public string Name { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState DefaultState => _states[0];

    public AnimatorState? Find(string stateName)
    {
        foreach (var state in _states)
        {
            if (state.Name == stateName)
                return state;
        }
        return null;
    }
}
