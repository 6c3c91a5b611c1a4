using System.Numerics;

namespace Mudworks.Engine;

/// <summary>A solid colour, or a linear gradient from one colour at <c>From</c> to another at <c>To</c>.</summary>
public readonly record struct IconPaint(Vector4 FromColor, Vector4 ToColor, Vector2 From, Vector2 To)
{
    public static IconPaint Solid(Vector4 color) => new(color, color, Vector2.Zero, Vector2.Zero);

    public static IconPaint Gradient(Vector4 fromColor, Vector2 from, Vector4 toColor, Vector2 to) => new(fromColor, toColor, from, to);

    public Vector4 ColorAt(Vector2 p)
    {
        var axis = To - From;
        var lengthSquared = axis.LengthSquared();
        if (lengthSquared < 1e-12f)
            return FromColor;
        var t = Math.Clamp(Vector2.Dot(p - From, axis) / lengthSquared, 0f, 1f);
        return Vector4.Lerp(FromColor, ToColor, t);
    }
}
