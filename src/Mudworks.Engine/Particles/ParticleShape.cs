namespace Mudworks.Engine;

/// <summary>Where particles are born and which way they fly, in the system's local frame (+Z forward).</summary>
public enum ParticleShape
{
    /// <summary>From the origin, straight along +Z.</summary>
    Point,
    /// <summary>Anywhere inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, flying outwards.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> facing +Z, spreading up to <see cref="ParticleSystem.ConeAngle"/> towards the rim.</summary>
    Cone,
}
