/*
 * Builds the research window's template: two tab buttons along the top and, below them, two lists
 * that take the same rectangle. Two overloads named Tab do this, one making a button from a
 * position and a caption, the other a list from a currency icon. Each list gets one cell, and the
 * two cells differ only in that icon. No tab is selected here, and both lists are left as placed.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The research window: two tabs over two recycling lists of research cells.</summary>
public static class UpgradePrefab
{
    private static readonly Vector2 PanelSize = new(1000f, 1120f);
    /// <summary>
    /// Three 210-high cells with 14 between them take 658 of the 870 units and four would need 882,
    /// so the fourth row is slightly cut off.
    /// </summary>
    private static readonly Vector2 ListSize = new(940f, 870f);
    private static readonly Vector2 CellSize = new(940f, 210f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<UpgradeWindow>(PanelSize, "RESEARCH");
        Tab(bg, "btnCommon", -225f, "COMMON");
        Tab(bg, "btnEpic", 225f, "EPIC");
        Tab(bg, "Common", "coin_02");
        Tab(bg, "Epic", "diamond_11");
        return WindowKit.TemplateOf(bg);
    }

    /// <summary>
    /// At 420 wide and 225 either side of the centre, the two buttons leave 30 units between them.
    /// </summary>
    private static void Tab(SceneObject bg, string name, float x, string text) =>
        KitButtons.Primary(bg, name, new Vector2(420f, 96f), new Vector2(x, -100f), text, anchor: WindowKit.Top, main: false);

    private static void Tab(SceneObject bg, string name, string currency)
    {
        // The list's top edge comes 220 below the panel's top (1120 - 30 - 870) and the tab
        // buttons end at 196, so 24 units separate them.
        var panel = WindowKit.Place(bg, name, WindowKit.Bottom, ListSize, new Vector2(0f, 30f));
        var content = KitLists.Scroll(panel, "panel", "upgrades", ListSize, Vector2.Zero, recycling: true, spacing: 14f);
        Cell(KitLists.Row(content, "upgrade", CellSize.Y), currency);
        KitLists.EndFade(content, UiColors.CreamShade);
    }

    private static void Cell(SceneObject cell, string currency)
    {
        var card = KitLists.Card(cell, CellSize);
        KitCells.LevelIcon(card, "icon", "research_price", 150f, "txtLv", "LV 0");
        KitCells.NameAndText(card, "txtName", "txtDesc", 190f, 400f, 64f, 28f);
        KitCells.Bar(card, "fillBg", new Vector2(400f, 50f), new Vector2(190f, 22f), UiColors.Green, WindowKit.BottomLeft);

        // The price button takes the upper 102 units and the video button starts at 110 of 190,
        // offsets included.
        var buttons = WindowKit.Place(card, "Btns", WindowKit.Right, new Vector2(290f, 190f), new Vector2(-14f, 0f));
        var upgrade = KitCells.Price(buttons, "btnUpgrade", new Vector2(290f, 100f), new Vector2(0f, -2f), currency, anchor: WindowKit.Top);
        KitCells.Unactive(upgrade, "unactive");
        KitCells.Video(buttons, "btnAds", new Vector2(290f, 78f), new Vector2(0f, 2f), "level+1", anchor: WindowKit.Bottom);

        // Covers the same right-hand strip as the buttons and starts hidden, so a cell showing
        // "MAX" has to swap the two.
        var over = WindowKit.Place(card, "over", WindowKit.Right, new Vector2(290f, 100f), new Vector2(-14f, 0f));
        over.AddComponent<Image>().Sprite = UiSprites.Pill(new Vector2(290f, 100f));
        WindowKit.Icon(over, "Icon", 70f, new Vector2(22f, 2f), "icon_check", WindowKit.Left);
        var max = WindowKit.Place(over, "Text", WindowKit.Right, new Vector2(170f, 70f), new Vector2(-24f, 2f));
        KitText.Dark(max, "MAX", 48f, bold: true);
        over.SetActive(false);

        // This cover belongs to the whole cell, while the upgrade button has a child of the same
        // name; a search by name alone could hit either.
        KitCells.LockCover(cell, "unactive", Vector2.Zero, WindowKit.Center);
    }
}
