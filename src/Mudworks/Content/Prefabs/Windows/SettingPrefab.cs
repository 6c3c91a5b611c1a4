using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The settings: a row per switch, the UI scale as three choices, the new game behind a confirmation, and the facts.</summary>
public static class SettingPrefab
{
    private static readonly Vector2 PanelSize = new(920f, WindowKit.MAX_POPUP_HEIGHT);
    private const float RowWidth = 800f;

    public static SceneObject Build()
    {
        var root = WindowKit.Window<SettingWindow>(WindowKit.Popup);
        var bg = WindowKit.Panel(root, "BG", PanelSize, Vector2.Zero);
        WindowKit.Title(bg, "title", "Settings");
        KitButtons.Close(bg);

        ToggleRow(bg, "FullScreen", "Full screen", 290f);
        ToggleRow(bg, "Analytics", "Analytics log", 170f);
        var scale = Row(bg, "UiScale", "UI scale", 50f);
        for (var i = 0; i < UiScaleFit.Percents.Length; i++)
        {
            var percent = UiScaleFit.Percents[i];
            KitButtons.Primary(scale, "btn" + percent, new Vector2(140f, 100f), new Vector2(-310f + i * 155f, 0f), percent + "%",
                anchor: WindowKit.Right, main: false);
        }

        var newGame = KitButtons.Face(bg, "btnNewGame", new Vector2(560f, 120f), new Vector2(0f, -80f), UiColors.Orange);
        var label = WindowKit.Place(newGame.SceneObject, "Text", WindowKit.Center, new Vector2(500f, 80f), new Vector2(0f, 4f));
        KitText.SingleLine(KitText.Outlined(label, "Start a new game", 50f));

        var folder = WindowKit.Place(bg, "txtFolderTitle", WindowKit.Center, new Vector2(RowWidth, 50f), new Vector2(0f, -185f));
        KitText.SingleLine(KitText.Dark(folder, "Data folder", 38f, bold: true));
        WindowKit.Well(bg, "Folder", new Vector2(RowWidth, 110f), new Vector2(0f, -270f));
        var path = WindowKit.Place(bg, "txtDataDir", WindowKit.Center, new Vector2(RowWidth - 40f, 94f), new Vector2(0f, -270f));
        KitText.Dark(path, "", 32f);
        var version = WindowKit.Place(bg, "txtVersion", WindowKit.Bottom, new Vector2(RowWidth, 50f), new Vector2(0f, 28f));
        KitText.SingleLine(KitText.Dark(version, "", 34f)).Color = UiColors.TextMuted;

        BuildConfirm(root);
        return WindowKit.TemplateOf(root);
    }

    private static SceneObject Row(SceneObject bg, string name, string text, float y)
    {
        var row = WindowKit.Place(bg, name, WindowKit.Center, new Vector2(RowWidth, 110f), new Vector2(0f, y));
        var label = WindowKit.Place(row, "Label", WindowKit.Left, new Vector2(340f, 90f), Vector2.Zero);
        KitText.SingleLine(KitText.Dark(label, text, 46f, TextAlignment.MiddleLeft, bold: true));
        return row;
    }

    private static void ToggleRow(SceneObject bg, string name, string text, float y)
    {
        var row = Row(bg, name, text, y);
        var toggle = KitButtons.Face(row, "btnToggle", new Vector2(200f, 100f), Vector2.Zero, UiColors.Green, WindowKit.Right);
        var label = WindowKit.Place(toggle.SceneObject, "Text", WindowKit.Center, new Vector2(170f, 70f), new Vector2(0f, 4f));
        KitText.SingleLine(KitText.Outlined(label, SettingWindow.ON, 46f));
    }

    /// <summary>"Start a new game?" over the settings, with its own dimming so the settings behind take no clicks.</summary>
    private static void BuildConfirm(SceneObject root)
    {
        var confirm = UiNode.Stretch(root, "Confirm");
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
        confirm.SetActive(false);
    }
}
