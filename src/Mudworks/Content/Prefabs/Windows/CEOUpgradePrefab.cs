/*
 * Builds the window's template from top to bottom, with the upper parts measured down from the
 * panel's top and the price and its caption up from the bottom. The description and skill texts
 * start empty.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>A CEO in detail: portrait, name on the ribbon, description, skills and the level-up price.</summary>
public static class CEOUpgradePrefab
{
    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<CEOUpgradeWindow>(new Vector2(900f, 1040f), "CEO");
        WindowKit.Icon(bg, "icon", 260f, new Vector2(0f, -120f), "ceo_1", WindowKit.Top);
        KitPopup.Text(bg, "Text (1)", new Vector2(780f, 120f), new Vector2(0f, -400f), "", 34f, WindowKit.Top);
        WindowKit.Well(bg, "Skills", new Vector2(780f, 220f), new Vector2(0f, -540f), WindowKit.Top);
        // A sibling of the well, not its child, inset by 15 above and below (190 in 220); move or
        // resize both together.
        KitPopup.Text(bg, "Text (2)", new Vector2(740f, 190f), new Vector2(0f, -555f), "", 36f, WindowKit.Top, bold: true);
        KitText.SingleLine(KitPopup.Text(bg, "Caption", new Vector2(300f, 60f), new Vector2(0f, 200f), "Level up", 40f, WindowKit.Bottom, bold: true));
        KitCells.Price(bg, "btnHire", new Vector2(440f, 130f), new Vector2(0f, 60f), "diamond_11", anchor: WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }
}
