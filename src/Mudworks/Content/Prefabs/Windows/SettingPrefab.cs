/*
 * Builds the settings window as a panel of fixed rows with a hidden confirmation laid over it. Row
 * makes the labelled base, ToggleRow adds a switch to it, and SoundRow adds a volume stepper to
 * that, so a change in Row reaches every setting. The confirmation is built last and on the window
 * root, which puts it above the panel and lets its dimming stretch beyond the panel's bounds.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// The settings: music and effects each with a switch and a volume stepper, a row per other switch, the UI scale as
/// three choices, the new game behind a confirmation, and the facts.
/// </summary>
public static class SettingPrefab
{
    /// <summary>
    /// Rows sit at fixed offsets from the panel's centre, while the version line hangs from its
    /// bottom edge. A lower height therefore brings the version line up towards the folder path
    /// without moving the rows.
    /// </summary>
    private static readonly Vector2 PanelSize = new(920f, WindowKit.MAX_POPUP_HEIGHT);
    private const float RowWidth = 800f;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<SettingWindow>(WindowKit.Popup);
        var bg = WindowKit.Panel(root, "BG", PanelSize, Vector2.Zero);
        WindowKit.Title(bg, "title", "Settings");
        KitButtons.Close(bg);

        // Rows are 100 high and step down by 110, leaving 10 between them; the new-game button at
        // -225 continues the same rhythm.
        SoundRow(bg, "Music", "Music", 325f);
        SoundRow(bg, "Sound", "Effects", 215f);
        ToggleRow(bg, "FullScreen", "Full screen", 105f);
        ToggleRow(bg, "Analytics", "Analytics log", -5f);
        var scale = Row(bg, "UiScale", "UI scale", -115f);
        for (var i = 0; i < UiScaleFit.Percents.Length; i++)
        {
            var percent = UiScaleFit.Percents[i];
            // Offsets run from the row's right edge: -310, -155, 0 for three entries, 140 wide
            // with gaps of 15. The first button starts 350 from the left, just clear of the
            // 340-wide label; a fourth entry would land at 155, outside the row.
            KitButtons.Primary(scale, "btn" + percent, new Vector2(140f, 100f), new Vector2(-310f + i * 155f, 0f), percent + "%",
                anchor: WindowKit.Right, main: false);
        }

        var newGame = KitButtons.Face(bg, "btnNewGame", new Vector2(560f, 100f), new Vector2(0f, -225f), UiColors.Orange);
        var label = WindowKit.Place(newGame.SceneObject, "Text", WindowKit.Center, new Vector2(500f, 70f), new Vector2(0f, 4f));
        KitText.SingleLine(KitText.Outlined(label, "Start a new game", 46f));

        var folder = WindowKit.Place(bg, "txtFolderTitle", WindowKit.Center, new Vector2(RowWidth, 44f), new Vector2(0f, -300f));
        KitText.SingleLine(KitText.Dark(folder, "Data folder", 34f, bold: true));
        WindowKit.Well(bg, "Folder", new Vector2(RowWidth, 76f), new Vector2(0f, -360f));
        // Inset by 20 at each side and 5 above and below the "Folder" well, whose centre it
        // shares.
        var path = WindowKit.Place(bg, "txtDataDir", WindowKit.Center, new Vector2(RowWidth - 40f, 66f), new Vector2(0f, -360f));
        KitText.Dark(path, "", 28f);
        var version = WindowKit.Place(bg, "txtVersion", WindowKit.Bottom, new Vector2(RowWidth, 44f), new Vector2(0f, 6f));
        KitText.SingleLine(KitText.Dark(version, "", 30f)).Color = UiColors.TextMuted;

        BuildConfirm(root);
        return WindowKit.TemplateOf(root);
    }

    /// <summary>
    /// The label holds the left end of the row; callers hang their controls from the right edge, so
    /// labelWidth must leave room for them.
    /// </summary>
    private static SceneObject Row(SceneObject bg, string name, string text, float y, float labelWidth = 340f)
    {
        var row = WindowKit.Place(bg, name, WindowKit.Center, new Vector2(RowWidth, 100f), new Vector2(0f, y));
        var label = WindowKit.Place(row, "Label", WindowKit.Left, new Vector2(labelWidth, 90f), Vector2.Zero);
        KitText.SingleLine(KitText.Dark(label, text, 46f, TextAlignment.MiddleLeft, bold: true));
        return row;
    }

    private static SceneObject ToggleRow(SceneObject bg, string name, string text, float y, float labelWidth = 340f)
    {
        var row = Row(bg, name, text, y, labelWidth);
        var toggle = KitButtons.Face(row, "btnToggle", new Vector2(200f, 90f), Vector2.Zero, UiColors.Green, WindowKit.Right);
        var label = WindowKit.Place(toggle.SceneObject, "Text", WindowKit.Center, new Vector2(170f, 70f), new Vector2(0f, 4f));
        // The switch is built showing the window's own ON text, in the green of the on state.
        KitText.SingleLine(KitText.Outlined(label, SettingWindow.ON, 46f));
        return row;
    }

    /// <summary>The switch, and between it and the label the volume: "-", the percent, "+".</summary>
    private static void SoundRow(SceneObject bg, string name, string text, float y)
    {
        // The label is narrowed because, measured from the left of the 800-wide row, "-" covers
        // 260 to 350, the percent 355 to 485, "+" 490 to 580 and the switch 600 to 800. The
        // default 340 would run under "-".
        var row = ToggleRow(bg, name, text, y, labelWidth: 250f);
        var stepSize = new Vector2(90f, 90f);
        KitButtons.Primary(row, "btnDown", stepSize, new Vector2(-450f, 0f), "-", anchor: WindowKit.Right, main: false);
        var volume = WindowKit.Place(row, "txtVolume", WindowKit.Right, new Vector2(130f, 80f), new Vector2(-315f, 0f));
        KitText.SingleLine(KitText.Dark(volume, "100%", 42f, bold: true));
        KitButtons.Primary(row, "btnUp", stepSize, new Vector2(-220f, 0f), "+", anchor: WindowKit.Right, main: false);
    }

    /// <summary>"Start a new game?" over the settings, with its own dimming so the settings behind take no clicks.</summary>
    private static void BuildConfirm(SceneObject root)
    {
        var confirm = UiNode.Stretch(root, "Confirm");
        // The dimming goes in before the panel so that it draws behind it.
        WindowKit.Cover(confirm, "Dim", UiColors.Dim);
        var bg = WindowKit.Panel(confirm, "BG", new Vector2(860f, 600f), Vector2.Zero);
        WindowKit.Title(bg, "title", "New game?");
        var text = WindowKit.Place(bg, "Text", WindowKit.Center, new Vector2(740f, 230f), new Vector2(0f, 40f));
        KitText.Dark(text, "Your factories are put aside in the data folder and a fresh game begins.", 44f);
        var no = KitButtons.Face(bg, "btnNo", new Vector2(330f, 120f), new Vector2(-185f, -190f), UiColors.Rgb(0xB8AC9C));
        var noLabel = WindowKit.Place(no.SceneObject, "Text", WindowKit.Center, new Vector2(290f, 80f), new Vector2(0f, 4f));
        KitText.SingleLine(KitText.Outlined(noLabel, "Keep playing", 44f));
        no.SceneObject.AddComponent<KeyButton>();
        KitButtons.Primary(bg, "btnYes", new Vector2(330f, 120f), new Vector2(185f, -190f), "Start over");
        // Hidden only after its whole subtree is built, so the settings open without the question
        // showing.
        confirm.SetActive(false);
    }
}
