using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// An unlock button's coin and price: a coin means "costs coins", so a free unlock hides it and centres its text.
/// </summary>
public sealed class PriceButton
{
    private readonly SceneObject? icon;
    private readonly RectTransform? text;
    private readonly Vector2 pricedTextAt;

    public PriceButton(Transform? button)
    {
        icon = button?.Find("Icon")?.SceneObject;
        text = button?.Find("Text")?.SceneObject.GetComponent<RectTransform>();
        pricedTextAt = text?.AnchoredPosition ?? Vector2.Zero;
    }

    public void Show(bool priced)
    {
        icon?.SetActive(priced);
        if (text != null)
            text.AnchoredPosition = priced ? pricedTextAt : new Vector2(0f, pricedTextAt.Y);
    }
}
