using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Small recurring parts: an icon beside an amount, a count badge, a scroll list, a progress bar.</summary>
public static class KitParts
{
    /// <summary>An amount in a cream capsule with its icon on the left; returns the capsule.</summary>
    public static SceneObject Amount(SceneObject parent, string name, Vector2 size, Vector2 position, string icon,
        string labelName = "Text", string iconName = "imgIcon", Vector2? anchor = null)
    {
        var pill = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, size, position);
        pill.AddComponent<Image>().Sprite = UiSprites.Pill(size);
        WindowKit.Icon(pill, iconName, size.Y * 1.15f, new Vector2(-size.Y * 0.25f, 2f), icon, WindowKit.Left);
        var label = WindowKit.Place(pill, labelName, WindowKit.Center, new Vector2(size.X - size.Y * 1.5f, size.Y * 0.7f), new Vector2(0f, 2f));
        KitText.SingleLine(KitText.Dark(label, "0", size.Y * 0.5f, bold: true));
        return pill;
    }

    /// <summary>A red round badge with a number in its child "Text", hidden until there is something to count.</summary>
    public static SceneObject Badge(SceneObject parent, string name, Vector2 position, float size = 64f)
    {
        var badge = WindowKit.Icon(parent, name, size, position, "badge", WindowKit.TopRight).SceneObject;
        var text = UiNode.Stretch(badge, "Text", size * 0.16f);
        KitText.SingleLine(KitText.Outlined(text, "", size * 0.5f));
        badge.SetActive(false);
        return badge;
    }

    /// <summary>A vertical scroll list: the view clips, its "Content" child (anchored at the top) holds the rows.</summary>
    public static ScrollView ScrollList(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var view = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, size, position);
        // The list takes drags and the wheel anywhere in its box, not only over its rows.
        view.AddComponent<Image>().Color = UiColors.Clear;
        var scroll = view.AddComponent<ScrollView>();
        var content = UiNode.Create(view, "Content", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, size.Y), Vector2.Zero);
        scroll.Content = content.GetComponent<RectTransform>();
        return scroll;
    }

    /// <summary>A rounded bar in its sunken track whose "Fill" child grows from the left; returns the fill.</summary>
    public static Image Progress(SceneObject parent, string name, Vector2 size, Vector2 position, Vector4 color, Vector2? anchor = null)
    {
        const float inset = 6f;
        var bar = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, size, position);
        bar.AddComponent<Image>().Sprite = UiSprites.Track(size);
        var fill = UiNode.Stretch(bar, "Fill", inset).AddComponent<Image>();
        fill.Sprite = UiSprites.BarFill(size - new Vector2(2f * inset));
        fill.Color = color;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }
}
