/*
 * Gathers in one pass over an object's components what the draw and pointer walks need from it. A
 * walk calls Of on each active object, then Layout with the parent's rectangle, and passes the
 * result down as the parent rectangle of the children, so parents are laid out first.
 */
namespace Mudworks.Engine;

/// <summary>The UI parts of one object, read in one pass over its components by the layout walks.</summary>
internal readonly struct UiElement
{
    public readonly RectTransform? Rect;
    public readonly Graphic? Graphic;
    public readonly CanvasGroup? Group;
    public readonly bool Masked;

    private UiElement(RectTransform? rect, Graphic? graphic, CanvasGroup? group, bool masked)
    {
        Rect = rect;
        Graphic = graphic;
        Group = group;
        Masked = masked;
    }

    public static UiElement Of(SceneObject obj)
    {
        RectTransform? rect = null;
        Graphic? graphic = null;
        CanvasGroup? group = null;
        var masked = false;
        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case RectTransform r:
                    rect = r;
                    break;
                case Graphic g:
                    // The first graphic wins, while a later RectTransform or CanvasGroup replaces
                    // an earlier one.
                    graphic ??= g;
                    break;
                case CanvasGroup c:
                    group = c;
                    break;
                case RectMask:
                    masked = true;
                    break;
            }
        }
        return new UiElement(rect, graphic, group, masked);
    }

    /// <summary>The element's rectangle in its own space, settled against its parent's.</summary>
    public UiRect Layout(in UiRect parentRect)
    {
        // Children of an object without a RectTransform are laid out against a zero rectangle.
        if (Rect == null)
            return default;
        // UiSystem.Settle repeats these steps, so change both together.
        Rect.Sync(parentRect);
        return Rect.RectFor(Rect.ComputeSize(parentRect));
    }
}
