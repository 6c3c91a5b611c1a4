namespace Mudworks.Engine;

/// <summary>
/// One vector shape of an icon, in the sprite's pixel units with (0, 0) at the top-left and y down. A positive
/// <see cref="OutlineWidth"/> draws only a band of that width centred on the shape's edge.
/// </summary>
public abstract class IconShape
{
    protected IconShape(IconPaint paint) => Paint = paint;

    public IconPaint Paint { get; }

    public float OutlineWidth { get; init; }

    /// <summary>Signed distance to the edge: negative inside.</summary>
    public float Distance(System.Numerics.Vector2 p)
    {
        var d = FillDistance(p);
        return OutlineWidth > 0f ? MathF.Abs(d) - OutlineWidth * 0.5f : d;
    }

    protected abstract float FillDistance(System.Numerics.Vector2 p);
}
