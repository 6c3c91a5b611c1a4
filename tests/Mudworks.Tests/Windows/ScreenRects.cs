using System.Numerics;
using Mudworks.Engine;

namespace Mudworks.Tests.Windows;

/// <summary>Where a UI rectangle shows on screen, in pixels from the bottom left, for screen and world canvases alike.</summary>
public static class ScreenRects
{
    public static UiRect Of(RectTransform rect)
    {
        var canvas = Canvas.RootOf(rect.Transform)!;
        var r = rect.Rect;
        Vector2 Corner(float x, float y) => UiSpace.CanvasWorldToScreen(canvas, rect.Transform.TransformPoint(new Vector3(x, y, 0f)));
        return UiRect.Bounding(Corner(r.X, r.Y), Corner(r.X, r.Y + r.Height), Corner(r.X + r.Width, r.Y + r.Height), Corner(r.X + r.Width, r.Y));
    }

    /// <summary>A shown or hidden child of a window, by its path under the window.</summary>
    public static UiRect Of(BaseWindow window, string path) => Of(window.Transform.Find(path)!.SceneObject.GetComponent<RectTransform>()!);
}
