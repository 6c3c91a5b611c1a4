using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Turns its object about Y and bobs it, so lit shapes show their shading from every side.</summary>
public sealed class Spinner : Behaviour
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 45f;

    public float BobHeight { get; set; } = 0.15f;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var t = Time.TimeSinceStart;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * DegreesPerSecond * MathF.PI / 180f);
        Transform.LocalPosition = _home + Vector3.UnitY * (MathF.Sin(t * 2f + Phase) * 0.5f + 0.5f) * BobHeight;
    }
}
