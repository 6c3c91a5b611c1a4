using System.Numerics;

namespace Mudworks.Engine;

/// <summary>Tweens of UI values; each reads its start value when it starts and is linked to the element's object.</summary>
public static class UiTweens
{
    /// <summary>The image's fill amount, from its current value.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).LinkTo(image.SceneObject);

    /// <summary>An image's or a label's colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Vector4 color, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, color, duration).LinkTo(graphic.SceneObject);

    public static Tween AlphaTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).LinkTo(group.SceneObject);

    public static Tween AnchorPosTo(this RectTransform rect, Vector2 position, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, position, duration).LinkTo(rect.SceneObject);

    /// <summary>The anchored X alone, so the element's Y stays free.</summary>
    public static Tween AnchorPosX(this RectTransform rect, float x, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration)
            .LinkTo(rect.SceneObject);
}
