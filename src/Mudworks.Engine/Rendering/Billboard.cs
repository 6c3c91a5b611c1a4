using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A camera-facing square: one particle.</summary>
public readonly record struct Billboard(Vector3 Position, float Size, Vector4 Color);
