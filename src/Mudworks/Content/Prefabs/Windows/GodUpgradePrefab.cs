/*
 * Builds the window's template as a well holding two cards of the same make. Item creates each
 * card, and the two differ only in name, height, icon and caption.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The god upgrade window: the worker-making speed and the worker lifespan, each with its diamond price.</summary>
public static class GodUpgradePrefab
{
    private static readonly Vector2 ItemSize = new(820f, 270f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<GodUpgradeWindow>(new Vector2(940f, 800f), "GOD POWERS");
        var well = WindowKit.Well(bg, "AttributesBg", new Vector2(860f, 610f), new Vector2(0f, -40f));
        // The inset of 20 on each side leaves 820 by 570 of the well's 860 by 610. That is exactly
        // one card's width and two cards of 270 with a gap of 30, so a third card needs a taller
        // well.
        var items = UiNode.Stretch(well, "Attributes", 20f);
        Item(items, "MakeManSpeed", 0f, "clock", "Worker making time");
        Item(items, "HumanLifespan", -300f, "icon_god", "Worker lifespan (trips)");
        return WindowKit.TemplateOf(bg);
    }

    /// <summary>
    /// The y value is measured down from the top: -300 is one card's 270 plus the gap of 30. The
    /// value text starts empty, and the icon, texts and button sit under "BG", not directly under
    /// the item.
    /// </summary>
    private static void Item(SceneObject items, string name, float y, string icon, string caption)
    {
        var item = WindowKit.Place(items, name, WindowKit.Top, ItemSize, new Vector2(0f, y));
        var card = UiNode.Stretch(item, "BG");
        card.AddComponent<Image>().Sprite = UiSprites.Panel(ItemSize);
        WindowKit.Icon(card, "Icon", 150f, new Vector2(30f, 0f), icon, WindowKit.Left);
        KitText.SingleLine(KitPopup.Text(card, "Text", new Vector2(560f, 60f), new Vector2(200f, -34f), caption, 38f, WindowKit.TopLeft, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        KitText.SingleLine(KitPopup.Text(card, "Text (1)", new Vector2(300f, 80f), new Vector2(200f, 40f), "", 50f, WindowKit.BottomLeft, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        var buy = KitCells.Price(card, "btnCollect", new Vector2(280f, 110f), new Vector2(-30f, 30f), "diamond_11", anchor: WindowKit.BottomRight);
        KitCells.Unactive(buy, "btnCollectUnactive");
    }
}
