using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Another icon's shape moved and scaled into a larger drawing, its paint moved with it.</summary>
public sealed class IconPlaced(IconShape inner, Vector2 offset, float scale)
    : IconShape(new IconPaint(inner.Paint.FromColor, inner.Paint.ToColor, offset + inner.Paint.From * scale, offset + inner.Paint.To * scale))
{
    protected override float FillDistance(Vector2 p) => inner.Distance((p - offset) / scale) * scale;
}
