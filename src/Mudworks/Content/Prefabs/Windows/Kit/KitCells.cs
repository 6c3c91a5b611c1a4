using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Parts the list cells and offers share: a bar with its text, a button's greyed skin, the video button.</summary>
public static class KitCells
{
    /// <summary>A progress bar at <paramref name="name"/> with the fill "fill" and a centred "Text" over it; returns the fill.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 size, Vector2 position, Vector4 color, Vector2? anchor = null)
    {
        var fill = KitParts.Progress(parent, name, size, position, color, anchor);
        fill.SceneObject.Name = "fill";
        var text = UiNode.Stretch(fill.Transform.Parent!.SceneObject, "Text", 4f);
        KitText.SingleLine(KitText.Outlined(text, "", size.Y * 0.62f));
        return fill;
    }

    /// <summary>
    /// The greyed skin of a button, under <paramref name="name"/>: drawn over the face and under the label and icon,
    /// shown by the window while the button's action is out of reach.
    /// </summary>
    public static SceneObject Unactive(Button button, string name)
    {
        var size = button.SceneObject.GetComponent<RectTransform>()!.SizeDelta;
        var skin = UiNode.Stretch(button.SceneObject, name);
        var image = skin.AddComponent<Image>();
        image.Sprite = UiSprites.ButtonFace(size);
        // Grey, not the darker blue tint: a darker blue still reads as a live button.
        image.Color = UiColors.Greyed;
        image.RaycastTarget = false;
        skin.Transform.SetAsFirstSibling();
        skin.SetActive(false);
        return skin;
    }

    /// <summary>The green "watch a video" button: the video icon and a label under <paramref name="labelName"/>.</summary>
    public static Button Video(SceneObject parent, string name, Vector2 size, Vector2 position, string text,
        string labelName = "Text", Vector2? anchor = null) =>
        KitButtons.WithIcon(parent, name, size, position, UiColors.Green, FeatureIcons.VIDEO, text, labelName, anchor);

    /// <summary>A price button in the primary colour with the currency's icon; its label is "txtCount".</summary>
    public static Button Price(SceneObject parent, string name, Vector2 size, Vector2 position, string icon,
        string labelName = "txtCount", Vector2? anchor = null)
    {
        var button = KitButtons.WithIcon(parent, name, size, position, UiColors.Primary, icon, "0", labelName, anchor);
        button.DisabledColor = UiColors.Disabled;
        return button;
    }

    /// <summary>A row's picture on its left, with the level written under it in <paramref name="levelName"/>.</summary>
    public static void LevelIcon(SceneObject card, string iconName, string icon, float size, string levelName, string level)
    {
        WindowKit.Icon(card, iconName, size, new Vector2(20f, 16f), icon, WindowKit.Left);
        var lv = WindowKit.Place(card, levelName, WindowKit.BottomLeft, new Vector2(size, 44f), new Vector2(20f, 8f));
        KitText.SingleLine(KitText.Outlined(lv, level, 35f));
    }

    /// <summary>A row's bold one-line name and its smaller text below, left-aligned from <paramref name="x"/>.</summary>
    public static void NameAndText(SceneObject card, string nameName, string textName, float x, float width, float textHeight, float textSize)
    {
        KitText.SingleLine(KitPopup.Text(card, nameName, new Vector2(width, 56f), new Vector2(x, -14f), "", 41f, WindowKit.TopLeft, bold: true))
            .Alignment = TextAlignment.MiddleLeft;
        KitPopup.Text(card, textName, new Vector2(width, textHeight), new Vector2(x, -72f), "", textSize, WindowKit.TopLeft).Alignment =
            TextAlignment.UpperLeft;
    }

    /// <summary>The dimmed cover with a padlock over a row that cannot be used yet, hidden until the window shows it.</summary>
    public static void LockCover(SceneObject row, string name, Vector2 iconPosition, Vector2 iconAnchor)
    {
        var cover = UiNode.Stretch(row, name);
        cover.AddComponent<Image>().Color = UiColors.Rgb(0x3B2A1A, 0.45f);
        WindowKit.Icon(cover, "Icon", 110f, iconPosition, FeatureIcons.LOCK, iconAnchor);
        cover.SetActive(false);
    }
}
