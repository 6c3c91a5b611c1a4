using Mudworks.Engine;

namespace Mudworks;

/// <summary>Slides a UI element in from the left each time it is enabled, overshooting a little.</summary>
public sealed class CompleteTextAnim : Behaviour
{
    private const float START_X = -600f;
    private const float OVERSHOOT = 70f;

    private RectTransform? rect;
    private float startX;

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        startX = rect?.AnchoredPosition.X ?? 0f;
    }

    protected override void OnEnable()
    {
        if (rect == null)
            return;
        var r = rect;
        r.AnchoredPosition = r.AnchoredPosition with { X = START_X };
        r.AnchorPosX(startX + OVERSHOOT, 0.3f).OnComplete(() => r.AnchorPosX(startX, 0.1f));
    }
}
