using Mudworks.Engine;

namespace Mudworks;

/// <summary>The flying reward icon of the currency bar, pooled under "Particle": an icon the proxy sets and moves.</summary>
public static class FxFlyPrefab
{
    public const float SIZE = 84f;

    public static SceneObject Build()
    {
        var template = SceneObject.CreateTemplate(TopDataWindow.FLY_TEMPLATE);
        var rect = template.AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(SIZE);
        var icon = UiNode.Stretch(template, "imgIcon").AddComponent<Image>();
        icon.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/" + TopDataWindow.COIN_SPRITE);
        template.AddComponent<FxCoinProxy>();
        return template;
    }
}
