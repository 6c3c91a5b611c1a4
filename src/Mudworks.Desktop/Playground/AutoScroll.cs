using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Eases its scroll view slowly up and down when nobody drags it, so the clipping shows.</summary>
public sealed class AutoScroll : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<ScrollView>() is { } scroll)
            scroll.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(Time.TimeSinceStart * 0.6f);
    }
}
