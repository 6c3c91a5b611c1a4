using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The rating prompt: five stars lighting up in turn, a line of text, "Rate" and "Later".</summary>
public static class RatePrefab
{
    public static SceneObject Build()
    {
        var bg = KitPopup.Panel<RateWindow>(new Vector2(880f, 700f), "ENJOYING IT?", close: false);
        // Empty outlines that light up in turn: an invitation to rate, not a rating already given.
        var stars = WindowKit.Place(bg, "Stars", WindowKit.Top, new Vector2(600f, 110f), new Vector2(0f, -150f));
        for (var i = 0; i < 5; i++)
        {
            var slot = WindowKit.Icon(stars, "Star" + i, 110f, new Vector2(-240f + 120f * i, 0f), "icon_star_unlit");
            WindowKit.Icon(slot.SceneObject, "Lit", 110f, Vector2.Zero, "icon_star");
        }
        stars.AddComponent<RateStars>();
        KitPopup.Text(bg, "Text", new Vector2(760f, 150f), new Vector2(0f, -300f), "Do you like your mud factory? A rating helps us a lot!", 40f, WindowKit.Top);
        KitButtons.Primary(bg, "btnYes", new Vector2(340f, 120f), new Vector2(-190f, 60f), "RATE", anchor: WindowKit.Bottom);
        var no = KitButtons.Face(bg, "btnNo", new Vector2(340f, 120f), new Vector2(190f, 60f), UiColors.CreamShade, WindowKit.Bottom);
        KitText.SingleLine(KitText.Dark(WindowKit.Place(no.SceneObject, "Text", WindowKit.Center, new Vector2(300f, 74f), new Vector2(0f, 4f)),
            "LATER", 50f, bold: true));
        no.SceneObject.AddComponent<KeyButton>();
        return WindowKit.TemplateOf(bg);
    }
}
