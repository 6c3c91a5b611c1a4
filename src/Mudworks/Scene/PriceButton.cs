using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// A scene button's coin and price. A coin means "costs coins", so a free unlock hides it and centres its text; a
/// price the player cannot pay yet greys the button ("Greyed" over its face) and dims the price, so 0 coins and
/// plenty do not look alike.
/// </summary>
public sealed class PriceButton
{
    private static readonly Vector4 DimmedText = new(0.86f, 0.88f, 0.9f, 0.85f);

    private readonly SceneObject? icon;
    private readonly RectTransform? text;
    private readonly Label? label;
    private readonly SceneObject? greyed;
    private readonly Vector4 textColor;
    private readonly Vector2 pricedTextAt;

    public PriceButton(Transform? button)
    {
        icon = button?.Find("Icon")?.SceneObject;
        text = button?.Find("Text")?.SceneObject.GetComponent<RectTransform>();
        label = text?.SceneObject.GetComponent<Label>();
        greyed = button?.Find(SceneUi.GreyedName)?.SceneObject;
        textColor = label?.Color ?? Vector4.One;
        pricedTextAt = text?.AnchoredPosition ?? Vector2.Zero;
    }

    public void Show(bool priced)
    {
        icon?.SetActive(priced);
        if (text != null)
            text.AnchoredPosition = priced ? pricedTextAt : new Vector2(0f, pricedTextAt.Y);
    }

    /// <summary>Greys the button and dims its price while <paramref name="affordable"/> is false.</summary>
    public void Afford(bool affordable)
    {
        if (greyed != null && greyed.ActiveSelf == affordable)
            greyed.SetActive(!affordable);
        var color = affordable ? textColor : DimmedText;
        if (label != null && label.Color != color)
            label.Color = color;
    }
}
