/*
 * Builds rounded UI pictures from vector shapes, listed back to front, in pixel coordinates with y
 * growing downwards. Each call makes a new sprite, under the same name whatever the size asked
 * for.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Desktop;

/// <summary>Panel and button pictures for the playground's UI, drawn at the proportions they are shown at.</summary>
public static class PlaygroundIcons
{
    /// <summary>
    /// The dark shape ends 4 pixels below the face, so a strip of it shows as a shadow; the outline
    /// repeats the face's corners and must change with them.
    /// </summary>
    public static Sprite Panel(int width, int height) => new("panel", new IconDrawing(width, height,
        new IconRoundedRect(new Vector2(2, 6), new Vector2(width - 2, height - 1), 22, IconPaint.Solid(new Vector4(0.25f, 0.16f, 0.10f, 0.35f))),
        new IconRoundedRect(new Vector2(2, 2), new Vector2(width - 2, height - 5), 22,
            IconPaint.Gradient(new Vector4(1f, 0.96f, 0.86f, 0.96f), Vector2.Zero, new Vector4(0.96f, 0.86f, 0.70f, 0.96f), new Vector2(0, height))),
        new IconRoundedRect(new Vector2(2, 2), new Vector2(width - 2, height - 5), 22, IconPaint.Solid(new Vector4(0.55f, 0.36f, 0.22f, 1f))) { OutlineWidth = 4 }));

    /// <summary>
    /// The corner radius follows the height (60 gives 24), and the darker base shows 5 pixels below
    /// the face.
    /// </summary>
    public static Sprite Button(int width, int height) => new("button", new IconDrawing(width, height,
        new IconRoundedRect(new Vector2(1, 5), new Vector2(width - 1, height - 1), height * 0.4f, IconPaint.Solid(new Vector4(0.62f, 0.30f, 0.06f, 1f))),
        new IconRoundedRect(new Vector2(1, 1), new Vector2(width - 1, height - 6), height * 0.4f,
            IconPaint.Gradient(new Vector4(1f, 0.78f, 0.32f, 1f), Vector2.Zero, new Vector4(0.96f, 0.52f, 0.12f, 1f), new Vector2(0, height)))));

    /// <summary>
    /// The radius stops 4 pixels short of the edge, leaving room for the thick outline: size 64
    /// gives 28.
    /// </summary>
    public static Sprite Ring(int size) => new("ring", new IconDrawing(size, size,
        new IconCircle(new Vector2(size / 2f), size / 2f - 4, IconPaint.Solid(new Vector4(0.30f, 0.72f, 0.35f, 1f))) { OutlineWidth = 7 }));

    public static Sprite Row(int width, int height) => new("row", new IconDrawing(width, height,
        new IconRoundedRect(new Vector2(1, 1), new Vector2(width - 1, height - 1), 10, IconPaint.Solid(new Vector4(1f, 1f, 1f, 0.75f)))));
}
