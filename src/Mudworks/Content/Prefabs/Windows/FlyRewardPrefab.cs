/*
 * Builds one template that serves each kind of flying bonus. It holds the parts for all kinds at
 * once, and the window has to choose which of them to show.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The flying bonus's offer: its picture, the cash or what it does, and one video button per kind.</summary>
public static class FlyRewardPrefab
{
    private static readonly Vector2 ButtonSize = new(500f, 130f);

    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<FlyRewardWindow>(new Vector2(880f, 860f), "Free Cash");
        var well = WindowKit.Well(bg, "BG", new Vector2(700f, 300f), new Vector2(0f, -150f), WindowKit.Top);
        WindowKit.Icon(well, "imgIcon", 240f, new Vector2(30f, 0f), "coin_34", WindowKit.Left);
        // Icon and amount share the 700 wide well: 30 + 240 from the left and 20 + 380 from the
        // right leave a gap of 30.
        var amount = WindowKit.Place(well, "txtCount", WindowKit.Right, new Vector2(380f, 110f), new Vector2(-20f, 0f));
        KitText.SingleLine(KitText.Dark(amount, "0", 76f, bold: true));
        KitPopup.Text(bg, "Text (1)", new Vector2(760f, 150f), new Vector2(0f, -480f), "", 40f, WindowKit.Top, bold: true);
        // The three buttons have the same size and place and none is hidden here, so only one may
        // be shown at a time or they cover each other.
        KitCells.Video(bg, "btnCollect", ButtonSize, new Vector2(0f, 60f), "COLLECT", anchor: WindowKit.Bottom);
        KitCells.Video(bg, "btnBoost", ButtonSize, new Vector2(0f, 60f), "BOOST", anchor: WindowKit.Bottom);
        KitCells.Video(bg, "btnAutoCollect", ButtonSize, new Vector2(0f, 60f), "ACTIVATE", anchor: WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }
}
