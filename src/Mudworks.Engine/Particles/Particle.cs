using System.Numerics;

namespace Mudworks.Engine;

/// <summary>One live particle. <see cref="Position"/>, <see cref="Size"/> and <see cref="Color"/> are ready to draw, in world space.</summary>
public struct Particle
{
    internal Vector3 SimulatedPosition;
    internal Vector3 Velocity;
    internal float StartSize;
    internal Vector4 StartColor;

    public Vector3 Position { readonly get; internal set; }

    public float Size { readonly get; internal set; }

    public Vector4 Color { readonly get; internal set; }

    /// <summary>Seconds since birth.</summary>
    public float Age { readonly get; internal set; }

    public float Lifetime { readonly get; internal set; }
}
