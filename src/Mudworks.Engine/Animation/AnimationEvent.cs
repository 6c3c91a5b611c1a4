namespace Mudworks.Engine;

/// <summary>A named moment of a clip, delivered to the <see cref="IAnimationEventReceiver"/>s on the animator's object.</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Name);
