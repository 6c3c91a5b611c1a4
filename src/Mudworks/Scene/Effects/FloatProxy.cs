using Mudworks.Engine;

namespace Mudworks;

/// <summary>Bobs its object up and down around the height it started at.</summary>
public sealed class FloatProxy : Behaviour
{
    public float FloatMul = 0.25f;

    private float startY;
    private float startTime;

    protected override void Start()
    {
        startY = Transform.Position.Y;
        startTime = Time.TimeSinceStart;
    }

    protected override void Update()
    {
        var p = Transform.Position;
        p.Y = startY + MathF.Sin(Time.TimeSinceStart - startTime) * FloatMul;
        Transform.Position = p;
    }
}
