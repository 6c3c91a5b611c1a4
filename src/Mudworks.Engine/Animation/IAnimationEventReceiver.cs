namespace Mudworks.Engine;

/// <summary>A component that hears the animation events ("ShowFX") of the animator on its object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
