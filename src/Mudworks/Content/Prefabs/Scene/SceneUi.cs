using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Builders for the world-space panels that stand in the diorama: a canvas tilted towards the camera, cream panels,
/// pill buttons and bold outlined labels that stay readable from far above.
/// </summary>
internal static class SceneUi
{
    /// <summary>Canvas units per world unit.</summary>
    public const float UnitsPerWorld = 87f;

    /// <summary>The grey skin a price button wears while its price is out of reach.</summary>
    public const string GreyedName = "Greyed";

    private static readonly Lazy<Sprite> PanelSprite = new(() => new Sprite("scenePanel", new IconDrawing(120, 80,
        new IconRoundedRect(new Vector2(2, 6), new Vector2(118, 79), 22, IconPaint.Solid(new Vector4(0.23f, 0.16f, 0.10f, 0.35f))),
        new IconRoundedRect(new Vector2(2, 2), new Vector2(118, 75), 22,
            IconPaint.Gradient(new Vector4(1f, 0.975f, 0.92f, 1f), Vector2.Zero, new Vector4(0.98f, 0.90f, 0.78f, 1f), new Vector2(0, 80))),
        new IconRoundedRect(new Vector2(2, 2), new Vector2(118, 75), 22, IconPaint.Solid(ScenePalette.PanelBorder)) { OutlineWidth = 5 })));

    private static readonly Lazy<Sprite> PillSprite = new(() => new Sprite("scenePill", new IconDrawing(120, 60,
        new IconRoundedRect(new Vector2(1, 6), new Vector2(119, 59), 26, IconPaint.Solid(new Vector4(0f, 0f, 0f, 0.28f))),
        new IconRoundedRect(new Vector2(1, 1), new Vector2(119, 54), 26,
            IconPaint.Gradient(new Vector4(1f, 1f, 1f, 1f), Vector2.Zero, new Vector4(0.82f, 0.86f, 0.9f, 1f), new Vector2(0, 60))))));

    private static readonly Lazy<Sprite> BarSprite = new(() => new Sprite("sceneBar", new IconDrawing(80, 24,
        new IconRoundedRect(new Vector2(1, 1), new Vector2(79, 23), 11, IconPaint.Solid(Vector4.One)))));

    // A darker rim than the coin's, so a lit star stands out on the cream panel.
    private static readonly Lazy<Sprite> StarSprite = new(() => new Sprite("sceneStar", new IconDrawing(48, 48,
        new IconPolygon(IconPaint.Solid(ScenePalette.Rgb(0xA8610A)), StarPoints(24, 24, 23, 10.5f)),
        new IconPolygon(IconPaint.Gradient(new Vector4(1f, 0.93f, 0.45f, 1f), new Vector2(0, 6), ScenePalette.Gold, new Vector2(0, 40)),
            StarPoints(24, 25, 18, 8)))));

    // An empty star: a brown outline around a sunken cream face, plain against the panel without looking lit.
    private static readonly Lazy<Sprite> StarSlotSprite = new(() => new Sprite("sceneStarSlot", new IconDrawing(48, 48,
        new IconPolygon(IconPaint.Solid(new Vector4(0.48f, 0.33f, 0.2f, 0.9f)), StarPoints(24, 24, 23, 10.5f)),
        new IconPolygon(IconPaint.Solid(new Vector4(0.86f, 0.77f, 0.63f, 1f)), StarPoints(24, 25, 17, 7.5f)))));

    private static readonly Lazy<Sprite> CoinSprite = new(() => new Sprite("sceneCoin", new IconDrawing(48, 48,
        new IconCircle(new Vector2(24, 25), 22, IconPaint.Solid(ScenePalette.GoldRim)),
        new IconCircle(new Vector2(24, 23), 19, IconPaint.Gradient(new Vector4(1f, 0.9f, 0.45f, 1f), new Vector2(0, 4), ScenePalette.Gold, new Vector2(0, 42))),
        new IconCircle(new Vector2(24, 23), 11, IconPaint.Solid(ScenePalette.GoldRim)) { OutlineWidth = 3 })));

