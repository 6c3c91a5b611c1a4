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
