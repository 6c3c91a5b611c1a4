using Mudworks.Engine;

namespace Mudworks;

/// <summary>Makes a text pulse: its alpha follows the absolute sine of a timer that restarts when enabled.</summary>
public sealed class FlickerProxy : Behaviour
{
    public const float SHAKE_RATE = 1.5f;

    private Label? txt;
    private float timer;

    protected override void OnEnable() => timer = 0f;

    protected override void Update()
    {
        txt ??= GetComponent<Label>();
        if (txt == null)
            return;
        timer += Time.DeltaTime * SHAKE_RATE;
        var color = txt.Color;
        color.W = MathF.Abs(MathF.Sin(timer));
        txt.Color = color;
    }
}
