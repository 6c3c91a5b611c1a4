using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Buttons: rounded faces coloured by their tints (lighter under the pointer, darker when held or disabled).</summary>
public static class KitButtons
{
    /// <summary>A rounded button face of the given colour, with no label.</summary>
    public static Button Face(SceneObject parent, string name, Vector2 size, Vector2 position, Vector4 color, Vector2? anchor = null)
    {
        var obj = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, size, position);
        obj.AddComponent<Image>().Sprite = UiSprites.ButtonFace(size);
        var button = obj.AddComponent<Button>();
        Tint(button, color);
        return button;
    }

    /// <summary>
    /// The large primary button (#58C3FF, #0080C8 when disabled) with a bold outlined label under <paramref name="labelName"/>;
    /// Enter presses it when it is the window's only main button.
    /// </summary>
    public static Button Primary(SceneObject parent, string name, Vector2 size, Vector2 position, string text,
        string labelName = "Text", Vector2? anchor = null, bool main = true)
    {
        var button = Face(parent, name, size, position, UiColors.Primary, anchor);
        button.DisabledColor = UiColors.Disabled;
        Caption(button.SceneObject, labelName, text, size);
        if (main)
            button.SceneObject.AddComponent<KeyButton>().key = Key.Enter;
        return button;
    }

    /// <summary>A coloured button with an icon on the left and a bold label on the right (a price, an amount).</summary>
    public static Button WithIcon(SceneObject parent, string name, Vector2 size, Vector2 position, Vector4 color, string icon,
        string text, string labelName = "Text", Vector2? anchor = null)
    {
        var button = Face(parent, name, size, position, color, anchor);
        var iconSize = size.Y * 0.62f;
        WindowKit.Icon(button.SceneObject, "Icon", iconSize, new Vector2(size.Y * 0.2f + 6f, 4f), icon, WindowKit.Left);
        var label = WindowKit.Place(button.SceneObject, labelName, WindowKit.Right,
            new Vector2(size.X - iconSize - size.Y * 0.45f, size.Y * 0.6f), new Vector2(-size.Y * 0.2f, 4f));
        KitText.SingleLine(KitText.Outlined(label, text, size.Y * 0.36f));
        return button;
    }

    /// <summary>
    /// A square (or round) button with a large icon and an optional caption along its bottom. Face and icon are one
    /// sprite drawn in colour, so the tints only lighten it under the pointer and darken it when held or disabled.
    /// </summary>
    public static Button Tile(SceneObject parent, string name, float size, Vector2 position, Vector4 color, string icon,
        string caption = "", Vector2? anchor = null, bool round = false)
    {
        var hasCaption = caption.Length > 0;
        var obj = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, new Vector2(size), position);
        obj.AddComponent<Image>().Sprite = UiSprites.IconFace(new Vector2(size), color, icon, size * (hasCaption ? 0.6f : 0.72f),
            new Vector2(0f, hasCaption ? size * 0.11f : size * 0.03f), round);
        var button = obj.AddComponent<Button>();
        TintDrawn(button);
        if (hasCaption)
        {
            var label = WindowKit.Place(obj, "Caption", WindowKit.Bottom, new Vector2(size - 10f, size * 0.27f), new Vector2(0f, size * 0.07f));
            KitText.SingleLine(KitText.Outlined(label, caption, size * 0.22f));
        }
        return button;
    }

    /// <summary>Tints for a face drawn in its own colours: a little dim at rest, full under the pointer.</summary>
    public static void TintDrawn(Button button)
    {
        button.NormalColor = new Vector4(0.93f, 0.93f, 0.93f, 1f);
        button.HighlightedColor = Vector4.One;
        button.PressedColor = new Vector4(0.76f, 0.76f, 0.76f, 1f);
        button.DisabledColor = new Vector4(0.6f, 0.6f, 0.66f, 0.9f);
    }

    /// <summary>The round red close button on a panel's top-right corner; Esc presses it.</summary>
    public static Button Close(SceneObject panel, string name = "btnClose")
    {
        var button = Face(panel, name, new Vector2(110f), new Vector2(22f, 22f), UiColors.Red, WindowKit.TopRight);
        button.SceneObject.GetComponent<Image>()!.Sprite = Resources.Load<Sprite>("Atlas/" + WindowKit.UI_ATLAS + "/btn_round");
        WindowKit.Icon(button.SceneObject, "Icon", 62f, new Vector2(0f, 3f), "icon_close");
        button.SceneObject.AddComponent<KeyButton>();
        return button;
    }

    /// <summary>Colours a button through its tints.</summary>
    public static void Tint(Button button, Vector4 color)
    {
        button.NormalColor = color;
        button.HighlightedColor = UiColors.Shade(color, 0.22f);
        button.PressedColor = UiColors.Shade(color, -0.18f);
        button.DisabledColor = UiColors.Shade(UiColors.Shade(color, -0.35f), 0.1f) with { W = 0.9f };
    }

    private static void Caption(SceneObject button, string labelName, string text, Vector2 size)
    {
        var label = WindowKit.Place(button, labelName, WindowKit.Center, new Vector2(size.X - 40f, size.Y * 0.62f), new Vector2(0f, 4f));
        KitText.SingleLine(KitText.Outlined(label, text, MathF.Min(size.Y * 0.42f, 60f)));
    }
}
