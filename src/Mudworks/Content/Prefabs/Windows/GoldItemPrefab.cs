/*
 * Builds the window's template with its parts placed directly on the root, so the panel is a
 * backdrop beside them and not their parent. Moving the panel alone would leave the other parts
 * behind.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The treasure chest: its picture, what it is worth and the sell button, straight on the window's column.</summary>
public static class GoldItemPrefab
{
    public static SceneObject Build()
    {
        var root = WindowKit.Window<GoldItemWindow>(WindowKit.Popup);
        var size = new Vector2(880f, 900f);
        WindowKit.Panel(root, "Panel", size, Vector2.Zero);
        // The ribbon's centre is at 900 / 2 - 13 = 437, so at 150 high it runs from 362 to 512 and
        // straddles the panel's top edge at 450.
        var title = WindowKit.Place(root, "title", WindowKit.Center, new Vector2(640f, 150f), new Vector2(0f, size.Y / 2f - 13f));
        title.AddComponent<Image>().Sprite = UiSprites.Ribbon(new Vector2(640f, 150f));
        KitText.SingleLine(KitText.Outlined(WindowKit.Place(title, "txtTitle", WindowKit.Center, new Vector2(470f, 88f), new Vector2(0f, 12f)),
            "TREASURE!", 60f));
        WindowKit.Icon(root, "iconGold", 260f, new Vector2(0f, 170f), "chest_16");
        KitPopup.Text(root, "txtTip", new Vector2(760f, 130f), new Vector2(0f, -50f), "A chest full of treasure. Sell it for cash!", 38f);
        var pill = WindowKit.Place(root, "Amount", WindowKit.Center, new Vector2(520f, 110f), new Vector2(30f, -190f));
        pill.AddComponent<Image>().Sprite = UiSprites.Pill(new Vector2(520f, 110f));
        WindowKit.Icon(pill, "Icon", 126f, new Vector2(-28f, 2f), "coin_02", WindowKit.Left);
        // The amount is a child of the root, laid over the pill and not inside it; a shift of the
        // pill needs the same shift here.
        var count = WindowKit.Place(root, "txtCount", WindowKit.Center, new Vector2(360f, 76f), new Vector2(40f, -188f));
        KitText.SingleLine(KitText.Dark(count, "0", 56f, bold: true));
        // Measured from the panel's height, -450 + 90 = -360, so the button keeps its distance
        // from the lower edge if the height changes.
        KitButtons.Primary(root, "btnOK", new Vector2(420f, 130f), new Vector2(0f, -size.Y / 2f + 90f), "SELL");
        return WindowKit.TemplateOf(root);
    }
}
