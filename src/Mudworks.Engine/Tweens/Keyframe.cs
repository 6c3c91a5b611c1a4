namespace Mudworks.Engine;

/// <summary>A key of an <see cref="AnimationCurve"/>: a value at a time, with slopes on each side (flat by default).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
