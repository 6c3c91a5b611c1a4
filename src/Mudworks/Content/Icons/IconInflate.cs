using System.Numerics;
using Mudworks.Engine;

namespace Mudworks;

/// <summary>Another shape grown by a margin: drawn first in a dark colour it gives an icon its outline.</summary>
public sealed class IconInflate(IconShape inner, float margin, IconPaint paint) : IconShape(paint)
{
    protected override float FillDistance(Vector2 p) => inner.Distance(p) - margin;
}
