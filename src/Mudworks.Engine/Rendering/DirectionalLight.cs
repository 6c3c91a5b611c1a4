using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// The scene's sun, shining along its transform's forward, and the soft ambient around it: a sky colour from
/// above blending into a ground colour from below. The first enabled one in the scene lights everything.
/// </summary>
public sealed class DirectionalLight : Component
{
    public bool Enabled { get; set; } = true;

    public Vector3 Color { get; set; } = new(1f, 0.93f, 0.8f);

    public float Intensity { get; set; } = 0.8f;

    public Vector3 SkyColor { get; set; } = new(0.5f, 0.53f, 0.62f);

    public Vector3 GroundColor { get; set; } = new(0.36f, 0.29f, 0.24f);

    public Vector3 Direction => Transform.Forward;
}
