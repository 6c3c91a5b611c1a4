using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// The frame's UI in drawing order: world-space canvases, then screen-space canvases by ascending sort order, each
/// walked depth-first in sibling order. Inactive objects, disabled graphics, subtrees faded out by a canvas group,
/// fully transparent graphics and anything wholly clipped away by a rect mask are left out. The storage is reused
/// from frame to frame.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawItem[] _items = new UiDrawItem[64];

    public int Count { get; private set; }

    public ReadOnlySpan<UiDrawItem> Items => _items.AsSpan(0, Count);

    internal void Build(List<Canvas> sortedRoots)
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        foreach (var canvas in sortedRoots)
            Walk(canvas, canvas.Transform, canvas.RectTransform.ParentRect(), 1f, false, default);
    }

    private void Walk(Canvas canvas, Transform t, in UiRect parentRect, float alpha, bool clipped, UiRect clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
            return;
        var element = UiElement.Of(obj);
        if (element.Group != null)
            alpha *= element.Group.Alpha;
        if (alpha <= 0f)
            return;
        var rect = element.Layout(parentRect);
        if (element.Rect != null)
        {
            var world = t.WorldMatrix;
            if (element.Masked)
            {
                var bounds = PixelBounds(canvas, world, rect);
                clip = clipped ? clip.Intersect(bounds) : bounds;
                clipped = true;
            }
            if (element.Graphic is { IsActiveAndEnabled: true } graphic)
                Add(canvas, graphic, world, rect, alpha, clipped, clip);
        }
        for (var i = 0; i < t.ChildCount; i++)
            Walk(canvas, t.GetChild(i), rect, alpha, clipped, clip);
    }

    private void Add(Canvas canvas, Graphic graphic, in Matrix4x4 world, in UiRect rect, float alpha, bool clipped, in UiRect clip)
    {
        var item = new UiDrawItem
        {
            Graphic = graphic,
            Canvas = canvas,
            World = world,
            Rect = rect,
            BottomLeft = Corner(world, rect.X, rect.Y),
            TopLeft = Corner(world, rect.X, rect.Y + rect.Height),
            TopRight = Corner(world, rect.X + rect.Width, rect.Y + rect.Height),
            BottomRight = Corner(world, rect.X + rect.Width, rect.Y),
            Color = graphic.Color * graphic.Tint * new Vector4(1f, 1f, 1f, alpha),
            Clipped = clipped,
            Clip = clip,
        };
        // Fully transparent graphics still take the pointer (close-on-empty buttons) but draw nothing.
        if (item.Color.W <= 0f || (clipped && !Overlaps(clip, PixelBounds(canvas, world, rect))))
            return;
        if (Count == _items.Length)
            Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    private static UiRect PixelBounds(Canvas canvas, in Matrix4x4 world, in UiRect rect) =>
        UiRect.Bounding(
            UiSpace.CanvasWorldToScreen(canvas, Corner(world, rect.X, rect.Y)),
            UiSpace.CanvasWorldToScreen(canvas, Corner(world, rect.X, rect.Y + rect.Height)),
            UiSpace.CanvasWorldToScreen(canvas, Corner(world, rect.X + rect.Width, rect.Y + rect.Height)),
            UiSpace.CanvasWorldToScreen(canvas, Corner(world, rect.X + rect.Width, rect.Y)));

    private static Vector3 Corner(in Matrix4x4 world, float x, float y) => Vector3.Transform(new Vector3(x, y, 0f), world);

    private static bool Overlaps(in UiRect a, in UiRect b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;
}
