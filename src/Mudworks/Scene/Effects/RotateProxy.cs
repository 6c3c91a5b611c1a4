using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Turns its object steadily, <see cref="speed"/> degrees per second about each local axis.</summary>
public sealed class RotateProxy : Behaviour
{
    public Vector3 speed;

    protected override void Update() => Transform.LocalEulerAngles += speed * Time.DeltaTime;
}