    private static readonly Lazy<Sprite> GemSprite = new(() => new Sprite("sceneGem", new IconDrawing(48, 48,
        new IconPolygon(IconPaint.Solid(ScenePalette.Rgb(0x1E9AA6)), new Vector2(24, 45), new Vector2(2, 17), new Vector2(11, 5), new Vector2(37, 5), new Vector2(46, 17)),
        new IconPolygon(IconPaint.Gradient(new Vector4(0.8f, 1f, 1f, 1f), new Vector2(0, 6), ScenePalette.Diamond, new Vector2(0, 40)),
            new Vector2(24, 40), new Vector2(7, 17), new Vector2(13, 9), new Vector2(35, 9), new Vector2(41, 17)))));

    private static readonly Lazy<Sprite> VideoSprite = new(() => new Sprite("sceneVideo", new IconDrawing(48, 40,
        new IconRoundedRect(new Vector2(2, 4), new Vector2(34, 36), 7, IconPaint.Solid(Vector4.One)),
        new IconPolygon(IconPaint.Solid(Vector4.One), new Vector2(36, 20), new Vector2(46, 10), new Vector2(46, 30)),
        new IconPolygon(IconPaint.Solid(ScenePalette.Rgb(0x4FA83A)), new Vector2(13, 12), new Vector2(25, 20), new Vector2(13, 28)))));

    /// <summary>A gold coin.</summary>
    public static Sprite Coin => CoinSprite.Value;

    /// <summary>A diamond.</summary>
    public static Sprite Gem => GemSprite.Value;

    /// <summary>A video camera: the rewarded-video skip.</summary>
    public static Sprite Video => VideoSprite.Value;

    /// <summary>A rounded cream panel with a brown border.</summary>
    public static Sprite Panel => PanelSprite.Value;

    /// <summary>A white pill, tinted per button.</summary>
    public static Sprite Pill => PillSprite.Value;

    /// <summary>A white rounded bar for progress tracks and fills.</summary>
    public static Sprite Bar => BarSprite.Value;

    public static Sprite Star => StarSprite.Value;

    public static Sprite StarSlot => StarSlotSprite.Value;

    /// <summary>A world-space canvas of <paramref name="size"/> canvas units, facing a camera pitched by <paramref name="tilt"/> degrees.</summary>
    public static SceneObject Canvas(SceneObject parent, string name, Vector2 size, Vector3 position, float tilt)
    {
        var obj = SceneNodes.Node(parent, name);
        obj.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        // Placed after the switch: a screen-space canvas owns its transform.
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(tilt, 0f, 0f);
        obj.Transform.LocalScale = new Vector3(1f / UnitsPerWorld);
        obj.GetComponent<RectTransform>()!.SizeDelta = size;
        return obj;
    }

    public static Image Image(SceneObject obj, Sprite? sprite, Vector4 color)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A bold label with a dark outline, filling its node.</summary>
    public static Label Text(SceneObject obj, string text, float size, Vector4 color, float outline = 5f)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
        label.OutlineColor = new Vector4(0.23f, 0.16f, 0.10f, 1f);
        label.OutlineWidth = outline;
        return label;
    }

    /// <summary>A tinted pill button with its label on the child "Text".</summary>
    public static SceneObject Button(SceneObject parent, string name, Vector2 size, Vector2 offset, Vector4 tint, string text, float textSize)
    {
        var obj = UiNode.Centered(parent, name, size, offset);
        var image = Image(obj, Pill, tint);
        obj.AddComponent<Button>().TargetGraphic = image;
        Text(UiNode.Create(obj, "Text", Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(-16f, -10f), new Vector2(0f, 3f)),
            text, textSize, Vector4.One);
        return obj;
    }

    /// <summary>
    /// The button's grey skin "Greyed": over its face, under its price and coin, hidden until the price is out of reach.
    /// Grey rather than a darker tint of the button's colour, which still reads as a live button.
    /// </summary>
    public static void Greyed(SceneObject button)
    {
        var skin = UiNode.Stretch(button, GreyedName);
        Image(skin, Pill, new Vector4(0.6f, 0.63f, 0.66f, 1f)).RaycastTarget = false;
        skin.Transform.SetAsFirstSibling();
        skin.SetActive(false);
    }

    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return points;
    }
}
