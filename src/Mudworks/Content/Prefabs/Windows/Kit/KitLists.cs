using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Scrolling lists named as their window's contract asks: the view, its content child and the rows.</summary>
public static class KitLists
{
    /// <summary>
    /// A vertical list at <paramref name="name"/> whose content child is <paramref name="contentName"/>; a recycling list
    /// keeps cells only for the rows in view, a stacked one lays out every row it holds. Returns the content.
    /// </summary>
    public static SceneObject Scroll(SceneObject parent, string name, string contentName, Vector2 size, Vector2 position,
        bool recycling, float spacing = 16f)
    {
        var scroll = KitParts.ScrollList(parent, name, size, position);
        var content = scroll.Content!.SceneObject;
        content.Name = contentName;
        if (recycling)
            scroll.SceneObject.AddComponent<RecyclingList>().Spacing = spacing;
        else
            content.AddComponent<VerticalStack>().spacing = spacing;
        return content;
    }

    /// <summary>
    /// A fade over the bottom of a list's view, in the colour behind the list, shown while more rows lie below (see
    /// <see cref="ListEndFade"/>); takes no taps, so the rows under it stay live.
    /// </summary>
    public static void EndFade(SceneObject content, Vector4 color, float height = 110f)
    {
        var view = content.Transform.Parent!.SceneObject;
        var size = new Vector2(view.GetComponent<RectTransform>()!.SizeDelta.X, height);
        var fade = WindowKit.Place(view, "ListEnd", WindowKit.Bottom, size, Vector2.Zero).AddComponent<Image>();
        fade.Sprite = UiSprites.Fade(size, color);
        fade.RaycastTarget = false;
        fade.SceneObject.AddComponent<ListEndFade>().scroll = view.GetComponent<ScrollView>();
    }

    /// <summary>A row hung from the top of a list's content, spanning its width less the inset on each side.</summary>
    public static SceneObject Row(SceneObject content, string name, float height, float inset = 0f) =>
        WindowKit.Band(content, name, 1f, height, 0f, inset);

    /// <summary>A row's rounded card of the row's drawn size: a light inset box filling the row.</summary>
    public static SceneObject Card(SceneObject row, Vector2 size, string name = "BG")
    {
        var card = UiNode.Stretch(row, name);
        card.AddComponent<Image>().Sprite = UiSprites.Well(size);
        return card;
    }
}
