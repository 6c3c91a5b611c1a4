namespace Mudworks.Engine;

/// <summary>
/// One row of a controller's state table: the condition that enters the state (none: entered only as the default,
/// by <see cref="Animator.Play"/> or as another state's <see cref="Next"/>), its clip, whether it loops,
/// and for a one-shot the state that follows it (none: hold the last pose).
/// </summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, AnimatorCondition? Condition = null, bool Loop = true, string? Next = null);
