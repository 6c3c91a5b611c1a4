using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The mission window: three mission cards, each with its progress and a diamond collect button.</summary>
public static class MissionPrefab
{
    private static readonly Vector2 ItemSize = new(880f, 230f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<MissionWindow>(new Vector2(960f, 960f), "MISSIONS");
        var missions = WindowKit.Place(bg, "missions", WindowKit.Top, new Vector2(ItemSize.X, 780f), new Vector2(0f, -130f));
        missions.AddComponent<VerticalStack>().spacing = 24f;
        // The card slides sideways out of the list's box and back in, so the list clips it.
        missions.AddComponent<RectMask>();
        var item = KitLists.Row(missions, "mission", ItemSize.Y);
        var card = WindowKit.Place(item, "BG", WindowKit.Center, ItemSize, Vector2.Zero);
        card.AddComponent<Image>().Sprite = UiSprites.Well(ItemSize);
        WindowKit.Icon(card, "Icon", 120f, new Vector2(24f, 0f), "icon_mission", WindowKit.Left);
        KitPopup.Text(card, "Text", new Vector2(430f, 110f), new Vector2(160f, -16f), "", 38f, WindowKit.TopLeft, bold: true).Alignment = TextAlignment.MiddleLeft;
        KitCells.Bar(card, "fillBg", new Vector2(430f, 50f), new Vector2(160f, 30f), UiColors.Green, WindowKit.BottomLeft);
        var collect = KitCells.Price(card, "btnCollect", new Vector2(240f, 120f), new Vector2(-24f, 0f), "diamond_11", anchor: WindowKit.Right);
        KitCells.Unactive(collect, "btnCollectUnactive");
        return WindowKit.TemplateOf(bg);
    }
}
