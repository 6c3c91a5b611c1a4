using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>The common frame of the pop-up windows: a dimmed modal window with the cream panel "BG" in its column.</summary>
public static class KitPopup
{
    /// <summary>
    /// A pop-up of class <typeparamref name="T"/>: "Root/BG" is the panel, with the title ribbon and its label under
    /// <paramref name="titleName"/> and, unless <paramref name="close"/> is false, the round close button "btnClose".
    /// Returns the panel.
    /// </summary>
    public static SceneObject Panel<T>(Vector2 size, string title, string titleName = "title", bool close = true,
        float titleWidth = 640f) where T : BaseWindow, new()
    {
        var root = WindowKit.Window<T>(WindowKit.Popup);
        var bg = WindowKit.Panel(root, "BG", size, new Vector2(0f, -30f));
        WindowKit.Title(bg, titleName, title, titleWidth);
        if (close)
            KitButtons.Close(bg);
        return bg;
    }

    /// <summary>Dark text on the panel in a box of its own.</summary>
    public static Label Text(SceneObject parent, string name, Vector2 size, Vector2 position, string text, float fontSize,
        Vector2? anchor = null, bool bold = false)
    {
        var obj = WindowKit.Place(parent, name, anchor ?? WindowKit.Center, size, position);
        return KitText.Dark(obj, text, fontSize, bold: bold);
    }
}
