namespace Mudworks.Engine;

/// <summary>Advances every running tween once a frame.</summary>
public sealed class TweenRunner
{
    private readonly Clock _clock;

    internal TweenRunner(Clock clock) => _clock = clock;

    internal void Update()
    {
    }

    /// <summary>Kills, without completing, every tween whose target belongs to a destroyed object.</summary>
    internal void KillTarget(SceneObject obj)
    {
    }
}
