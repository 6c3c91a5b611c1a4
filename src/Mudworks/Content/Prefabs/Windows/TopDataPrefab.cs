/*
 * Builds the template of the top bar, which is itself a window, of type Tips. Build stretches a
 * 150-high band across the top and fills it with two calls to Counter, a close button, a hidden
 * save warning and the gear. Positions are fixed offsets from the band's corners and edges, so
 * neighbours have to be checked by hand when one of them moves.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The currency bar along the top: gold and diamonds with their add buttons, the borrowed close button and the gear.</summary>
public static class TopDataPrefab
{
    /// <summary>
    /// The 30 s is plain text and follows no constant, so it has to be edited by hand if the retry
    /// interval changes.
    /// </summary>
    public const string NOT_SAVED_TEXT = "Progress is not being saved: the disk refuses it. Retrying every 30 s.";

    public static SceneObject Build()
    {
        var root = WindowKit.Window<TopDataWindow>(w => w.windowType = WindowType.Tips);
        ScreenWide.Apply(root);
        var up = WindowKit.Band(root, "up", 1f, 150f, 0f);
        var bg = UiNode.Stretch(up, "BG");
        Counter(bg, "Coin", "coin_02", new Vector2(360f, 84f), new Vector2(70f, -36f));
        // The add button of the coin pill reaches to 444 and this pill's icon begins at 476,
        // because both stick out past their pills; the free space is 32 units, not the 90 between
        // the pills.
        Counter(bg, "Diamond", "diamond_11", new Vector2(280f, 84f), new Vector2(520f, -36f));

        var close = KitButtons.Close(up, "btnClose");
        var closeRect = close.SceneObject.GetComponent<RectTransform>()!;
        // Overrides the placement and size the kit gave the button, since the gear already takes
        // the 30 to 130 units in from the right edge.
        closeRect.AnchoredPosition = new Vector2(-150f, -30f);
        closeRect.SizeDelta = new Vector2(100f);
        var notSaved = WindowKit.Place(up, "txtNotSaved", WindowKit.Bottom, new Vector2(1000f, 56f), new Vector2(0f, -40f));
        KitText.SingleLine(KitText.Outlined(notSaved, NOT_SAVED_TEXT, 36f));
        // Built with its final text and switched off, so showing the warning needs no more than
        // activating it.
        notSaved.SetActive(false);
        KitButtons.Tile(up, "btnSetting", 100f, new Vector2(-30f, -30f), UiColors.Rgb(0x9B6B43), "icon_settings", anchor: WindowKit.TopRight, round: true);
        return WindowKit.TemplateOf(root);
    }

    /// <summary>An amount capsule with its icon overlapping the left end and a green add button at the right end.</summary>
    private static void Counter(SceneObject bg, string name, string icon, Vector2 size, Vector2 position)
    {
        var pill = WindowKit.Place(bg, name, WindowKit.TopLeft, size, position);
        pill.AddComponent<Image>().Sprite = UiSprites.Pill(size);
        WindowKit.Icon(pill, "imgIcon", 104f, new Vector2(-44f, 2f), icon, WindowKit.Left);
        // Leaves 150 units of the pill to the icon and the add button: 210 for the coin text, 130
        // for the diamond text.
        var text = WindowKit.Place(pill, "Text", WindowKit.Center, new Vector2(size.X - 150f, 60f), new Vector2(-6f, 2f));
        KitText.SingleLine(KitText.Dark(text, "0", 46f, bold: true));
        var add = WindowKit.Place(pill, "BtnAdd", WindowKit.Right, new Vector2(76f), new Vector2(14f, 0f));
        add.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/icon_plus");
        KitButtons.Tint(add.AddComponent<Button>(), UiColors.White with { X = 0.92f, Y = 0.92f, Z = 0.92f });
    }
}
