using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>
/// Short-hand for drawing the game's icons on a 128-pixel square (y down): shapes by hex colour, vertical gradients,
/// a dark outline around a silhouette so every icon reads on any background, and <see cref="At"/> to draw a
/// pictogram smaller or elsewhere (a badge's picture, a coin in a stack).
/// </summary>
public sealed class IconPen
{
    public const int Size = 128;
    private const float Rim = 5f;
    private static readonly Vector4 OutlineColor = UiColors.Rgb(0x2A1B0E);

    private readonly List<IconShape> shapes;
    private readonly Vector2 origin;
    private readonly float scale;

    public IconPen()
        : this(new List<IconShape>(), Vector2.Zero, 1f)
    {
    }

    private IconPen(List<IconShape> shapes, Vector2 origin, float scale)
    {
        this.shapes = shapes;
        this.origin = origin;
        this.scale = scale;
    }

    /// <summary>A pen drawing into the same icon, with (0, 0) at (x, y) and every length times <paramref name="by"/>.</summary>
    public IconPen At(float x, float y, float by) => new(shapes, origin + new Vector2(x, y) * scale, scale * by);

    public static Vector4 C(int hex, float alpha = 1f) => UiColors.Rgb(hex, alpha);

    public static IconPaint Solid(int hex, float alpha = 1f) => IconPaint.Solid(C(hex, alpha));

    /// <summary>A vertical gradient between two heights of this pen.</summary>
    public IconPaint Down(int top, int bottom, float y0, float y1) =>
        IconPaint.Gradient(C(top), P(0, y0), C(bottom), P(0, y1));

    public IconPen Add(IconShape shape)
    {
        shapes.Add(shape);
        return this;
    }

    /// <summary>The shape with a dark rim drawn behind it.</summary>
    public IconPen Outlined(IconShape shape, float rim = Rim)
    {
        shapes.Add(new IconInflate(shape, rim * scale, IconPaint.Solid(OutlineColor)));
        shapes.Add(shape);
        return this;
    }

    public IconShape CircleShape(float x, float y, float r, IconPaint paint) => new IconCircle(P(x, y), r * scale, paint);

    public IconShape BoxShape(float x0, float y0, float x1, float y1, float radius, IconPaint paint) =>
        new IconRoundedRect(P(x0, y0), P(x1, y1), radius * scale, paint);

    public IconShape PolyShape(IconPaint paint, params float[] xy) => new IconPolygon(paint, Points(xy));

    public IconShape LineShape(float width, IconPaint paint, params float[] xy) => new IconStroke(width * scale, paint, Points(xy));

    public IconPen Circle(float x, float y, float r, IconPaint paint) => Add(CircleShape(x, y, r, paint));

    public IconPen Ring(float x, float y, float r, float width, IconPaint paint) =>
        Add(new IconCircle(P(x, y), r * scale, paint) { OutlineWidth = width * scale });

    public IconPen Box(float x0, float y0, float x1, float y1, float radius, IconPaint paint) => Add(BoxShape(x0, y0, x1, y1, radius, paint));

    public IconPen Poly(IconPaint paint, params float[] xy) => Add(PolyShape(paint, xy));

    public IconPen Line(float width, IconPaint paint, params float[] xy) => Add(LineShape(width, paint, xy));

    /// <summary>A soft white sheen stroke, the highlight that makes shapes look glossy.</summary>
    public IconPen Shine(params float[] xy) => Line(6f, Solid(0xFFFFFF, 0.7f), xy);

    public IconDrawing Done() => new(Size, Size, shapes.ToArray());

    /// <summary>A five-pointed star's corners around a centre, outer and inner radius.</summary>
    public static float[] Star(float x, float y, float outer, float inner)
    {
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = x + MathF.Cos(angle) * r;
            xy[2 * i + 1] = y + MathF.Sin(angle) * r;
        }
        return xy;
    }

    private Vector2 P(float x, float y) => origin + new Vector2(x, y) * scale;

    private Vector2[] Points(float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
            points[i] = P(xy[2 * i], xy[2 * i + 1]);
        return points;
    }
}
