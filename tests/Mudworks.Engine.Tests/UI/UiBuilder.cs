/*
 * Builds small UI hierarchies for tests on one chain: Element makes and places a RectTransform,
 * Image adds a graphic to that object, and Button adds itself to the object Image made. Stretch
 * reuses Element and then spreads the anchors. Callers make a canvas first and pass it, or any
 * component below it, as the parent.
 */
using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Engine.Tests.UI;

/// <summary>Small UI trees for tests: a canvas and elements with anchors, size and position in one call.</summary>
internal static class UiBuilder
{
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform Element(string name, Component parent, Vector2 size, Vector2 position = default,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var rt = obj.AddComponent<RectTransform>();
        // Both anchors sit on one point, so SizeDelta is the element's own size and
        // AnchoredPosition its offset from that point.
        rt.AnchorMin = rt.AnchorMax = anchor ?? new Vector2(0.5f);
        rt.Pivot = pivot ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(string name, Component parent)
    {
        var rt = Element(name, parent, Vector2.Zero);
        // With the anchors at the parent's opposite corners, the zero SizeDelta adds nothing to
        // the parent's size.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        return rt;
    }

    public static Image Image(string name, Component parent, Vector2 size, Vector2 position = default) =>
        Element(name, parent, size, position).SceneObject.AddComponent<Image>();

    public static Button Button(string name, Component parent, Vector2 size, Vector2 position = default)
    {
        var image = Image(name, parent, size, position);
        return image.SceneObject.AddComponent<Button>();
    }
}
