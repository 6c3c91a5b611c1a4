namespace Mudworks.Engine;

/// <summary>
/// A procedural clip: for each posed child (a slash path under the animator's object, "" for the object itself)
/// a function that sets its pose at a normalised time 0..1, plus named events at normalised times.
/// Clips hold no per-object state, so one clip serves every animator.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, ClipCurve[] curves, AnimationEvent[]? events = null)
    {
        Name = name;
        Duration = duration;
        Curves = (ClipCurve[])curves.Clone();
        Events = events == null ? [] : (AnimationEvent[])events.Clone();
    }

    public string Name { get; }

    /// <summary>Seconds at speed 1; zero or less plays as one instant.</summary>
    public float Duration { get; }

    public IReadOnlyList<ClipCurve> Curves { get; }

    public IReadOnlyList<AnimationEvent> Events { get; }
}
