/*
 * Builds the offline-earnings popup as two columns, each a caption over its button, beneath the
 * shared amount.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The offer on return: the amount earned away, ×2 by a video, ×3 for diamonds.</summary>
public static class OfflinePrefab
{
    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<OfflineWindow>(new Vector2(920f, 860f), "WELCOME BACK!");
        KitPopup.Text(bg, "Text", new Vector2(760f, 110f), new Vector2(0f, -140f), "While you were away, your factories earned", 38f, WindowKit.Top);
        KitParts.Amount(bg, "missionsBg", new Vector2(600f, 120f), new Vector2(40f, 40f), "coin_02", labelName: "txtCount");
        // The captions use the same x as the buttons below, -210 and 210; move each pair together.
        // Buttons end at 60 + 130 = 190, and captions start at 205.
        Offer(bg, -210f, "Watch a video: x2");
        Offer(bg, 210f, "Pay diamonds: x3");
        KitCells.Video(bg, "btnAD", new Vector2(380f, 130f), new Vector2(-210f, 60f), "x2", anchor: WindowKit.Bottom);
        KitButtons.WithIcon(bg, "btnDiamond", new Vector2(380f, 130f), new Vector2(210f, 60f), UiColors.Primary, "diamond_11", "50",
            "txtCount", WindowKit.Bottom);
        return WindowKit.TemplateOf(bg);
    }

    /// <summary>
    /// The sign of x picks the name: -210 gives "OfferAD", 210 gives "OfferDiamond", as would zero.
    /// </summary>
    private static void Offer(SceneObject bg, float x, string text) =>
        KitText.SingleLine(KitPopup.Text(bg, "Offer" + (x < 0 ? "AD" : "Diamond"), new Vector2(400f, 56f), new Vector2(x, 205f), text, 32f, WindowKit.Bottom));
}
