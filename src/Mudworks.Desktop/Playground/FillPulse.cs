using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Fills its image over a few seconds, then starts again, like a production timer.</summary>
public sealed class FillPulse : Behaviour
{
    public float Seconds { get; set; } = 4f;

    protected override void Update()
    {
        if (GetComponent<Image>() is { } image)
            image.FillAmount = Time.TimeSinceStart % Seconds / Seconds;
    }
}
