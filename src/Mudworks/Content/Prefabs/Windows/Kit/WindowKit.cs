using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Builds window templates in a line per node, so a template reads like its child-path contract:
/// <code>
/// var root = WindowKit.Window&lt;RateWindow&gt;(WindowKit.Popup);
/// var bg = WindowKit.Panel(root, "BG", new(900, 700), Vector2.Zero);
/// WindowKit.Title(bg, "title", "Enjoying the game?");
/// KitButtons.Primary(bg, "btnYes", new(360, 130), new(-200, -220), "Rate");
/// KitButtons.Close(bg, "btnClose");
/// </code>
/// Every window's content sits in "Root", a portrait column centred on the screen.
/// </summary>
public static class WindowKit
{
    public const string ROOT = "Root";
    public const string UI_ATLAS = "UI";

    /// <summary>
    /// The tallest pop-up panel that fits every window shape and UI scale with its title ribbon: the column is never
    /// shorter than 1200 canvas units, and the ribbon stands 140 above the panel.
    /// </summary>
    public const float MAX_POPUP_HEIGHT = 900f;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A pop-up: modal layer, dimmed behind, scaling in and out.</summary>
    public static void Popup(WindowInfo info)
    {
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.openAnimType = OpenAnimType.ScaleAndAlpha;
        info.closeAnimType = OpenAnimType.Alpha;
        info.animTime = 0.2f;
    }

    /// <summary>
    /// A window template: a full-screen root carrying the window class, its settings and a canvas group, with the
    /// content column "Root" under it, which is returned.
    /// </summary>
    public static SceneObject Window<T>(Action<WindowInfo>? settings = null) where T : BaseWindow, new()
    {
        var template = SceneObject.CreateTemplate(WindowMgr.WINDOW_PREFIX + typeof(T).Name);
        var rect = template.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var info = template.AddComponent<WindowInfo>();
        settings?.Invoke(info);
        template.AddComponent<CanvasGroup>();
        template.AddComponent<T>();
        var root = UiNode.Create(template, ROOT, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), Center,
            new Vector2(UiScaleFit.COLUMN_WIDTH, 0f), Vector2.Zero);
        root.AddComponent<PortraitColumn>();
        return root;
    }

    /// <summary>The template a column made by <see cref="Window{T}"/> belongs to.</summary>
    public static SceneObject TemplateOf(SceneObject root) => root.Transform.Root.SceneObject;

    /// <summary>A child of a fixed size whose pivot and anchor are the same point of itself and its parent.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position) =>
        UiNode.Create(parent, name, anchor, anchor, anchor, size, position);

    /// <summary>A child spanning its parent's width at a fixed height, pinned at the anchor's edge.</summary>
    public static SceneObject Band(SceneObject parent, string name, float anchorY, float height, float y, float inset = 0f) =>
        UiNode.Create(parent, name, new Vector2(0f, anchorY), new Vector2(1f, anchorY), new Vector2(0.5f, anchorY),
            new Vector2(-2f * inset, height), new Vector2(0f, y));

    /// <summary>A cream panel with a brown border.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var panel = Place(parent, name, anchor ?? Center, size, position);
        panel.AddComponent<Image>().Sprite = UiSprites.Panel(size);
        return panel;
    }

    /// <summary>A lighter inset box on a panel.</summary>
    public static SceneObject Well(SceneObject parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null)
    {
        var well = Place(parent, name, anchor ?? Center, size, position);
        well.AddComponent<Image>().Sprite = UiSprites.Well(size);
        return well;
    }

    /// <summary>The title ribbon across the panel's top edge, and the title label on it (named as the window's contract asks).</summary>
    public static Label Title(SceneObject panel, string labelName, string text, float width = 640f)
    {
        var size = new Vector2(width, 150f);
        var ribbon = Place(panel, "Ribbon", Top, size, new Vector2(0f, 62f));
        ribbon.AddComponent<Image>().Sprite = UiSprites.Ribbon(size);
        var title = Place(panel, labelName, Top, new Vector2(width - 170f, 88f), new Vector2(0f, 50f));
        return KitText.Outlined(title, text, 60f);
    }

    /// <summary>An icon of the "UI" atlas.</summary>
    public static Image Icon(SceneObject parent, string name, float size, Vector2 position, string sprite, Vector2? anchor = null)
    {
        var image = Place(parent, name, anchor ?? Center, new Vector2(size), position).AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>("Atlas/" + UI_ATLAS + "/" + sprite);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen block of colour, or an invisible catcher of taps when the colour is clear.</summary>
    public static Image Cover(SceneObject parent, string name, Vector4 color)
    {
        var image = UiNode.Stretch(parent, name).AddComponent<Image>();
        image.Color = color;
        return image;
    }
}
