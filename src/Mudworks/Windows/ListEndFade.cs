using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A soft fade over the bottom of a scrolling list while more rows lie below, so a row cut by the list's edge reads
/// as "scroll for more" rather than as a layout fault; it clears once the list is scrolled to its end.
/// </summary>
public sealed class ListEndFade : Behaviour
{
    /// <summary>Scrolled this close to the end, the last row is in full view.</summary>
    private const float END = 0.01f;

    public ScrollView? scroll;
    private Image? image;

    protected override void LateUpdate()
    {
        image ??= GetComponent<Image>();
        if (image == null || scroll?.Content is not { } content)
            return;
        var more = content.Height > scroll.ViewRect.Height + 1f && scroll.VerticalNormalizedPosition > END;
        var alpha = more ? 1f : 0f;
        if (image.Color.W != alpha)
            image.Color = image.Color with { W = alpha };
    }
}
