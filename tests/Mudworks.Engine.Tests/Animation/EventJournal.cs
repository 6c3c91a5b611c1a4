using Mudworks.Engine;

namespace Mudworks.Engine.Tests.Animation;

/// <summary>Records the animation events its object hears.</summary>
public sealed class EventJournal : Behaviour, IAnimationEventReceiver
{
    public List<string> Heard { get; } = new();

    public void OnAnimationEvent(string name) => Heard.Add(name);
}
