namespace Mudworks.Engine.Raylib;

/// <summary>
/// The frame's opaque screen rectangles, each with the draw-list index of the picture that paints it. Everything drawn
/// earlier under such a rectangle is painted over, so the UI leaves it out: software GL pays for every pixel drawn.
/// Rectangles are in screen pixels, y down. The storage is reused from frame to frame.
/// </summary>
public sealed class UiOcclusion
{
    /// <summary>A cover is used to cut a picture only when it hides this many pixels of it: a cut costs three quads.</summary>
    private const float MinPixels = 1024f;

    private int[] _items = new int[16];
    private UiRect[] _rects = new UiRect[16];
    private int _count;

    public void Clear() => _count = 0;

    /// <summary>Adds a rectangle painted opaquely by an item; items come in drawing order.</summary>
    public void Add(int item, in UiRect rect)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _rects, _count * 2);
        }
        _items[_count] = item;
        _rects[_count++] = rect;
    }

    /// <summary>Whether something drawn after the item hides all of its bounds.</summary>
    public bool Hides(int item, in UiRect bounds)
    {
        for (var i = _count - 1; i >= 0 && _items[i] > item; i--)
        {
            if (Contains(_rects[i], bounds))
                return true;
        }
        return false;
    }

    /// <summary>The rectangle drawn after the item that hides the most of its bounds, when that is worth a cut.</summary>
    public bool TryLargestCover(int item, in UiRect bounds, out UiRect cover)
    {
        cover = default;
        var best = MinPixels;
        for (var i = _count - 1; i >= 0 && _items[i] > item; i--)
        {
            var overlap = bounds.Intersect(_rects[i]);
            var area = overlap.Width * overlap.Height;
            if (area > best)
            {
                best = area;
                cover = overlap;
            }
        }
        return cover.Width > 0f;
    }

    private static bool Contains(in UiRect outer, in UiRect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width &&
        inner.Y + inner.Height <= outer.Y + outer.Height;
}
