/*
 * Builds the shop window's template in code. Build makes the window, its framed title and one
 * scroll list, then calls Group once for time warps and once for boosts. Group stacks a ribbon
 * heading over a grid and hands a single cell to Item, which lays out the card. The paysCash flag
 * travels from Build down to Item and changes only the amount line. Amount and multiplier texts
 * are left empty here.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The shop: one scrolling column of the time-warp group and the boost group, their items in two columns.</summary>
public static class ShopPrefab
{
    private static readonly Vector2 ItemSize = new(450f, 400f);
    private const float Gap = 24f;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<ShopWindow>(WindowKit.Popup);
        var frame = WindowKit.Panel(root, "Frame", new Vector2(1020f, 1160f), new Vector2(0f, -60f));
        WindowKit.Title(frame, "title", "SHOP");
        // The list hangs on root beside the frame, not inside it, so moving or resizing the frame
        // does not carry the list along; adjust both together.
        var groups = KitLists.Scroll(root, "Scroll", "groups", new Vector2(960f, 1080f), new Vector2(0f, -80f), recycling: false, spacing: 30f);
        Group(groups, "TimeWarp", "TIME WARPS", "timewarp", paysCash: true);
        Group(groups, "Boost", "BOOSTS", "boost", paysCash: false);
        return WindowKit.TemplateOf(root);
    }

    private static void Group(SceneObject groups, string name, string title, string icon, bool paysCash)
    {
        var group = KitLists.Row(groups, name, 0f);
        group.AddComponent<VerticalStack>().spacing = 12f;
        var band = KitLists.Row(group, "title", 90f);
        band.AddComponent<Image>().Sprite = UiSprites.Ribbon(new Vector2(960f, 90f));
        KitText.SingleLine(KitText.Outlined(UiNode.Stretch(band, "Text", 12f), title, 50f));
        var plane = KitLists.Row(group, "plane", 0f);
        var grid = plane.AddComponent<GridLayout>();
        grid.CellSize = ItemSize;
        grid.Spacing = new Vector2(Gap);
        // Two 450-wide cells and one 24 gap take 924 of the column's 960 units, while three would
        // need 1398, so a wider ItemSize or Gap has just 36 units to grow into.
        grid.ConstraintCount = 2;
        plane.AddComponent<GridHeight>();
        Item(WindowKit.Place(plane, "item", WindowKit.TopLeft, ItemSize, Vector2.Zero), icon, paysCash);
    }

    /// <summary>A time warp's amount is cash, shown with the coin; a boost's is its text.</summary>
    private static void Item(SceneObject item, string icon, bool paysCash)
    {
        var card = UiNode.Stretch(item, "BG");
        card.AddComponent<Image>().Sprite = UiSprites.Well(ItemSize);
        // With the coin, the box is narrower and shifted right: it covers 90 to 420 of the
        // 450-wide card, and the coin, 60 wide from 24, ends at 84.
        var amount = WindowKit.Place(card, "txtCount", WindowKit.Top, new Vector2(paysCash ? 330f : 410f, 70f), new Vector2(paysCash ? 30f : 0f, -10f));
        KitText.SingleLine(KitText.Dark(amount, "", 44f, bold: true));
        if (paysCash)
            WindowKit.Icon(card, "Coin", 60f, new Vector2(24f, -15f), "coin_02", WindowKit.TopLeft);
        var picture = WindowKit.Place(card, "bg", WindowKit.Top, new Vector2(320f, 200f), new Vector2(0f, -84f));
        WindowKit.Icon(picture, "icon (1)", 136f, Vector2.Zero, icon, WindowKit.Top);
        var mul = WindowKit.Place(picture, "txtMul", WindowKit.Bottom, new Vector2(320f, 58f), Vector2.Zero);
        KitText.SingleLine(KitText.Outlined(mul, "", 44f));
        KitCells.Price(card, "btnBuy", new Vector2(300f, 92f), new Vector2(0f, 14f), "diamond_11", anchor: WindowKit.Bottom);
    }
}
