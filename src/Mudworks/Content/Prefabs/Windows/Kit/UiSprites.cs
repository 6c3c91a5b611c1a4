using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Rounded panels, ribbons and button faces drawn for the exact size they are shown at, so corners and borders stay
/// round and even at any width; one sprite per kind and size, shared by every window that uses it. Native pixels are
/// half canvas units: the backend's two-fold rasterising then meets the reference resolution one to one.
/// </summary>
public static class UiSprites
{
    private const float NativePerUnit = 0.5f;
    private static readonly Dictionary<(string Kind, int Width, int Height), Sprite> Cache = new();
    private static readonly object Gate = new();

    /// <summary>Cream panel with a brown border and a soft shadow below.</summary>
    public static Sprite Panel(Vector2 size) => Get("panel", size, static (w, h) =>
    {
        var r = MathF.Min(22f, MathF.Min(w, h) * 0.25f);
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 4), new Vector2(w - 1, h), r, IconPaint.Solid(UiColors.Rgb(0x3B2A1A, 0.28f))),
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 3), r, IconPaint.Solid(UiColors.BorderDark)),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 5), r - 2, IconPaint.Solid(UiColors.Border)),
            new IconRoundedRect(new Vector2(7, 7), new Vector2(w - 7, h - 9), r - 5,
                IconPaint.Gradient(UiColors.Cream, new Vector2(0, 7), UiColors.CreamShade, new Vector2(0, h - 9))));
    });

    /// <summary>A lighter inset area on a panel: a list well, an amount box.</summary>
    public static Sprite Well(Vector2 size) => Get("well", size, static (w, h) =>
    {
        var r = MathF.Min(14f, MathF.Min(w, h) * 0.3f);
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 1), r, IconPaint.Solid(UiColors.Rgb(0xE2C49A))),
            new IconRoundedRect(new Vector2(3, 4), new Vector2(w - 3, h - 3), r - 2, IconPaint.Solid(UiColors.WellFace)));
    });

    /// <summary>
    /// The sunken track of a progress bar: a brown rim around a tan groove, darker at the top as if in shadow, so an
    /// empty bar reads as a bar waiting to fill rather than as a blank box.
    /// </summary>
    public static Sprite Track(Vector2 size) => Get("track", size, static (w, h) =>
    {
        var r = h * 0.5f;
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 1), r - 1, IconPaint.Solid(UiColors.BorderDark)),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 3), r - 3,
                IconPaint.Gradient(UiColors.Rgb(0xA98260), new Vector2(0, 3), UiColors.Rgb(0xD8BD98), new Vector2(0, h - 3))));
    });

    /// <summary>The fill of a progress bar: a white capsule with a light band along its top, tinted per bar.</summary>
    public static Sprite BarFill(Vector2 size) => Get("barfill", size, static (w, h) =>
    {
        var r = h * 0.5f;
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(0, 0), new Vector2(w, h), r, IconPaint.Solid(UiColors.Rgb(0xD0D0D0))),
            new IconRoundedRect(new Vector2(0, 0), new Vector2(w, h - 2), r, IconPaint.Solid(Vector4.One)),
            new IconRoundedRect(new Vector2(r * 0.6f, 2), new Vector2(w - r * 0.6f, 2 + h * 0.28f), h * 0.14f,
                IconPaint.Solid(UiColors.Rgb(0xFFFFFF, 0.55f))));
    });

    /// <summary>A band fading from clear at its top to <paramref name="color"/> at its bottom, laid over a list's end.</summary>
    public static Sprite Fade(Vector2 size, Vector4 color) => Get("fade" + Hex(color), size, (w, h) => new IconDrawing(w, h,
        new IconRoundedRect(Vector2.Zero, new Vector2(w, h), 0f,
            IconPaint.Gradient(color with { W = 0f }, Vector2.Zero, color, new Vector2(0, h * 0.85f)))));

    /// <summary>A cream capsule with a brown rim, for the amounts of the currency bar.</summary>
    public static Sprite Pill(Vector2 size) => Get("pill", size, static (w, h) =>
    {
        var r = h * 0.5f;
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 3), new Vector2(w - 1, h - 1), r - 1, IconPaint.Solid(UiColors.Rgb(0x3B2A1A, 0.3f))),
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 3), r - 1, IconPaint.Solid(UiColors.BorderDark)),
            new IconRoundedRect(new Vector2(4, 4), new Vector2(w - 4, h - 6), r - 4,
                IconPaint.Gradient(UiColors.Cream, new Vector2(0, 4), UiColors.CreamShade, new Vector2(0, h - 6))));
    });

    /// <summary>A dark capsule for the toast, readable over the scene and over windows alike.</summary>
    public static Sprite Toast(Vector2 size) => Get("toast", size, static (w, h) =>
    {
        var r = MathF.Min(h * 0.5f, 40f);
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 4), new Vector2(w - 1, h - 1), r - 1, IconPaint.Solid(UiColors.Rgb(0x000000, 0.3f))),
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 4), r - 1, IconPaint.Solid(UiColors.Rgb(0xFFE2B0))),
            new IconRoundedRect(new Vector2(4, 4), new Vector2(w - 4, h - 7), r - 4,
                IconPaint.Gradient(UiColors.Rgb(0x5A3E26), new Vector2(0, 4), UiColors.Rgb(0x3B2A1A), new Vector2(0, h - 7))));
    });

    /// <summary>The title ribbon: a red band with folded tails.</summary>
    public static Sprite Ribbon(Vector2 size) => Get("ribbon", size, static (w, h) =>
    {
        var tail = h * 0.5f;
        var band = new Vector2(tail * 0.9f, 2);
        return new IconDrawing(w, h,
            new IconPolygon(IconPaint.Solid(UiColors.RibbonDark), new(0, h * 0.28f), new(tail * 1.4f, h * 0.28f),
                new(tail * 1.4f, h - 2), new(0, h - 2), new(tail * 0.5f, h * 0.64f)),
            new IconPolygon(IconPaint.Solid(UiColors.RibbonDark), new(w, h * 0.28f), new(w - tail * 1.4f, h * 0.28f),
                new(w - tail * 1.4f, h - 2), new(w, h - 2), new(w - tail * 0.5f, h * 0.64f)),
            new IconRoundedRect(band + new Vector2(0, 3), new Vector2(w - band.X, h * 0.8f + 3), 6, IconPaint.Solid(UiColors.Rgb(0x5A2412, 0.45f))),
            new IconRoundedRect(band, new Vector2(w - band.X, h * 0.8f), 6,
                IconPaint.Gradient(UiColors.Shade(UiColors.Ribbon, 0.15f), new Vector2(0, 2), UiColors.Ribbon, new Vector2(0, h * 0.8f))),
            new IconRoundedRect(band + new Vector2(4, 4), new Vector2(w - band.X - 4, h * 0.8f - 4), 4,
                IconPaint.Solid(UiColors.Rgb(0xFFE0C8, 0.5f))) { OutlineWidth = 1.5f });
    });

    /// <summary>A button face in greys, coloured by the button's tints: a bright top, a darker lip and a dark rim.</summary>
    public static Sprite ButtonFace(Vector2 size) => Get("button", size, static (w, h) =>
    {
        var r = MathF.Min(18f, h * 0.42f);
        var lip = MathF.Max(3f, h * 0.1f);
        return new IconDrawing(w, h,
            new IconRoundedRect(new Vector2(1, 3), new Vector2(w - 1, h - 1), r, IconPaint.Solid(UiColors.Rgb(0x000000, 0.25f))),
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 3), r, IconPaint.Solid(UiColors.Rgb(0x30363C))),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 5), r - 2, IconPaint.Solid(UiColors.Rgb(0x9AA0A6))),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 5 - lip), r - 2,
                IconPaint.Gradient(UiColors.Rgb(0xFFFFFF), new Vector2(0, 3), UiColors.Rgb(0xE4E8EC), new Vector2(0, h - 5 - lip))),
            new IconRoundedRect(new Vector2(8, 6), new Vector2(w - 8, 6 + (h - lip) * 0.28f), MathF.Max(2f, r - 6),
                IconPaint.Solid(UiColors.Rgb(0xFFFFFF, 0.55f))));
    });

    /// <summary>
    /// A coloured button face with an icon of the "UI" atlas drawn into it: one texture where a face and an icon
    /// would take two, so rows of icon buttons batch better. Round faces for the strips, rounded squares otherwise.
    /// </summary>
    public static Sprite IconFace(Vector2 size, Vector4 color, string icon, float iconSize, Vector2 iconOffset, bool round)
    {
        var key = (round ? "round_" : "face_") + icon + "_" + Hex(color) + "_" + (int)iconSize + "_" + (int)iconOffset.X + "_" + (int)iconOffset.Y;
        return Get(key, size, (w, h) =>
        {
            var shapes = new List<IconShape>(FaceShapes(w, h, color, round));
            if (GameIcons.Shared.Get(WindowKit.UI_ATLAS, icon)?.Drawing is { } drawing)
            {
                var scale = iconSize * NativePerUnit / drawing.Width;
                // Canvas offsets point up; drawing space points down.
                var origin = new Vector2(w * 0.5f + iconOffset.X * NativePerUnit, h * 0.5f - iconOffset.Y * NativePerUnit)
                             - new Vector2(drawing.Width, drawing.Height) * scale * 0.5f;
                foreach (var shape in drawing.Shapes)
                    shapes.Add(new IconPlaced(shape, origin, scale));
            }
            return new IconDrawing(w, h, shapes.ToArray());
        });
    }

    private static IconShape[] FaceShapes(int w, int h, Vector4 color, bool round)
    {
        var r = round ? MathF.Min(w, h) * 0.5f - 1f : MathF.Min(18f, h * 0.42f);
        var lip = MathF.Max(3f, h * 0.06f);
        return new IconShape[]
        {
            new IconRoundedRect(new Vector2(1, 3), new Vector2(w - 1, h - 1), r, IconPaint.Solid(UiColors.Rgb(0x000000, 0.25f))),
            new IconRoundedRect(new Vector2(1, 1), new Vector2(w - 1, h - 3), r, IconPaint.Solid(UiColors.Shade(color, -0.6f))),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 5), r - 2, IconPaint.Solid(UiColors.Shade(color, -0.28f))),
            new IconRoundedRect(new Vector2(3, 3), new Vector2(w - 3, h - 5 - lip), r - 2,
                IconPaint.Gradient(UiColors.Shade(color, 0.18f), new Vector2(0, 3), color, new Vector2(0, h - 5 - lip))),
            new IconRoundedRect(new Vector2(8, 6), new Vector2(w - 8, 6 + (h - lip) * 0.24f), MathF.Max(2f, r - 6),
                IconPaint.Solid(UiColors.Rgb(0xFFFFFF, 0.35f))),
        };
    }

    private static string Hex(Vector4 c) => ((int)(c.X * 255) << 16 | (int)(c.Y * 255) << 8 | (int)(c.Z * 255)).ToString("X6");

    private static Sprite Get(string kind, Vector2 size, Func<int, int, IconDrawing> draw)
    {
        var w = Math.Max(8, (int)MathF.Round(size.X * NativePerUnit));
        var h = Math.Max(8, (int)MathF.Round(size.Y * NativePerUnit));
        lock (Gate)
        {
            if (!Cache.TryGetValue((kind, w, h), out var sprite))
            {
                sprite = new Sprite(kind + "_" + w + "x" + h, draw(w, h));
                Cache.Add((kind, w, h), sprite);
            }
            return sprite;
        }
    }
}
