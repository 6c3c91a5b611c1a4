using System.Numerics;

namespace Mudworks.Engine;

/// <summary>One finger this frame; positions in screen pixels, (0, 0) bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
