/*
 * Builds three popup templates, each starting from a titled KitPopup panel and ending in
 * TemplateOf. Elements hang from the panel's top or bottom edge with fixed offsets, so changing a
 * panel's height widens or closes the gap between its texts and its buttons. Descriptions and the
 * news title are built empty, and counts start at "0". The gift is the only one with a video
 * button, and the only one whose bottom place is shared by a button and a text.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The tip windows: the random gift, the guide and the news, each a panel with its picture, text and buttons.</summary>
public static class TipPrefabs
{
    private static readonly Vector2 OkSize = new(380f, 120f);

    public static SceneObject Gift()
    {
        var bg = KitPopup.Panel<TipGiftWindow>(new Vector2(900f, 1060f), "RANDOM GIFT");
        WindowKit.Icon(bg, "icon", 230f, new Vector2(0f, -120f), "chest_16", WindowKit.Top);
        // Overlaps the chest's lower right corner: the chest reaches 115 right of centre and 350
        // down, this icon starts 55 right and 250 down.
        WindowKit.Icon(bg, "imgRewardIcon", 110f, new Vector2(110f, -250f), "coin_34", WindowKit.Top);
        KitPopup.Text(bg, "txtDesc", new Vector2(780f, 120f), new Vector2(0f, -370f), "", 36f, WindowKit.Top);
        var count = WindowKit.Place(bg, "txtCount", WindowKit.Top, new Vector2(420f, 90f), new Vector2(40f, -510f));
        KitText.SingleLine(KitText.Dark(count, "0", 64f, bold: true));
        // The coin is 90 wide and offset by -100 from the count's left edge, so it stands outside
        // the box with 10 units between them. As the count's child it moves along with it.
        WindowKit.Icon(count, "Iamge", 90f, new Vector2(-100f, 0f), "coin_02", WindowKit.Left);

        var ad = KitButtons.Face(bg, "btnAD", new Vector2(600f, 150f), new Vector2(0f, 200f), UiColors.Green, WindowKit.Bottom);
        // Inside the 600-wide button this half covers 20 to 250 and the count below covers 256 to
        // 576, so neither can grow without running into the other.
        var layout = WindowKit.Place(ad.SceneObject, "layout", WindowKit.Left, new Vector2(230f, 110f), new Vector2(20f, 4f));
        WindowKit.Icon(layout, "icon", 96f, Vector2.Zero, FeatureIcons.VIDEO, WindowKit.Left);
        KitText.SingleLine(KitText.Outlined(WindowKit.Place(layout, "txtMul", WindowKit.Right, new Vector2(120f, 80f), Vector2.Zero), "x10", 54f));
        var adCount = WindowKit.Place(ad.SceneObject, "txtCount", WindowKit.Right, new Vector2(320f, 90f), new Vector2(-24f, 4f));
        KitText.SingleLine(KitText.Outlined(adCount, "0", 56f));
        // Its top edge lies 170 above the panel's bottom and the video button starts at 200. The
        // waiting text below uses the same height and offset, so move the two together.
        KitButtons.Primary(bg, "btnOK", OkSize, new Vector2(0f, 50f), "COLLECT", anchor: WindowKit.Bottom, main: false);
        // Says what the empty place under the video button is for until the plain take appears there.
        var wait = KitPopup.Text(bg, "txtWait", new Vector2(780f, OkSize.Y), new Vector2(0f, 50f), "", 38f, WindowKit.Bottom);
        KitText.SingleLine(wait).Color = UiColors.TextMuted;
        return WindowKit.TemplateOf(bg);
    }

    public static SceneObject Guide()
    {
        var bg = KitPopup.Panel<TipGuideWindow>(new Vector2(880f, 860f), "DID YOU KNOW?");
        WindowKit.Icon(bg, "icon", 230f, new Vector2(0f, -120f), "guide_upgrade", WindowKit.Top);
        KitPopup.Text(bg, "txtDesc", new Vector2(760f, 220f), new Vector2(0f, -380f), "", 40f, WindowKit.Top);
        KitButtons.Primary(bg, "btnOK", OkSize, new Vector2(0f, 50f), "OK", anchor: WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }

    public static SceneObject News()
    {
        var bg = KitPopup.Panel<TipNewsWindow>(new Vector2(880f, 860f), "NEWS");
        WindowKit.Icon(bg, "icon", 200f, new Vector2(0f, -120f), "iconNews", WindowKit.Top);
        KitText.SingleLine(KitPopup.Text(bg, "txtTitle", new Vector2(780f, 80f), new Vector2(0f, -350f), "", 50f, WindowKit.Top, bold: true));
        // This box ends 640 below the top of the 860-high panel and the button begins at 690,
        // which leaves 50 units for a taller text.
        KitPopup.Text(bg, "txtDesc", new Vector2(760f, 200f), new Vector2(0f, -440f), "", 38f, WindowKit.Top);
        KitButtons.Primary(bg, "btnOK", OkSize, new Vector2(0f, 50f), "OK", anchor: WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }
}
