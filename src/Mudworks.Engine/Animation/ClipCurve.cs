namespace Mudworks.Engine;

/// <summary>Poses the transform at <see cref="Path"/> for a normalised time (0..1) of the clip.</summary>
public readonly record struct ClipCurve(string Path, Action<Transform, float> Pose);
